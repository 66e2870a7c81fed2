using System.Globalization;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.UI;

namespace Knotwit.Controllers;

/// <summary>Moves the level list page by page (its buttons, the arrow keys, a sideways swipe), and on entry shows
/// the page the player last looked at in this run, or on the first entry the page that holds the next level to
/// play.</summary>
public sealed class LevelScrollViewController : Component
{
    public Scrollbar? Scrollbar;
    public Button? NextButton;
    public Button? PreviousButton;
    public double ScrollPosition;
    public float Step = 0.1f;
    public SceneObject? TransAni;
    /// <summary>Icons on one page of the list, as its scene lays them out.</summary>
    public int LevelsPerPage = 20;

    /// <summary>The page last shown, kept for the run, so coming back from a level shows the page it was opened
    /// from.</summary>
    private sealed class Run
    {
        public int? Page;
    }

    /// <summary>How long a page turn's focus waits for its icon to come into reach (the flash lasts 0.6 s).</summary>
    private const float FocusWaitSeconds = 1.5f;
    private SceneObject? m_FocusAfterTurn;
    private float m_FocusWait;

    /// <summary>The page shown (0 is the first).</summary>
    public int Page => Scrollbar is null || Step <= 0 ? 0 : (int)MathF.Round(Scrollbar.Value / Step);

    /// <summary>The last page.</summary>
    public int LastPage => Step <= 0 ? 0 : (int)MathF.Round(1 / Step);

    public override void Start()
    {
        // The arrows beside each other turn the pages here, not the keyboard focus.
        if (GetComponent<SideArrowsOwner>() is null) Object.AddComponent<SideArrowsOwner>();
        if (ScrollPosition == 0 && PreviousButton is not null) PreviousButton.Interactable = false;
        if (Scrollbar is null) return;
        if (RunState<Run>.Of(World).Page is { } page)
        {
            ShowPage(page, flash: false);
            return;
        }
        var k = (PlayerProgress.NextLevel(World.Prefs) - 1) / Math.Max(1, LevelsPerPage);
        if (k == 0)
        {
            ScrollPosition = Scrollbar.Value;
            return;
        }
        Scrollbar.Value = Math.Clamp(Scrollbar.Value + k * Step, 0f, 1f);
        if (PreviousButton is not null) PreviousButton.Interactable = true;
        if (Scrollbar.Value == 1 && NextButton is not null) NextButton.Interactable = false;
        ScrollPosition = Scrollbar.Value;
        Remember();
    }

    public override void Update()
    {
        // Each press turns a page, two quick ones within a frame as well.
        var presses = Input.KeysPressed;
        var before = Page;
        var slot = presses.Count > 0 ? FocusedSlot() : null;   // read only in a frame that may turn a page
        for (var i = 0; i < presses.Count; i++)
        {
            if (presses[i] == Key.Right && Page < LastPage) Increment();
            else if (presses[i] == Key.Left && Page > 0) Decrement();
            else m_FocusAfterTurn = null;   // the player moves the focus themself
        }
        if (Page != before && slot is var (pages, index)) FocusAfterTurn(pages, index, forward: Page > before);
        if (m_FocusAfterTurn is { } target && (World.Focus.Focus(target) || (m_FocusWait -= Time.DeltaTime) <= 0)) m_FocusAfterTurn = null;
        // A page button the last turn switched off hands the focus to the other one, the way back.
        if (World.Focus.Focused is { } focused && (PageButtonOff(focused, NextButton, PreviousButton) ?? PageButtonOff(focused, PreviousButton, NextButton)) is { } other)
            World.Focus.Focus(other);
    }

    private static SceneObject? PageButtonOff(SceneObject focused, Button? button, Button? other) =>
        button is { Interactable: false } && ReferenceEquals(button.Object, focused) && other is { Interactable: true } ? other.Object : null;

