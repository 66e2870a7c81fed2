/*
 * Writes the touched object's tag at Debug level for both blobs' contact handlers.
 */
using Microsoft.Extensions.Logging;

namespace Knotwit.Levels.Level_053;

internal static partial class ColourLog
{
    [LoggerMessage(Level = LogLevel.Debug, Message = "{Tag}")]
    public static partial void LogColourContact(this ILogger logger, string tag);
}
