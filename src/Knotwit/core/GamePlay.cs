using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Core;

public sealed class GamePlay : Component
{
    /// <summary>Raises "unlockedLevel" to "levelReached" when that is higher. Nothing stores "levelReached".</summary>
    public void WinLevel()
    {
        var prefs = World.Prefs;
        var reached = prefs.GetInt(Constants.LevelReached, 1);
        if (prefs.GetInt(Constants.UnlockedLevel, 1) < reached) prefs.SetInt(Constants.UnlockedLevel, reached);
    }
}
