using Knotwit.Engine;

namespace Knotwit.Helpers;

/// <summary>
/// The reads and writes of the progress keys that several screens share, so they agree on what an absent key
/// means: no level passed yet. "unlockedLevel" absent reads 0 (the list then opens level 1 only), and an absent
/// "PlayerLastLevel" is told apart from a stored 1 (level 1 passed).
/// </summary>
public static class PlayerProgress
{
    /// <summary>True once an int has been stored under <paramref name="key"/>: only then do reads with two
    /// different defaults agree.</summary>
    public static bool HasInt(this PreferenceStore prefs, string key) => prefs.GetInt(key, 0) == prefs.GetInt(key, 1);

    /// <summary>The template index of the level to continue with: the one after the last level won or skipped,
    /// the first when none is stored yet.</summary>
    public static int ContinueIndex(PreferenceStore prefs) =>
        prefs.HasInt(Constants.PlayerLastLevel) ? Math.Max(0, prefs.GetInt(Constants.PlayerLastLevel)) : 0;

    /// <summary>The number of the next level to play (1 on a fresh install), kept within the level numbers.</summary>
    public static int NextLevel(PreferenceStore prefs) => (int)Math.Clamp(ContinueIndex(prefs) + 1L, 1L, Constants.LevelCount);

    /// <summary>Raises "unlockedLevel" to <paramref name="level"/> when it is lower or absent.</summary>
    public static void RaiseUnlocked(PreferenceStore prefs, int level)
    {
        if (prefs.GetInt(Constants.UnlockedLevel) < level) prefs.SetInt(Constants.UnlockedLevel, level);
    }

    /// <summary>Records <paramref name="level"/> as passed without a win: "PlayerLastLevel" and the unlocked level.
    /// "WonlevelNumber" keeps the last level actually won.</summary>
    public static void RecordSkip(PreferenceStore prefs, int level)
    {
        prefs.SetInt(Constants.PlayerLastLevel, level);
        RaiseUnlocked(prefs, level);
    }
}
