namespace Knotwit.Engine;

/// <summary>
/// The few file operations the player's durable files need. Every step of a save goes through here
/// on its own (create and write, flush to disk, rename), so a test can stop the world between
/// any two of them and check what a crash would leave behind.
/// </summary>
public interface IStoreFileSystem
{
    bool FileExists(string path);

    /// <summary>Creates the folder and its parents; does nothing if it already exists.</summary>
    void CreateDirectory(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates the file, or empties it if it exists, and opens it for writing.</summary>
    Stream CreateFile(string path);

    /// <summary>Forces what was written to <paramref name="file"/> onto the disk itself, past every cache.</summary>
    void FlushToDisk(Stream file);

    /// <summary>Renames <paramref name="source"/> onto <paramref name="destination"/> in one atomic step, replacing it if present.</summary>
    void Replace(string source, string destination);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>; fails if the destination exists.</summary>
    void Move(string source, string destination);

    void Delete(string path);

    /// <summary>The file a symbolic link at <paramref name="path"/> finally points to; null when it is no link.
    /// Throws a storage exception when the link cannot be followed.</summary>
    string? LinkTarget(string path);

    /// <summary>Opens the file for reading and writing, creating it empty if it is missing.</summary>
    Stream OpenReadWrite(string path);
}
