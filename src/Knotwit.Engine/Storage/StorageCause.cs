namespace Knotwit.Engine;

/// <summary>Says in a player's words why the disk refused a file: the cause, not a guess at one.</summary>
public static class StorageCause
{
    /// <summary>A short phrase ("the disk is full") for a storage failure on the file <paramref name="fileName"/>.</summary>
    public static string Of(Exception e, string fileName)
    {
        // On Unix the errno is the exception's HResult.
        var errno = OperatingSystem.IsWindows() ? -1 : e.HResult;
        var message = e.Message;
        if (errno == 28 || (OperatingSystem.IsWindows() && (e.HResult & 0xFFFF) is 39 or 112) || message.Contains("No space left", StringComparison.OrdinalIgnoreCase))
            return "the disk is full";
        if (errno == 30 || message.Contains("Read-only file system", StringComparison.OrdinalIgnoreCase))
            return "the disk is read-only";
        if (errno == 21 || message.Contains("Is a directory", StringComparison.OrdinalIgnoreCase))
            return $"{fileName} is a folder, not a file";
        if (e is UnauthorizedAccessException || errno is 1 or 13)
            return $"the game may not write {fileName} or its folder";
        return $"the disk refused {fileName} ({message.TrimEnd('.')})";
    }
}
