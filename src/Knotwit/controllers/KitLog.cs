/*
 * Declares debug messages as partial methods whose bodies the LoggerMessage source generator
 * writes at build time. A placeholder such as {Tag} is matched to the parameter by name, so rename
 * both together.
 */
using Microsoft.Extensions.Logging;

namespace Knotwit.Controllers;

/// <summary>Debug lines of the interaction kit.</summary>
internal static partial class KitLog
{
    /// <summary>
    /// Written when something is dropped on a DragReturnController with a null or empty Tag; that
    /// drop is then ignored.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Debug, Message = "Assign tag")]
    public static partial void LogDragReturnTagMissing(this ILogger logger);

    [LoggerMessage(Level = LogLevel.Debug, Message = "Snapped dropped object with tag {Tag}")]
    public static partial void LogDragReturnSnapped(this ILogger logger, string tag);

    [LoggerMessage(Level = LogLevel.Debug, Message = "x = {Value}")]
    public static partial void LogZoomX(this ILogger logger, float value);

    [LoggerMessage(Level = LogLevel.Debug, Message = "y = {Value}")]
    public static partial void LogZoomY(this ILogger logger, float value);

    [LoggerMessage(Level = LogLevel.Debug, Message = "z = {Value}")]
    public static partial void LogZoomZ(this ILogger logger, float value);
}
