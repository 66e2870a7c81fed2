using System.Text;

namespace Knotwit.Engine.Tests.Storage;

/// <summary>Where a simulated power cut strikes during a save.</summary>
public enum CrashPoint
{
    None,
    AfterTempWrite,
    AfterFlush,
    AfterRename,
}

/// <summary>
/// A disk in memory that models what survives a crash: bytes written to a file reach the disk only
/// when flushed, so a save that skips the flush, or renames too early, loses data here as it
/// would on a real machine.
/// </summary>
internal sealed class FakeStoreFileSystem : IStoreFileSystem
{
    public static readonly string Folder = Path.GetFullPath("/knotwit-fake-data");

    private readonly Dictionary<string, byte[]> _files;
    private bool _dead;

    public FakeStoreFileSystem() : this(new Dictionary<string, byte[]>(StringComparer.Ordinal))
    {
    }

    private FakeStoreFileSystem(Dictionary<string, byte[]> files) => _files = files;

    public CrashPoint CrashAt { get; set; }

    /// <summary>When set, creating any file fails with it (disk full, read-only folder).</summary>
    public Exception? WriteFailure { get; set; }

    /// <summary>When set, moves fail with it.</summary>
    public Exception? MoveFailure { get; set; }

    public HashSet<string> UnreadableNames { get; } = new(StringComparer.Ordinal);

    public int FilesCreated { get; private set; }

    /// <summary>Every try to create a file, the failed ones too.</summary>
    public int WriteAttempts { get; private set; }

    public static string PathOf(string name) => Path.Join(Folder, name);

    /// <summary>The machine after the power comes back: only what reached the disk, and a process that is alive again.</summary>
    public FakeStoreFileSystem Restart() => new(new Dictionary<string, byte[]>(_files, StringComparer.Ordinal));

    public void Put(string name, byte[] content) => _files[PathOf(name)] = content;

    public void Put(string name, string content) => Put(name, Encoding.UTF8.GetBytes(content));

    public byte[]? Get(string name) => _files.TryGetValue(PathOf(name), out byte[]? bytes) ? bytes : null;

    public string? GetText(string name) => Get(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public IReadOnlyList<string> Names =>
        _files.Keys.Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal).ToList();

    public bool FileExists(string path)
    {
        Alive();
        return _files.ContainsKey(path);
    }

    public void CreateDirectory(string path) => Alive();

    public byte[] ReadAllBytes(string path)
    {
        Alive();
        if (UnreadableNames.Contains(Path.GetFileName(path)))
        {
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }

        return _files.TryGetValue(path, out byte[]? bytes) ? bytes.ToArray() : throw new FileNotFoundException(null, path);
    }

    public Stream CreateFile(string path)
    {
        Change();
        WriteAttempts++;
        if (WriteFailure is not null)
        {
            throw WriteFailure;
        }

        FilesCreated++;
        _files[path] = []; // the name exists at once; its bytes arrive with the flush
        return new FakeFile(path);
    }

    public void FlushToDisk(Stream file)
    {
        Change();
        var fake = (FakeFile)file;
        byte[] written = fake.ToArray();
        if (CrashAt == CrashPoint.AfterTempWrite)
        {
            // Some of the written pages made it out before the power went.
            _files[fake.Path] = written[..(written.Length / 2)];
            Crash();
        }

        _files[fake.Path] = written;
        if (CrashAt == CrashPoint.AfterFlush)
        {
            Crash();
        }
    }

    public void Replace(string source, string destination)
    {
        Change();
        byte[] content = _files.TryGetValue(source, out byte[]? bytes) ? bytes : throw new FileNotFoundException(null, source);
        _files.Remove(source);
        _files[destination] = content;
        if (CrashAt == CrashPoint.AfterRename)
        {
            Crash();
        }
    }

    public void Move(string source, string destination)
    {
        Alive();
        if (MoveFailure is not null)
        {
            throw MoveFailure;
        }

        if (_files.ContainsKey(destination))
        {
            throw new IOException($"The file '{destination}' already exists.");
        }

        Replace(source, destination);
    }

    public void Delete(string path)
    {
        Change();
        _files.Remove(path);
    }

    public string? LinkTarget(string path)
    {
        Alive();
        return null;
    }

    public Stream OpenReadWrite(string path)
    {
        Alive();
        var file = new FakeFile(path);
        if (_files.TryGetValue(path, out byte[]? bytes)) file.Write(bytes);
        else _files[path] = [];
        file.Position = 0;
        return file;
    }

    /// <summary>When set, the power goes after this many more changes to the disk (a create, flush, rename or delete).</summary>
    public int? ChangesUntilCrash { get; set; }

    private void Change()
    {
        Alive();
        if (ChangesUntilCrash is { } left)
        {
            ChangesUntilCrash = left - 1;
            if (left <= 0) Crash();
        }
    }

    private void Alive()
    {
        if (_dead)
        {
            throw new SimulatedCrashException();
        }
    }

    private void Crash()
    {
        _dead = true;
        throw new SimulatedCrashException();
    }

    private sealed class FakeFile(string path) : MemoryStream
    {
        public string Path { get; } = path;
    }
}

/// <summary>The process is gone; everything it tries from now on fails.</summary>
internal sealed class SimulatedCrashException() : IOException("simulated power cut");
