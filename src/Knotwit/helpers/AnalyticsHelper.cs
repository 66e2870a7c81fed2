using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Platform;

namespace Knotwit;

/// <summary>Sends the per-level win event to the engine's custom-event analytics: "WinLevel_N" for each level,
/// "MaxLevelWin" for the last one the catalogue holds.</summary>
public sealed class AnalyticsHelper : Component
{
    public void AnalyticEventLevelWin(int levelId)
    {
        var last = LevelCatalog.Of(World).Highest;
        if (levelId >= 1 && levelId < last)
        {
            GameServices.CustomAnalytics(World).CustomEvent("WinLevel_" + levelId, new Dictionary<string, object> { ["Level"] = levelId });
            Log.LogLevelWinEvent(levelId);
        }
        else if (levelId == last)
        {
            GameServices.CustomAnalytics(World).CustomEvent("MaxLevelWin", new Dictionary<string, object> { ["Level"] = last });
            Log.LogLevelWinEvent(last);
        }
    }
}
