using Microsoft.Extensions.Logging;

namespace Knotwit.Levels;

/// <summary>Debug lines of the balloon pinch: the scale every frame, and the scale that won.</summary>
internal static partial class BalloonPinchLog
{
    [LoggerMessage(Level = LogLevel.Debug, Message = "{Value}")]
    public static partial void LogBalloonScale(this ILogger logger, float value);

    [LoggerMessage(Level = LogLevel.Debug, Message = "de1{Value}")]
    public static partial void LogBalloonWon(this ILogger logger, float value);
}
