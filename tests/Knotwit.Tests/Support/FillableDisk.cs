using Knotwit.Engine;

namespace Knotwit.Tests.Support;

/// <summary>The real disk, until a test fills it up (every write fails as on a full disk) or takes away the right
/// to read one file.</summary>
public sealed class FillableDisk : IStoreFileSystem
{
    private static readonly PhysicalStoreFileSystem Real = PhysicalStoreFileSystem.Instance;

    public bool Full { get; set; }

    /// <summary>A file name that may not be read.</summary>
    public string? Unreadable { get; set; }

    public int Writes { get; private set; }

    private void Write()
    {
        Writes++;
        if (Full) throw new IOException("No space left on device");
    }

    public bool FileExists(string path) => Real.FileExists(path);
    public void CreateDirectory(string path) => Real.CreateDirectory(path);

    public byte[] ReadAllBytes(string path) =>
        Path.GetFileName(path) == Unreadable ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : Real.ReadAllBytes(path);

    public Stream CreateFile(string path)
    {
        Write();
        return Real.CreateFile(path);
    }

    public void FlushToDisk(Stream file) => Real.FlushToDisk(file);

    public void Replace(string source, string destination)
    {
        Write();
        Real.Replace(source, destination);
    }

    public void Move(string source, string destination)
    {
        Write();
        Real.Move(source, destination);
    }

    public void Delete(string path) => Real.Delete(path);
    public string? LinkTarget(string path) => Real.LinkTarget(path);

    public Stream OpenReadWrite(string path)
    {
        Write();
        return Real.OpenReadWrite(path);
    }
}
