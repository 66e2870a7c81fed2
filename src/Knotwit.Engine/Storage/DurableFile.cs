using System.Globalization;
using System.Security;

namespace Knotwit.Engine;

/// <summary>
/// One file of the player's that must never be left half-written: whole-file saves by an atomic replace
/// (temporary file beside the real one, forced to disk, renamed over it), a damaged file moved aside under a
/// dated name instead of being written over, the temporary file of a save cut short removed, new files
/// published under a free name only once they are known to be whole, and append-only logs that start each
/// run on a fresh line and roll over at a size. Only a file opened with <c>followLink</c> (the player's own
/// progress, which they may keep in a synced folder) is written through a symbolic link, in place beside its
/// target. Every other file is only ever a plain file inside its folder: a link found there is read as no file,
/// and a write replaces the link itself, so what it points to is never opened for writing, moved or deleted.
/// </summary>
public sealed class DurableFile
{
    public const string TempSuffix = ".tmp";

    private readonly IStoreFileSystem m_Files;
    private readonly Func<DateTime> m_LocalNow;
    private readonly bool m_FollowLink;

    public DurableFile(string path, IStoreFileSystem? files = null, Func<DateTime>? localNow = null, bool followLink = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        m_Files = files ?? PhysicalStoreFileSystem.Instance;
        m_LocalNow = localNow ?? (static () => DateTime.Now);
        m_FollowLink = followLink;
    }

    /// <summary>The file's own path (a link's path when it is a link).</summary>
    public string Path { get; }

    /// <summary>The file the bytes live in: the final target when <see cref="Path"/> is a link that is followed.</summary>
    public string TargetPath => m_FollowLink ? m_Files.LinkTarget(Path) ?? Path : Path;

    /// <summary>True when <see cref="Path"/> is a symbolic link (followed or not).</summary>
    public bool IsLink => m_Files.LinkTarget(Path) is not null;

    /// <summary>True when <see cref="Path"/> is a followed link whose target is not there: nothing is read from it or
    /// written through it, since that would make a file wherever it points.</summary>
    public bool IsDanglingLink
    {
        get
        {
            try
            {
                return m_FollowLink && m_Files.LinkTarget(Path) is { } target && !m_Files.FileExists(target);
            }
            catch (Exception e) when (IsStorageFailure(e))
            {
                return false; // a link that cannot be followed at all: reading it says why
            }
        }
    }

    /// <summary>The file's bytes; null when there is none (or, for a file that follows no link, only a link).
    /// Throws a storage exception when it is there but cannot be read.</summary>
    public byte[]? ReadOrNull()
    {
        if (!m_FollowLink && IsLink) return null;
        if (!m_Files.FileExists(TargetPath)) return null;
        try
        {
            return m_Files.ReadAllBytes(TargetPath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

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
        if (m_FollowLink && IsDanglingLink) throw new IOException($"{Path} links to {target}, which is not there");
        var temp = target + TempSuffix;
        try
        {
            // Whatever sits at the temporary name goes first: a link there would be written through.
            RemoveEntry(temp);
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
    /// Keeps a copy of a damaged file's <paramref name="bytes"/> as <c>STEM.corrupt-yyyyMMdd-HHmmss.EXT</c> beside
    /// <see cref="Path"/> (inside the data folder even when the file is a link), forced to disk before it takes its
    /// name; a counter is added when that name is taken, so no earlier damaged copy is ever lost. The damaged file
    /// itself stays until the recovered one is written over it, so at no moment is there neither.
    /// </summary>
    public bool TryKeepAside(ReadOnlySpan<byte> bytes, out string? asidePath, out string? problem)
    {
        asidePath = null;
        problem = null;
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        var temp = System.IO.Path.Join(folder, "." + System.IO.Path.GetFileName(Path) + ".aside" + TempSuffix);
        try
        {
            RemoveEntry(temp);
            using (var file = m_Files.CreateFile(temp))
            {
                file.Write(bytes);
                m_Files.FlushToDisk(file);
            }
            var stem = System.IO.Path.GetFileNameWithoutExtension(Path);
            var extension = System.IO.Path.GetExtension(Path);
            var stamp = m_LocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            for (var attempt = 1; attempt < 10_000; attempt++)
            {
                var suffix = attempt == 1 ? "" : "-" + attempt.ToString(CultureInfo.InvariantCulture);
                var candidate = System.IO.Path.Join(folder, $"{stem}.corrupt-{stamp}{suffix}{extension}");
                if (m_Files.FileExists(candidate) || m_Files.LinkTarget(candidate) is not null) continue;
                m_Files.Move(temp, candidate);
                asidePath = candidate;
                return true;
            }
            throw new IOException($"every name like {stem}.corrupt-{stamp}{extension} is taken");
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            TryDelete(temp);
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
                if (files.FileExists(candidate) || files.LinkTarget(candidate) is not null) continue;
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
        if (!m_FollowLink && IsLink) m_Files.Delete(target); // the link only; what it points to is not the game's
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

    /// <summary>Deletes a file or a link (never what a link points to), if there is one.</summary>
    private void RemoveEntry(string path)
    {
        if (m_Files.FileExists(path) || m_Files.LinkTarget(path) is not null) m_Files.Delete(path);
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
