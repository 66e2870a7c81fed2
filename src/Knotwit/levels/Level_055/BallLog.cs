/*
 * Supplies the Debug entry Ball writes just before a spike destroys it.
 */
using Microsoft.Extensions.Logging;

namespace Knotwit.Levels.Level_055;

internal static partial class BallLog
{
    [LoggerMessage(Level = LogLevel.Debug, Message = "Collison")]
    public static partial void LogBallCollision(this ILogger logger);
}
