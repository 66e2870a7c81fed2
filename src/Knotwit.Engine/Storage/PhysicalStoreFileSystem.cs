namespace Knotwit.Engine;

/// <summary>The real disk, through System.IO.</summary>
public sealed class PhysicalStoreFileSystem : IStoreFileSystem
{
    public static PhysicalStoreFileSystem Instance { get; } = new();

    public bool FileExists(string path) => File.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public Stream CreateFile(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 4096, FileOptions.None);

    public void FlushToDisk(Stream file)
    {
        if (file is FileStream fileStream)
        {
            fileStream.Flush(flushToDisk: true);
        }
        else
        {
            file.Flush();
        }
    }

    // rename(2) on Unix and MoveFileEx(REPLACE_EXISTING) on Windows: readers see the old file or the new one, nothing between.
    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void Delete(string path) => File.Delete(path);

    public string? LinkTarget(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null) return null;
        // A link to a link is followed to the end; a loop or a broken hop is the caller's to report.
        var final = File.ResolveLinkTarget(path, returnFinalTarget: true)
            ?? throw new IOException($"The link {path} cannot be followed.");
        return final.FullName;
    }

    public Stream OpenReadWrite(string path) =>
        new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 4096, FileOptions.None);
}
