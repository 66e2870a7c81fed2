using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Platform;
using Knotwit.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;

namespace Knotwit.Tests.Services;

public sealed class StoreJournalTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "knotwit-journal-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder m_Log = new();

    public StoreJournalTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose()
    {
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, true);
    }

    private string JournalPath => Path.Combine(m_Folder, LocalStoreJournal.FileName);

    private static StoreTransaction Pending(string id) => new(id, Purchaser.KProductIDSmall, TransactionState.Pending, new DateTime(2027, 1, 31, 8, 0, 0, DateTimeKind.Utc));

    [Fact]
    public void Transactions_and_their_states_survive_a_reopen()
    {
        var journal = LocalStoreJournal.Open(m_Folder, NullLogger.Instance);
        journal.Add(Pending("a"));
        journal.Add(Pending("b"));
        journal.MarkFinished("a");

        var again = LocalStoreJournal.Open(m_Folder, NullLogger.Instance);
        Assert.Equal([("a", TransactionState.Finished), ("b", TransactionState.Pending)], again.Transactions.Select(t => (t.Id, t.State)));
        Assert.Equal(["b"], again.Unfinished.Select(t => t.Id));
        Assert.False(File.Exists(JournalPath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"transactions\": [{\"id\": \"a\", \"product\": \"p\", \"state\": \"paid\", \"time\": \"2027-01-31T08:00:00Z\"}]}")]
    [InlineData("{\"transactions\": [{\"id\": \"a\", \"product\": \"p\", \"state\": \"pending\", \"time\": \"2027-01-31T08:00:00Z\"}, {\"id\": \"a\", \"product\": \"p\", \"state\": \"finished\", \"time\": \"2027-01-31T08:00:00Z\"}]}")]
    [InlineData("")]
    public void A_damaged_journal_is_kept_aside_under_a_dated_name_and_a_fresh_one_started(string content)
    {
        File.WriteAllText(JournalPath, content);
        var journal = LocalStoreJournal.Open(m_Folder, m_Log, localNow: () => new DateTime(2027, 2, 1, 10, 11, 12));
        Assert.Empty(journal.Transactions);
        var aside = Path.Combine(m_Folder, "purchases.corrupt-20270201-101112.json");
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(m_Log.Lines, m => m.Contains("damaged") && m.Contains(aside));

        journal.Add(Pending("c"));
        Assert.Equal(["c"], LocalStoreJournal.Open(m_Folder, NullLogger.Instance).Transactions.Select(t => t.Id));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_second_damaged_journal_in_the_same_second_does_not_overwrite_the_first_one_kept_aside()
    {
        var now = () => new DateTime(2027, 2, 1, 10, 11, 12);
        File.WriteAllText(JournalPath, "first");
        LocalStoreJournal.Open(m_Folder, NullLogger.Instance, localNow: now);
        File.WriteAllText(JournalPath, "second");
        LocalStoreJournal.Open(m_Folder, NullLogger.Instance, localNow: now);
        Assert.Equal("first", File.ReadAllText(Path.Combine(m_Folder, "purchases.corrupt-20270201-101112.json")));
        Assert.Equal("second", File.ReadAllText(Path.Combine(m_Folder, "purchases.corrupt-20270201-101112-2.json")));
    }

    [Fact]
    public void A_purchase_the_journal_cannot_record_is_refused_and_charges_nothing()
    {
        using var game = new GameFixture(w => w.Services.Add<IStoreService>(
            new LocalStore(w, GameServices.Settings(w), LocalStoreJournal.Open(m_Folder, NullLogger.Instance, new FullDisk()), w.Logger)));
        game.Load(SceneNames.Shop);
        game.Seconds(0.7f);
        game.Tap("ByMediumPack");
        game.Tap("ConfirmPurchase");
        game.Frames(1);
        Assert.Equal(Constants.DefaultPoints, game.Coins());
        Assert.Empty(game.World.Store().Journal.Transactions);
        Assert.Equal("purchase_failed", game.World.Store().Records[^1]);
        Assert.Null(game.World.Store().Panel);
    }

    private sealed class FullDisk : IStoreFileSystem
    {
        public bool FileExists(string path) => File.Exists(path);
        public void CreateDirectory(string path) => Directory.CreateDirectory(path);
        public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);
        public Stream CreateFile(string path) => throw new IOException("No space left on device");
        public void FlushToDisk(Stream file) { }
        public void Replace(string source, string destination) => throw new IOException("No space left on device");
        public void Move(string source, string destination) => File.Move(source, destination);
        public void Delete(string path) => File.Delete(path);
        public string? LinkTarget(string path) => null;
        public Stream OpenReadWrite(string path) => throw new IOException("No space left on device");
    }
}
