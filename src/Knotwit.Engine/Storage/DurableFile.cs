using System.Globalization;
using System.Security;

namespace Knotwit.Engine;

/// <summary>
/// One file of the player's that must never be left half-written: whole-file saves by an atomic replace
/// (temporary file beside the real one, forced to disk, renamed over it), a damaged file moved aside under a
/// dated name instead of being written over, the temporary file of a save cut short removed, new files
/// published under a free name only once they are known to be whole, and append-only logs that start each
/// run on a fresh line and roll over at a size. A symbolic link is written through: the file it points to
/// is replaced next to itself and the link stays as it was.
/// </summary>
public sealed class DurableFile
{
    public const string TempSuffix = ".tmp";

    private readonly IStoreFileSystem m_Files;
    private readonly Func<DateTime> m_LocalNow;

    public DurableFile(string path, IStoreFileSystem? files = null, Func<DateTime>? localNow = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        m_Files = files ?? PhysicalStoreFileSystem.Instance;
        m_LocalNow = localNow ?? (static () => DateTime.Now);
    }

    /// <summary>The file's own path (a link's path when it is a link).</summary>
    public string Path { get; }

    /// <summary>The file the bytes live in: the final target when <see cref="Path"/> is a symbolic link.</summary>
    public string TargetPath => m_Files.LinkTarget(Path) ?? Path;

    /// <summary>True for the failures a disk, a folder's rights or a path can cause; never for a fault of ours.</summary>
    public static bool IsStorageFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException;

    /// <summary>Replaces the whole file with <paramref name="content"/>: whenever the process dies, the file
    /// holds the old content or the new, never a mix. Throws a storage exception when it cannot.</summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        var target = TargetPath;
        var folder = System.IO.Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(folder)) m_Files.CreateDirectory(folder);
        var temp = target + TempSuffix;
        try
        {
            using (var file = m_Files.CreateFile(temp))
            {
                file.Write(content);
                m_Files.FlushToDisk(file);
            }
            m_Files.Replace(temp, target);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes what a save cut short may have left; it never holds anything the file itself lacks.</summary>
    public void CleanUpTemp()
    {
        TryDelete(Path + TempSuffix);
        try
        {
            var target = TargetPath;
            if (target != Path) TryDelete(target + TempSuffix);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            // An unreadable link: nothing of ours can be beside its target.
        }
    }

    /// <summary>
    /// Renames a damaged file to <c>STEM.corrupt-yyyyMMdd-HHmmss.EXT</c> (a counter added when that name is
    /// taken, so no earlier damaged copy is ever lost). Through a link it is the target that moves, so the
    /// next save recreates it and the link keeps working. Succeeds with a null <paramref name="asidePath"/>
    /// when the file is no longer there.
    /// </summary>
    public bool TrySetAside(out string? asidePath, out string? problem)
    {
        asidePath = null;
        problem = null;
        try
        {
            var target = TargetPath;
            if (!m_Files.FileExists(target)) return true;
            var folder = System.IO.Path.GetDirectoryName(target)!;
            var stem = System.IO.Path.GetFileNameWithoutExtension(target);
            var extension = System.IO.Path.GetExtension(target);
            var stamp = m_LocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            for (var attempt = 1; ; attempt++)
            {
                var suffix = attempt == 1 ? "" : "-" + attempt.ToString(CultureInfo.InvariantCulture);
                var candidate = System.IO.Path.Join(folder, $"{stem}.corrupt-{stamp}{suffix}{extension}");
                if (m_Files.FileExists(candidate)) continue;
                m_Files.Move(target, candidate);
                asidePath = candidate;
                return true;
            }
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Makes a file written elsewhere (<paramref name="writtenPath"/>, in the same folder) the new file
    /// <c>STEM.EXT</c> of <paramref name="folder"/>: forces it to disk, reads it back and asks
    /// <paramref name="check"/> whether it is whole (null when it is, else the reason), then renames it to the
    /// first free name (<c>STEM.EXT</c>, <c>STEM-2.EXT</c>, …) without ever replacing a file. Returns the
    /// final path; throws <see cref="IOException"/> with the reason when the file is not whole or cannot be
    /// kept, and the written file is gone either way.
    /// </summary>
    public static string Publish(IStoreFileSystem files, string writtenPath, string folder, string stem, string extension, Func<byte[], string?> check)
    {
        try
        {
            using (var file = files.OpenReadWrite(writtenPath))
            {
                files.FlushToDisk(file);
            }
            var problem = check(files.ReadAllBytes(writtenPath));
            if (problem is not null) throw new IOException(problem);
            for (var attempt = 1; attempt < 10_000; attempt++)
            {
                var suffix = attempt == 1 ? "" : "-" + attempt.ToString(CultureInfo.InvariantCulture);
                var candidate = System.IO.Path.Join(folder, stem + suffix + extension);
                if (files.FileExists(candidate)) continue;
                try
                {
                    files.Move(writtenPath, candidate);
                    return candidate;
                }
                catch (IOException) when (files.FileExists(candidate))
                {
                    // Taken between the look and the rename: try the next number.
                }
            }
            throw new IOException($"every name like {stem}{extension} is taken");
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            new DurableFile(writtenPath, files).TryDelete(writtenPath);
            throw e as IOException ?? new IOException(e.Message, e);
        }
    }

    /// <summary>
    /// Adds one record and a line end to an append-only log. <paramref name="freshLine"/> asks for the record to
    /// start on a line of its own (the first of a run, or the first after a failed write), so a line torn by a
    /// crash or a full disk never swallows it. When the log would pass <paramref name="rotateAtBytes"/>, it is
    /// renamed to <c>STEM.1.EXT</c> (replacing the previous one) and a new log begins.
    /// </summary>
    public void Append(ReadOnlySpan<byte> record, bool freshLine, long rotateAtBytes)
    {
        var target = TargetPath;
        var folder = System.IO.Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(folder)) m_Files.CreateDirectory(folder);
        using var file = m_Files.OpenReadWrite(target);
        var length = file.Length;
        if (length > 0 && length + record.Length + 2 > rotateAtBytes)
        {
            file.Dispose();
            m_Files.Replace(target, RotatedPath(target));
            using var fresh = m_Files.OpenReadWrite(target);
            WriteRecord(fresh, record, startWithLineEnd: false);
            return;
        }
        var needsLineEnd = false;
        if (freshLine && length > 0)
        {
            file.Seek(-1, SeekOrigin.End);
            needsLineEnd = file.ReadByte() != '\n';
        }
        file.Seek(0, SeekOrigin.End);
        WriteRecord(file, record, needsLineEnd);
    }

    /// <summary>Where <see cref="Append"/> keeps the previous log after a roll-over.</summary>
    public static string RotatedPath(string path) =>
        System.IO.Path.Join(System.IO.Path.GetDirectoryName(path), System.IO.Path.GetFileNameWithoutExtension(path) + ".1" + System.IO.Path.GetExtension(path));

    private static void WriteRecord(Stream file, ReadOnlySpan<byte> record, bool startWithLineEnd)
    {
        if (startWithLineEnd) file.WriteByte((byte)'\n');
        file.Write(record);
        file.WriteByte((byte)'\n');
        file.Flush();
    }

    private void TryDelete(string path)
    {
        try
        {
            if (m_Files.FileExists(path)) m_Files.Delete(path);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            // Harmless: a stray temporary file is emptied by the next save and never read.
        }
    }
}
