using Knotwit.Engine;

namespace Knotwit.Tests.Support;

/// <summary>The process dying at a chosen write step.</summary>
public sealed class CrashException(string step) : Exception("The process stopped at " + step);

/// <summary>
/// The real disk, except that the process "dies" at write step number <see cref="CrashAt"/> (counting every
/// create, flush to disk and rename of all the file systems that share this plan): that step throws
/// <see cref="CrashException"/> before it happens, and every file operation after it fails as a dead process's
/// would, so nothing more reaches the disk.
/// </summary>
public sealed class CrashPlan(int crashAt)
{
    public int CrashAt { get; } = crashAt;
    public int Steps { get; private set; }
    public bool Crashed { get; private set; }
    public List<string> Log { get; } = new();

    public IStoreFileSystem Files() => new Disk(this);

    private void Step(string what, string path)
    {
        if (Crashed) throw new IOException("the process is gone");
        Steps++;
        Log.Add($"{Steps}: {what} {Path.GetFileName(path)}");
        if (Steps != CrashAt) return;
        Crashed = true;
        throw new CrashException($"{what} {Path.GetFileName(path)}");
    }

    private void Alive()
    {
        if (Crashed) throw new IOException("the process is gone");
    }

    private sealed class Disk(CrashPlan plan) : IStoreFileSystem
    {
        private static readonly PhysicalStoreFileSystem Real = PhysicalStoreFileSystem.Instance;

        public bool FileExists(string path) { plan.Alive(); return Real.FileExists(path); }
        public void CreateDirectory(string path) { plan.Alive(); Real.CreateDirectory(path); }
        public byte[] ReadAllBytes(string path) { plan.Alive(); return Real.ReadAllBytes(path); }

        public Stream CreateFile(string path)
        {
            plan.Step("create", path);
            return Real.CreateFile(path);
        }

        public void FlushToDisk(Stream file)
        {
            plan.Step("flush", file is FileStream f ? f.Name : "");
            Real.FlushToDisk(file);
        }

        public void Replace(string source, string destination)
        {
            plan.Step("rename", destination);
            Real.Replace(source, destination);
        }

        public void Move(string source, string destination) { plan.Alive(); Real.Move(source, destination); }
        public void Delete(string path) { plan.Alive(); Real.Delete(path); }
        public string? LinkTarget(string path) { plan.Alive(); return Real.LinkTarget(path); }
        public Stream OpenReadWrite(string path) { plan.Alive(); return Real.OpenReadWrite(path); }
    }
}
