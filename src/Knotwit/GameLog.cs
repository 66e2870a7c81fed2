/*
 * Declares log messages as partial extension methods on ILogger, whose bodies the logging source
 * generator writes from the attributes.
 */
using Microsoft.Extensions.Logging;

namespace Knotwit;

/// <summary>The game's log lines, generated so that a disabled level costs nothing.</summary>
internal static partial class GameLog
{
    /// <summary>
    /// The exception has no placeholder; the generator attaches it to the log entry.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Warning, Message = "Level {Number} could not be built; back to the level list")]
    public static partial void LogLevelInstantiationFailed(this ILogger logger, int number, Exception e);

    [LoggerMessage(Level = LogLevel.Debug, Message = "Level win event sent for level {LevelId}")]
    public static partial void LogLevelWinEvent(this ILogger logger, int levelId);

    /// <summary>
    /// Problem opens the message, so pass a whole sentence with its full stop.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Warning, Message = "{Problem} Its hint and skip controls do nothing.")]
    public static partial void LogLowerBarWithoutPartners(this ILogger logger, string problem);
}