    /// <summary>What holds the pages of icons, and the place on its page of the level icon the focus is on, if it is
    /// on one.</summary>
    private (SceneObject Pages, int Index)? FocusedSlot()
    {
        if (World.Focus.Focused is not { Parent.Parent: { } pages } icon || icon.GetComponent<LevelIconMarks>() is null) return null;
        if (!int.TryParse(icon.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var level)) return null;
        return (pages, (level - 1) % Math.Max(1, LevelsPerPage));
    }

    /// <summary>The focus follows the page it was on: the icon in the same place on the new page (the last one,
    /// on a shorter last page, or the last open one before it where that is locked) takes it as soon as it can be
    /// reached, after the page's flash. On a page with none open, the page button the way the pages turned.</summary>
    private void FocusAfterTurn(SceneObject pages, int index, bool forward)
    {
        var first = Page * Math.Max(1, LevelsPerPage) + 1;
        m_FocusAfterTurn = null;
        m_FocusWait = FocusWaitSeconds;
        for (var level = Math.Min(first + index, LevelCatalog.Highest); level >= first && m_FocusAfterTurn is null; level--)
        {
            var name = level.ToString(CultureInfo.InvariantCulture);
            foreach (var page in pages.Children)
            {
                if (page.Find(name) is { } icon && icon.GetComponent<Button>() is { Interactable: true }) m_FocusAfterTurn = icon;
            }
        }
        if (m_FocusAfterTurn is not null) return;
        var (ahead, behind) = forward ? (NextButton, PreviousButton) : (PreviousButton, NextButton);
        m_FocusAfterTurn = (ahead is { Interactable: true } ? ahead : behind)?.Object;
    }

    public void Increment()
    {
        TransAni?.SetActive(true);
        if (Scrollbar is null) throw new InvalidOperationException("Setup ScrollbarIncrementer first!");
        Scrollbar.Value = Math.Clamp(Scrollbar.Value + Step, 0f, 1f);
        ScrollPosition = Scrollbar.Value;
        if (Scrollbar.Value == 1 && NextButton is not null) NextButton.Interactable = false;
        if (PreviousButton is not null) PreviousButton.Interactable = true;
        Remember();
        Schedule(CloseAni, 0.6f);
    }

    public void Decrement()
    {
        TransAni?.SetActive(true);
        if (Scrollbar is null) throw new InvalidOperationException("Setup ScrollbarIncrementer first!");
        Scrollbar.Value = Math.Clamp(Scrollbar.Value - Step, 0f, 1f);
        ScrollPosition = Scrollbar.Value;
        if (Scrollbar.Value == 0 && PreviousButton is not null) PreviousButton.Interactable = false;
        if (NextButton is not null) NextButton.Interactable = true;
        Remember();
        Schedule(CloseAni, 0.6f);
    }

    /// <summary>Shows page <paramref name="page"/> (clamped to the pages there are), with the page buttons to match.</summary>
    public void ShowPage(int page, bool flash = true)
    {
        if (Scrollbar is null) return;
        page = Math.Clamp(page, 0, LastPage);
        if (flash && page != Page) TransAni?.SetActive(true);
        Scrollbar.Value = Math.Clamp(page * Step, 0f, 1f);
        ScrollPosition = Scrollbar.Value;
        if (PreviousButton is not null) PreviousButton.Interactable = Scrollbar.Value > 0;
        if (NextButton is not null) NextButton.Interactable = Scrollbar.Value < 1;
        Remember();
        if (flash) Schedule(CloseAni, 0.6f);
    }

    /// <summary>Moves the pages with a finger: <paramref name="pages"/> is how far it has carried them (a fraction
    /// of a page, positive towards later pages), from page <paramref name="from"/>.</summary>
    public void Follow(int from, float pages)
    {
        if (Scrollbar is null) return;
        Scrollbar.Value = Math.Clamp((from + pages) * Step, 0f, 1f);
    }

    private void Remember() => RunState<Run>.Of(World).Page = Page;

    private void CloseAni() => TransAni?.SetActive(false);
}
