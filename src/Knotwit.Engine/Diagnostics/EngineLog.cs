using Microsoft.Extensions.Logging;

namespace Knotwit.Engine;

/// <summary>Log messages of the engine; generated so that a disabled level costs nothing.</summary>
internal static partial class EngineLog
{
    [LoggerMessage(Level = LogLevel.Debug, Message = "Animator on {Path} has no state '{State}'")]
    public static partial void LogAnimatorMissingState(this ILogger logger, string path, string state);
}
