/*
 * Checks DurableFile and PreferenceStore against symbolic links on a real temporary folder split
 * into a data folder and one standing for the rest of the disk. The tests plant a link in the data
 * folder, run a write or an open, then compare what lies at both ends. Links at journal,
 * temporary, aside and last-good names must give way to plain files or be avoided. A link at
 * prefs.json itself is followed instead: its target is mended in place, and a dangling one blocks
 * saving.
 */
using Microsoft.Extensions.Logging;

namespace Knotwit.Engine.Tests.Storage;

/// <summary>Links planted in the data folder never let the game change a file outside it.</summary>
public sealed class LinksStayInsideTests : IDisposable
{
    /// <summary>
    /// Supplies the 20261223-103015 stamp in the aside names below, so the two must change
    /// together.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 23, 10, 30, 15);
    private static readonly byte[] Outside = "another program's settings"u8.ToArray();

    private readonly TempFolder m_Temp = new();
    private readonly string m_Data;
    private readonly string m_Elsewhere;

    public LinksStayInsideTests()
    {
        m_Data = Directory.CreateDirectory(m_Temp.File("data")).FullName;
        m_Elsewhere = Directory.CreateDirectory(m_Temp.File("elsewhere")).FullName;
    }

    public void Dispose() => m_Temp.Dispose();

    private string Target(string name = "important.conf")
    {
        var path = Path.Join(m_Elsewhere, name);
        File.WriteAllBytes(path, Outside);
        return path;
    }

    /// <summary>
    /// The target need not exist, which the dangling-link test relies on, but the name in the data
    /// folder must still be free.
    /// </summary>
    private void Link(string name, string target) => File.CreateSymbolicLink(Path.Join(m_Data, name), target);

    /// <summary>
    /// The name check also catches a temporary file or copy left beside the target, so it holds
    /// only while the target is that folder's single file.
    /// </summary>
    private void AssertOutsideUntouched(string target)
    {
        Assert.Equal(Outside, File.ReadAllBytes(target));
        Assert.Equal([Path.GetFileName(target)], m_Temp.Names(m_Elsewhere));
    }

    /// <summary>
    /// File.Exists follows a link to an existing file and returns true, so the LinkTarget check is
    /// what tells a link from a plain file.
    /// </summary>
    private static bool IsPlainFile(string path) => File.Exists(path) && new FileInfo(path).LinkTarget is null;

    /// <summary>Each way a file of the game's is written, with a link planted where it writes.</summary>
    public static TheoryData<string> Writes => new() { "replace", "append", "append past the roll-over", "roll over onto a link", "temporary file", "copy kept aside" };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_planted_link_is_replaced_by_a_file_of_the_games_and_its_target_never_changes(string write)
    {
        if (OperatingSystem.IsWindows()) return;
        var target = Target();
        var path = Path.Join(m_Data, "journal.json");
        var file = new DurableFile(path, localNow: () => Now);
        switch (write)
        {
            case "replace":
                Link("journal.json", target);
                // Null although the target has bytes: a link at this name is not read through.
                Assert.Null(file.ReadOrNull());
                file.Write("{}"u8);
                Assert.True(IsPlainFile(path));
                break;
            case "append":
                Link("journal.json", target);
                file.Append("{}"u8, freshLine: true, rotateAtBytes: 1 << 20);
                // Following the link would have put the outside bytes before the {} here.
                Assert.Equal("{}\n", File.ReadAllText(path));
                break;
            case "append past the roll-over":
                Link("journal.json", target);
                file.Append(new byte[64], freshLine: true, rotateAtBytes: 16);
                Assert.True(IsPlainFile(path));
                break;
            case "roll over onto a link":
                File.WriteAllBytes(path, new byte[64]);
                Link("journal.1.json", target);
                // The 64 bytes already there exceed the limit of 16, so the append first rolls
                // journal.json over to journal.1.json, where the link stands.
                file.Append("{}"u8, freshLine: true, rotateAtBytes: 16);
                Assert.True(IsPlainFile(Path.Join(m_Data, "journal.1.json")));
                break;
            case "temporary file":
                Link("journal.json" + DurableFile.TempSuffix, target);
                file.Write("{}"u8);
                break;
            default:
                // The link occupies the first name for this second, so the copy has to take the
                // one ending in -2.
                Link("journal.corrupt-20261223-103015.json", target);
                Assert.True(file.TryKeepAside("damaged"u8, out var aside, out _));
                Assert.Equal(Path.Join(m_Data, "journal.corrupt-20261223-103015-2.json"), aside);
                Assert.Equal("damaged", File.ReadAllText(aside!));
                break;
        }
        AssertOutsideUntouched(target);
    }

    [Fact]
    public void A_linked_last_good_copy_is_replaced_and_what_it_pointed_to_is_kept()
    {
        if (OperatingSystem.IsWindows()) return;
        // A sound prefs.json makes the open refresh the last good copy, which is the write that
        // meets the link.
        File.WriteAllText(Path.Join(m_Data, "prefs.json"), """{"ints":{"coin":70}}""");
        var target = Target();
        Link("prefs.last-good.json", target);

        var store = PreferenceStore.Open(m_Data, new ListLogger());

        Assert.Equal(70, store.GetInt("coin"));
        Assert.True(IsPlainFile(Path.Join(m_Data, "prefs.last-good.json")));
        AssertOutsideUntouched(target);
    }

    [Fact]
    public void A_damaged_prefs_file_behind_a_link_is_mended_in_place_and_its_copy_kept_inside()
    {
        if (OperatingSystem.IsWindows()) return;
        var target = Path.Join(m_Elsewhere, "synced.json");
        // One readable value and one text where a number belongs, hence the "1 readable values" in
        // the notice.
        File.WriteAllText(target, """{"ints":{"coin":70,"PlayerLastLevel":"x"}}""");
        Link("prefs.json", target);

        var store = PreferenceStore.Open(m_Data, new ListLogger());

        Assert.Equal(70, store.GetInt("coin"));
        Assert.Equal(target, new FileInfo(Path.Join(m_Data, "prefs.json")).LinkTarget);
        // The planted text had no space after the colon, so this match proves the target was
        // rewritten.
        Assert.Contains("\"coin\": 70", File.ReadAllText(target));
        Assert.Equal(["synced.json"], m_Temp.Names(m_Elsewhere));
        var copy = Assert.Single(m_Temp.Names(m_Data), n => n.StartsWith("prefs.corrupt-", StringComparison.Ordinal));
        Assert.Contains("\"x\"", File.ReadAllText(Path.Join(m_Data, copy)));
        Assert.StartsWith($"Saved progress was damaged; a copy was kept as {copy} and its 1 readable values were recovered", store.RecoveryNotice);
    }

    [Fact]
    public void A_dangling_prefs_link_makes_no_file_where_it_points_and_the_game_says_it_is_not_saved()
    {
        if (OperatingSystem.IsWindows()) return;
        // The unmounted folder is not created, so the link dangles, and a save must not build the
        // path to satisfy it.
        var away = Path.Join(m_Elsewhere, "unmounted", "prefs.json");
        Link("prefs.json", away);

        var store = PreferenceStore.Open(m_Data, new ListLogger());
        store.SetInt("coin", 90);
        store.SaveNow();

        Assert.False(File.Exists(away));
        Assert.Empty(m_Temp.Names(m_Elsewhere));
        Assert.Equal(PreferenceStore.UnreachableNotice, store.SaveProblem);
        Assert.Equal(away, new FileInfo(Path.Join(m_Data, "prefs.json")).LinkTarget);
    }
}
