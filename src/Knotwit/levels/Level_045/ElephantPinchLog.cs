using Microsoft.Extensions.Logging;

namespace Knotwit.Levels;

/// <summary>Debug line of the elephant pinch: the scale every frame.</summary>
internal static partial class ElephantPinchLog
{
    [LoggerMessage(Level = LogLevel.Debug, Message = "{Value}")]
    public static partial void LogElephantScale(this ILogger logger, float value);
}
