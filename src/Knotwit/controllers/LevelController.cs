/*
 * Start measures the holder and the icon template, works out how many icons fit on a page and
 * calls LoadPanels. That makes one panel per page, gives it a grid and fills it through LoadIcons,
 * which ends by calling EnableLevels. The counters run on from page to page, so pages must be
 * filled in order and only after the measuring. A click stores the chosen level and loads the
 * level scene.
 */
using System.Globalization;
using System.Numerics;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Controllers;

/// <summary>Builds the level list: pages of numbered icons sized from the holder and the icon template,
/// then opens the icons of the levels the player has reached.</summary>
public sealed class LevelController : Component
{
    public SceneObject? LevelHolder;
    public SceneObject? LevelIcon;
    public SceneObject? ThisCanvas;
    public TextLabel? TitleText;

    public static readonly Vector2 DefaultIconSpacing = new(50, 40);

    private Vector2 m_IconSpacing = DefaultIconSpacing;
    private Vector2 m_PanelDimensions;
    private Vector2 m_IconDimensions;
    private int m_AmountPerPage;
    /// <summary>
    /// Rises in step with m_LevelNum and is not reset between pages: this one gives the label and
    /// the last page's remainder, the other the icon's name.
    /// </summary>
    private int m_CurrentLevelCount;
    private int m_LevelNum;
    private readonly List<SceneObject> m_Objs = new();

    /// <summary>The icons made, in level order (index i holds level i + 1).</summary>
    public IReadOnlyList<SceneObject> Icons => m_Objs;

    public int AmountPerPage => m_AmountPerPage;

    public override void Start()
    {
        // The methods below use these three without a null check of their own, so nothing is built
        // if one is missing.
        if (LevelHolder is null || LevelIcon is null || ThisCanvas is null) return;
        m_PanelDimensions = LevelHolder.Require<RectTransform>().Size;
        m_IconDimensions = LevelIcon.Require<RectTransform>().Size;
        m_AmountPerPage = IconsPerPage(m_PanelDimensions, m_IconDimensions, m_IconSpacing);
        if (m_AmountPerPage <= 0) return;
        // The cast avoids whole-number division, which would lose a part-filled page: 100 levels
        // at 12 per page give 8.33, so 9 pages.
        var pages = (int)Math.Ceiling(Constants.LevelCount / (double)m_AmountPerPage);
        if (TitleText is not null) TitleText.Text = "Levels";
        LoadPanels(pages);
    }

    /// <summary>How many icons of size <paramref name="icon"/> fit on a page of size <paramref name="page"/>.</summary>
    public static int IconsPerPage(Vector2 page, Vector2 icon, Vector2 spacing)
    {
        // A row of n icons has only n - 1 gaps, so one gap is added to the page first. With page
        // 800, icon 100 and gap 50, 850 / 150 gives 5 icons, which take up 700.
        var perRow = (int)MathF.Floor((page.X + spacing.X) / (icon.X + spacing.X));
        var perColumn = (int)MathF.Floor((page.Y + spacing.Y) / (icon.Y + spacing.Y));
        return perRow * perColumn;
    }

    public void LoadPanels(int numberOfPanels)
    {
        // Copied before any page is added, because the pages go under LevelHolder and a later copy
        // would contain them too.
        var template = World.Clone(LevelHolder!);
        for (var i = 1; i <= numberOfPanels; i++)
        {
            var panel = World.Clone(template, ThisCanvas, worldPositionStays: false);
            panel.SetParent(LevelHolder, worldPositionStays: true);
            panel.Name = "Page-" + i;
            panel.LocalPosition = new Vector3(m_PanelDimensions.X * (i - 1), 0, 0);
            SetUpGrid(panel);
            // The last page takes what is left: with 100 levels at 12 per page, page 9 gets 100 -
            // 96 = 4.
            var count = i == numberOfPanels ? Constants.LevelCount - m_CurrentLevelCount : m_AmountPerPage;
            LoadIcons(count, panel);
        }
        World.Destroy(template);
    }

    public void SetUpGrid(SceneObject panel)
    {
        var grid = panel.AddComponent<GridLayout>();
        grid.CellSize = m_IconDimensions;
        grid.Spacing = m_IconSpacing;
    }

    public void LoadIcons(int numberOfIcons, SceneObject parentObject)
    {
        for (var i = 0; i < numberOfIcons; i++)
        {
            m_CurrentLevelCount++;
            m_LevelNum++;
            var icon = World.Clone(LevelIcon!, ThisCanvas, worldPositionStays: false);
            icon.SetParent(parentObject, worldPositionStays: true);
            icon.SetActive(true);
            // The click handler parses this name to find the level, so it must stay a plain
            // number.
            icon.Name = m_LevelNum.ToString(CultureInfo.InvariantCulture);
            var label = icon.GetComponentInChildren<TextLabel>();
            if (label is not null) label.Text = m_CurrentLevelCount.ToString(CultureInfo.InvariantCulture);
            var button = icon.Require<Button>();
            button.OnClick.AddListener(() => OpenLevel(int.Parse(icon.Name, CultureInfo.InvariantCulture)));
            m_Objs.Add(icon);
            // Locks the icons of earlier pages again as well, which is why EnableLevels is then
            // given the whole list and not just this page.
            foreach (var o in m_Objs) o.Require<Button>().Interactable = false;
        }
        EnableLevels(m_Objs);
    }

    /// <summary>Opens levels 1 to "unlockedLevel" + 1; locked icons of levels 81 to 100 are drawn at half alpha.</summary>
    public void EnableLevels(List<SceneObject> levels)
    {
        var u = World.Prefs.GetInt(Constants.UnlockedLevel);
        // Bounded by the icons made, so any stored value, however large, finishes at once.
        var last = Math.Min((long)u, levels.Count - 1);
        // A stored 0 opens level 1 only, and 7 opens levels 1 to 8. A negative value or an empty
        // list opens none.
        for (var i = 0; i <= last; i++)
        {
            levels[i].Require<Button>().Interactable = true;
            var label = levels[i].GetComponentInChildren<TextLabel>();
            if (label is not null) label.Color = new Color(0, 0, 0, 255);
        }
        for (var i = 80; i < 100 && i < levels.Count; i++)
        {
            if (levels[i].Require<Button>().Interactable) continue;
            var group = levels[i].GetComponent<CanvasGroup>();
            if (group is not null) group.Alpha = 0.5f;
        }
    }

    /// <summary>
    /// Level ids count from 0, so icon 5 stores 4. It is stored before the scene load is requested.
    /// </summary>
    private void OpenLevel(int levelNumber)
    {
        LevelList.LevelId = levelNumber - 1;
        World.LoadScene(SceneNames.Level);
    }
}
