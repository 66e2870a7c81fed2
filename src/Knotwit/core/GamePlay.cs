using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Core;

public sealed class GamePlay : Component
{
    /// <summary>Raises "unlockedLevel" to "levelReached" when that is higher. Nothing stores "levelReached".</summary>
    public void WinLevel()
    {
        var prefs = World.Prefs;
        PlayerProgress.RaiseUnlocked(prefs, prefs.GetInt(Constants.LevelReached));
    }
}
