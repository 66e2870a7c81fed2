using System.Globalization;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;

namespace Knotwit.UI;

/// <summary>On a level icon: a small lock while the level is locked, and the look of the next level to play (a
/// teal tile with a white number) on the first level not yet passed, so the list tells at a glance where the
/// player is; the keyboard's focus starts there too. Read once the list has opened its icons.</summary>
public sealed class LevelIconMarks : Component
{
    public SceneObject? Lock;
    public TextLabel? Number;

    /// <summary>The first level not yet passed, or 0 when every level of the game is passed.</summary>
    public static int NextToPlay(PreferenceStore prefs)
    {
        var solved = SolvedMark.SolvedCount(prefs);
        return solved < LevelCatalog.Highest ? solved + 1 : 0;
    }

    public override void Start()
    {
        var locked = GetComponent<Button>() is { Interactable: false };
        Lock?.SetActive(locked);
        if (locked || !int.TryParse(Object.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var level)) return;
        if (level != NextToPlay(World.Prefs)) return;
        if (GetComponent<Image>() is { } tile)
        {
            tile.Color = Theme.Teal;
            tile.Outline = Theme.TealDark;
        }
        if (Number is not null) Number.Color = Theme.White;
        FocusHome.Mark(this);
    }
}
