/*
 * Maps a won level's number to one custom event and one log line, or to neither when the number is
 * out of range.
 */
using Knotwit.Engine;
using Knotwit.Platform;

namespace Knotwit;

/// <summary>Sends the per-level win event to the engine's custom-event analytics.</summary>
public sealed class AnalyticsHelper : Component
{
    public void AnalyticEventLevelWin(int levelId)
    {
        // Level 7 sends "WinLevel_7" and level 90 sends "MaxLevelWin"; 0 or 91 matches neither
        // branch.
        if (levelId >= 1 && levelId <= 89)
        {
            GameServices.CustomAnalytics(World).CustomEvent("WinLevel_" + levelId, new Dictionary<string, object> { ["Level"] = levelId });
            Log.LogLevelWinEvent(levelId);
        }
        else if (levelId == 90)
        {
            GameServices.CustomAnalytics(World).CustomEvent("MaxLevelWin", new Dictionary<string, object> { ["Level"] = 90 });
            Log.LogLevelWinEvent(90);
        }
    }
}
