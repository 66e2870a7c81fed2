using System.Text;
using Knotwit.Engine;

namespace Knotwit.Platform;

/// <summary>
/// While the store delivers many pending purchases in one go, the ids the game has answered complete for, one a line
/// in <see cref="FileName"/> beside the journal. Appending a line costs the same however many purchases wait, where
/// rewriting the journal after each would grow with them; the journal takes the whole batch in one save at the end
/// and the log goes. Should the game die first, the next start reads the ids back into the journal, so no delivered
/// purchase is delivered again.
/// </summary>
public sealed class StoreDeliveryLog
{
    public const string FileName = "purchases.delivered";

    private readonly DurableFile m_File;
    private readonly IStoreFileSystem m_Files;
    private bool m_FreshLine = true;

    public StoreDeliveryLog(string folder, IStoreFileSystem files)
    {
        m_Files = files;
        m_File = new DurableFile(Path.Join(folder, FileName), files);
    }

    /// <summary>Adds one delivered id. Throws a storage exception when it cannot.</summary>
    public void Add(string id)
    {
        m_File.Append(Encoding.UTF8.GetBytes(id), m_FreshLine, long.MaxValue);
        m_FreshLine = false;
    }

    /// <summary>The ids a batch cut short left behind (a torn last line is no id and matches none).</summary>
    public HashSet<string> ReadLeftOver()
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var bytes = m_File.ReadOrNull();
        if (bytes is null) return ids;
        foreach (var line in Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            var id = line.Trim();
            if (id.Length > 0) ids.Add(id);
        }
        return ids;
    }

    /// <summary>Removes the log once the journal holds all it said.</summary>
    public void Clear()
    {
        if (m_Files.FileExists(m_File.Path) || m_Files.LinkTarget(m_File.Path) is not null) m_Files.Delete(m_File.Path);
        m_FreshLine = true;
    }
}
