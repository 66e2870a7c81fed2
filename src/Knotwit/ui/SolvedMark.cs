using System.Globalization;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;

namespace Knotwit.UI;

/// <summary>On a level icon: shows <see cref="Mark"/> once the level was passed. Levels open one after another,
/// so every level up to "unlockedLevel" was won or skipped; the store does not tell the two apart, and a
/// skipped level shows as solved.</summary>
public sealed class SolvedMark : Component
{
    public SceneObject? Mark;

    /// <summary>How many levels the player has passed, of the levels there are.</summary>
    public static int SolvedCount(PreferenceStore prefs) => Math.Clamp(prefs.GetInt(Constants.UnlockedLevel), 0, LevelCatalog.Highest);

    public static bool IsSolved(int level, PreferenceStore prefs) => level >= 1 && level <= SolvedCount(prefs);

    public override void Start()
    {
        // The list names each icon after its level number.
        var solved = int.TryParse(Object.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && IsSolved(level, World.Prefs);
        Mark?.SetActive(solved);
    }
}
