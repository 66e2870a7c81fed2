using Microsoft.Extensions.Logging;

namespace Knotwit.Helpers;

/// <summary>Debug lines of the coin economy.</summary>
internal static partial class EconomyLog
{
    [LoggerMessage(Level = LogLevel.Debug, Message = "claim {Coins}")]
    public static partial void LogDailyRewardClaimed(this ILogger logger, int coins);
}
