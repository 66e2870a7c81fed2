using System.Text;
using Knotwit.Engine;

namespace Knotwit.Helpers;

/// <summary>
/// The names of the share pictures the game itself wrote, one a line in <see cref="FileName"/> in the data folder,
/// oldest first. Only these are ever pruned: a file of the player's that merely looks like a share picture is not
/// the game's to delete. A name no longer there is dropped from the list.
/// </summary>
public sealed class SharedPictures(string folder)
{
    public const string FileName = "shared-pictures.txt";

    private readonly DurableFile m_List = new(Path.Join(folder, FileName));

    /// <summary>Adds <paramref name="justMade"/> and deletes the oldest of the game's pictures beyond
    /// <paramref name="keep"/>; returns the names it could not delete (left for the next share).</summary>
    public IReadOnlyList<string> AddAndPrune(string justMade, int keep)
    {
        var names = Read().Where(n => File.Exists(Path.Join(folder, n)) && !IsLink(n)).ToList();
        var made = Path.GetFileName(justMade);
        names.Remove(made);
        names.Add(made);
        var failed = new List<string>();
        var drop = names.Count - keep;
        var kept = new List<string>();
        foreach (var name in names)
        {
            if (drop > 0)
            {
                drop--;
                try
                {
                    File.Delete(Path.Join(folder, name));
                    continue;
                }
                catch (Exception e) when (DurableFile.IsStorageFailure(e))
                {
                    failed.Add(name);
                }
            }
            kept.Add(name);
        }
        m_List.Write(Encoding.UTF8.GetBytes(string.Join('\n', kept) + "\n"));
        return failed;
    }

    private bool IsLink(string name) => new FileInfo(Path.Join(folder, name)).LinkTarget is not null;

    private IEnumerable<string> Read()
    {
        byte[]? bytes;
        try
        {
            bytes = m_List.ReadOrNull();
        }
        catch (Exception e) when (DurableFile.IsStorageFailure(e))
        {
            yield break;
        }
        if (bytes is null) yield break;
        foreach (var line in Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            var name = line.Trim();
            // Only a plain name in this folder: a line can never send a delete elsewhere.
            if (name.Length > 0 && name == Path.GetFileName(name) && name is not "." and not "..") yield return name;
        }
    }
}
