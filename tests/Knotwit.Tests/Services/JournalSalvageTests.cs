/*
 * Writes a purchase journal to a temporary folder, whole or damaged in a chosen way, and starts
 * the game's services on it to see what is salvaged, delivered and told to the player. A later
 * start on the same folder then shows whether the result was really saved, since a pack must be
 * credited once and not again. The last two tests cover delivery in batches: its speed, and the
 * delivery log that remembers finished items when a run dies before the journal is updated.
 */
using System.Text;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Platform;
using Knotwit.Tests.Support;
using Knotwit.UI;
using Microsoft.Extensions.Logging.Abstractions;

namespace Knotwit.Tests.Services;

/// <summary>A damaged purchase journal with a paid pack still to deliver: the pack reaches the player.</summary>
public sealed class JournalSalvageTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "knotwit-salvage-" + Guid.NewGuid().ToString("N"));

    public JournalSalvageTests() => Directory.CreateDirectory(m_Folder);

    /// <summary>
    /// The worlds in the tests are held by using, so they are disposed before xUnit calls this and
    /// deletes their folder.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, true);
    }

    /// <summary>
    /// The paid pack is the only entry still to be delivered; the finished one must survive the
    /// salvage but add no coins.
    /// </summary>
    private const string PaidPack = "{\"id\": \"paid\", \"product\": \"knotwit.points.large\", \"state\": \"pending\", \"time\": \"2027-01-31T08:00:00Z\"}";
    private const string Done = "{\"id\": \"done\", \"product\": \"knotwit.points.small\", \"state\": \"finished\", \"time\": \"2027-01-31T07:00:00Z\"}";

    /// <summary>Each damage, as the bytes of the journal file; <c>damaged</c> says whether it is damage at all.</summary>
    public static TheoryData<string, bool> Damages => new()
    {
        { "byte-order mark", false },
        { "cut short", true },
        { "NaN literal", true },
        { "nested deeper than 8", true },
        { "transactions not a list", true },
        { "garbage between entries", true },
    };

    /// <summary>
    /// The finished entry comes before the paid one, and the damage sits in it, between the two or
    /// after both, so a reader that gave up at the first error would in several cases lose the paid
    /// pack. "garbage between entries" takes the last arm, as would any unlisted name. The NaN case
    /// replaces the time by its exact text, so it must be kept in step with the constant.
    /// </summary>
    private static byte[] Journal(string damage)
    {
        var whole = "{\"transactions\": [" + Done + ", " + PaidPack + "]}";
        return damage switch
        {
            "byte-order mark" => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(whole)],
            // Cut inside an entry after the paid one.
            "cut short" => Encoding.UTF8.GetBytes("{\"transactions\": [" + Done + ", " + PaidPack + ", {\"id\": \"half\", \"prod"),
            "NaN literal" => Encoding.UTF8.GetBytes("{\"transactions\": [" + Done.Replace("\"time\": \"2027-01-31T07:00:00Z\"", "\"time\": NaN") + ", " + PaidPack + "]}"),
            "nested deeper than 8" => Encoding.UTF8.GetBytes("{\"transactions\": [" + Done.Replace("}", ", \"note\": [[[[[[[[[[1]]]]]]]]]]}") + ", " + PaidPack + "]}"),
            "transactions not a list" => Encoding.UTF8.GetBytes("{\"transactions\": {\"1\": " + Done + ", \"2\": " + PaidPack + "}}"),
            _ => Encoding.UTF8.GetBytes("{\"transactions\": [" + Done + ", @@!, " + PaidPack + "]}"),
        };
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_paid_pack_of_a_damaged_journal_is_delivered_at_the_next_shop_visit(string damage, bool damaged)
    {
        var bytes = Journal(damage);
        File.WriteAllBytes(Path.Combine(m_Folder, LocalStoreJournal.FileName), bytes);

        // The block ends this run before the folder is inspected and the next run starts on it.
        using (var run = new ServiceWorld(folder: m_Folder, prefs: PreferenceStore.Open(m_Folder, NullLogger.Instance)))
        {
            run.Load(SceneNames.Shop);
            run.Frames(2);
            // The large pack adds 300 to the starting balance. A sum higher than that would mean a
            // second delivery or a credit for the finished small pack.
            Assert.Equal(Constants.DefaultPoints + 300, run.Coins);
            Assert.All(run.World.Store().Journal.Transactions, t => Assert.Equal(TransactionState.Finished, t.State));
            // The entry that was finished before must still be there, even where the damage was
            // inside it.
            Assert.Contains("done", run.World.Store().Journal.Transactions.Select(t => t.Id));

            var notice = run.World.Find("SaveProblemText")?.GetComponent<TextLabel>()?.Text;
            if (damaged) Assert.Contains("record of your purchases was damaged; a copy was kept as purchases.corrupt-", notice);
            else Assert.Null(notice);
        }

        var copies = Directory.GetFiles(m_Folder, "purchases.corrupt-*");
        // The copy must match the damaged file byte for byte. A byte-order mark alone is no
        // damage, so it leaves no copy and no notice.
        if (damaged) Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(copies)));
        else Assert.Empty(copies);

        // Delivered once: a later start finds nothing to deliver again.
        using var next = new ServiceWorld(folder: m_Folder, prefs: PreferenceStore.Open(m_Folder, NullLogger.Instance));
        next.Load(SceneNames.Shop);
        next.Frames(2);
        Assert.Equal(Constants.DefaultPoints + 300, next.Coins);
    }

    [Fact]
    public void The_notice_of_a_damaged_journal_says_how_many_purchases_were_recovered_and_goes_after_a_while()
    {
        File.WriteAllBytes(Path.Combine(m_Folder, LocalStoreJournal.FileName), Journal("cut short"));
        using var run = new ServiceWorld(folder: m_Folder, prefs: PreferenceStore.Open(m_Folder, NullLogger.Instance));
        run.Load(SceneNames.Start);
        run.Frames(1);
        var notice = run.World.Find("SaveProblemText")!.GetComponent<TextLabel>()!.Text;
        // The cut journal holds two whole entries and half of a third. The half is not counted,
        // which gives 2 recovered, and of these only the paid one is still pending. The start
        // screen delivers nothing, so the notice can still say so.
        Assert.EndsWith("its 2 purchases were recovered (1 still to be delivered).", notice);
        run.Seconds((float)SaveProblemNotice.ToldSeconds + 1);
        Assert.Null(run.World.Find("SaveProblemText"));
    }

    [Fact]
    public void Many_pending_purchases_are_delivered_in_time_that_grows_with_their_number_only()
    {
        // Quadratic delivery took half a minute for 8,000; one batch takes well under a second.
        var pending = Enumerable.Range(0, 8000).Select(i => new StoreTransaction("t" + i, Purchaser.KProductIDSubscription, TransactionState.Pending, DateTime.UnixEpoch)).ToArray();
        // The file is written in one go, so that preparing 8,000 entries does not go through the
        // journal's own Add.
        File.WriteAllBytes(Path.Combine(m_Folder, LocalStoreJournal.FileName), Encoding.UTF8.GetBytes(
            "{\"transactions\": [" + string.Join(",", pending.Select(t => $"{{\"id\":\"{t.Id}\",\"product\":\"{t.ProductId}\",\"state\":\"pending\",\"time\":\"1970-01-01T00:00:00Z\"}}")) + "]}"));
        using var run = new ServiceWorld(folder: m_Folder, prefs: PreferenceStore.Open(m_Folder, NullLogger.Instance));
        run.Load(SceneNames.Shop);
        // The clock starts after the scene load and covers just the two frames that follow.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        run.Frames(2);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
        Assert.Empty(run.World.Store().Journal.Unfinished);
        // Opening the journal afresh shows that the finished states are on disk too, not only in
        // the running store.
        Assert.Empty(LocalStoreJournal.Open(m_Folder, NullLogger.Instance).Unfinished);
        // Once the journal has taken the batch, the delivery log must be gone.
        Assert.False(File.Exists(Path.Combine(m_Folder, StoreDeliveryLog.FileName)));
    }

    [Fact]
    public void What_a_batch_cut_short_had_delivered_is_not_delivered_again()
    {
        var journal = LocalStoreJournal.Open(m_Folder, NullLogger.Instance);
        foreach (var id in (string[])["a", "b", "c"]) journal.Add(new StoreTransaction(id, Purchaser.KProductIDSmall, TransactionState.Pending, DateTime.UnixEpoch));
        // The run died after "a" and "b" were answered complete, before the journal took the batch; the last line is torn.
        File.WriteAllText(Path.Combine(m_Folder, StoreDeliveryLog.FileName), "a\nb\nc-torn");

        // Opening merges the delivery log into the journal: "a" and "b" stand on whole lines and
        // count as delivered, while "c-torn" matches no transaction, so "c" stays pending.
        var again = LocalStoreJournal.Open(m_Folder, NullLogger.Instance);
        Assert.Equal(["c"], again.Unfinished.Select(t => t.Id));
        Assert.False(File.Exists(Path.Combine(m_Folder, StoreDeliveryLog.FileName)));
        // The log was deleted by the first Open, so this second one can know about "a" and "b"
        // only from the journal itself.
        Assert.Equal(["c"], LocalStoreJournal.Open(m_Folder, NullLogger.Instance).Unfinished.Select(t => t.Id));
    }
}
