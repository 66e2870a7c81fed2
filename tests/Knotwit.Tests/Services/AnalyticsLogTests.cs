/*
 * Runs the local analytics log against a real temporary folder and reads back what reached the
 * disk, both as raw lines and through ReadLog. Run creates a logger on the folder, so calling it
 * again stands for a later start of the game over the same files. The cases cover a torn last
 * line, numbers that JSON cannot hold, the roll-over to a second file, and symbolic links placed
 * where the log or the purchase journal is written.
 */
using System.Text.Json;
using Knotwit.Engine;
using Knotwit.Platform;
using Microsoft.Extensions.Logging.Abstractions;

namespace Knotwit.Tests.Services;

public sealed class AnalyticsLogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// folder, made in the constructor and deleted with its contents in Dispose.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "knotwit-analytics-" + Guid.NewGuid().ToString("N"));

    public AnalyticsLogTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, true);

    private string LogPath => Path.Combine(m_Folder, LocalAnalytics.FileName);

    private LocalAnalytics Run() => new(m_Folder, NullTraceWriter.Instance, NullLogger.Instance);

    private List<string?> Names() => LocalAnalytics.ReadLog(m_Folder).Select(r => r.GetProperty("name").GetString()).ToList();

    [Fact]
    public void A_line_torn_by_the_last_run_is_skipped_and_this_runs_first_record_starts_on_its_own_line()
    {
        // The second record stops in the middle of its time and has no newline, as when a process
        // dies while writing.
        File.WriteAllText(LogPath, "{\"time\":\"2027-01-31T09:00:00Z\",\"channel\":\"service\",\"name\":\"level_start\",\"params\":{}}\n{\"time\":\"2027-01-31T09:0");

        var analytics = Run();
        analytics.LogEvent("login");
        analytics.LogEvent("level_end", "level", 4);

        var lines = File.ReadAllLines(LogPath);
        // One whole line, the torn one and two new records make four. Had the first new record
        // been joined to the torn text, there would be three lines and "login" would be
        // unreadable.
        Assert.Equal(4, lines.Length);
        Assert.Equal("{\"time\":\"2027-01-31T09:0", lines[1]);
        Assert.Equal(["level_start", "login", "level_end"], Names());
    }

    [Theory]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(2.5, null)]
    public void Every_parameter_value_is_kept_on_a_readable_line_even_one_json_has_no_number_for(double value, string? asText)
    {
        var analytics = Run();
        analytics.LogEvent("spin", new AnalyticsParameter("turn", value));
        // The float overload must give the same result as the double. 2.5 is exact in both types,
        // so the comparison below needs no tolerance, and NaN and infinity survive the cast.
        analytics.LogEvent("spin", new AnalyticsParameter("turn", (float)value));

        var records = LocalAnalytics.ReadLog(m_Folder);
        Assert.Equal(2, records.Count);
        foreach (var turn in records.Select(r => r.GetProperty("params").GetProperty("turn")))
        {
            // JSON has no number for NaN or infinity, so these are expected as strings, while 2.5
            // must stay a number.
            if (asText is null) Assert.Equal(value, turn.GetDouble());
            else Assert.Equal(asText, turn.GetString());
        }
    }

    [Fact]
    public void A_log_that_ends_cleanly_gets_no_empty_line()
    {
        // Two separate runs write one record each. The second finds a file that already ends in a
        // newline and must not add another before its record.
        Run().LogEvent("login");
        Run().LogEvent("login");
        Assert.Equal(2, File.ReadAllLines(LogPath).Length);
    }

    [Fact]
    public void The_log_rolls_over_at_its_size_so_it_stays_small_and_keeps_whole_records_in_order()
    {
        var analytics = Run();
        const int events = 6000; // about three times the roll-over size
        for (var i = 0; i < events; i++) analytics.LogEvent("level_start", "level", i);

        var rotated = Path.Combine(m_Folder, "analytics.1.jsonl");
        Assert.True(File.Exists(rotated));
        Assert.InRange(new FileInfo(LogPath).Length, 1, LocalAnalytics.RotateAtBytes);
        // The lower bound shows that the file was well filled before it was rolled over.
        Assert.InRange(new FileInfo(rotated).Length, LocalAnalytics.RotateAtBytes / 2, LocalAnalytics.RotateAtBytes);
        // With about three times the roll-over size written, the log rolls more than once, yet
        // only one older file may remain.
        Assert.Equal(["analytics.1.jsonl", "analytics.jsonl"], Directory.GetFiles(m_Folder).Select(Path.GetFileName).Order());

        var levels = LocalAnalytics.ReadLog(m_Folder).Select(r => r.GetProperty("params").GetProperty("level").GetInt32()).ToList();
        Assert.Equal(events - 1, levels[^1]);
        // The oldest records went with earlier roll-overs, so the numbers need not start at 0;
        // from the first one kept they must run without a gap or a swap up to 5999.
        Assert.Equal(Enumerable.Range(levels[0], levels.Count), levels); // nothing lost between the two files
        foreach (var line in File.ReadLines(rotated).Concat(File.ReadLines(LogPath))) JsonDocument.Parse(line).Dispose();
    }

    [Theory]
    [InlineData(LocalAnalytics.FileName)]
    [InlineData("analytics.1.jsonl")]
    public void A_planted_link_at_the_log_or_its_roll_over_never_changes_the_file_it_points_to(string linked)
    {
        // Creating a symbolic link on Windows can need a special privilege, so the case ends here
        // on that system.
        if (OperatingSystem.IsWindows()) return;
        var outside = Path.Combine(Path.GetTempPath(), "knotwit-outside-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(outside, "another program's file");
        try
        {
            // For the roll-over name, the log is filled to its limit first, so that the next event
            // causes a roll-over onto the link.
            if (linked != LocalAnalytics.FileName) File.WriteAllBytes(LogPath, new byte[LocalAnalytics.RotateAtBytes]);
            File.CreateSymbolicLink(Path.Combine(m_Folder, linked), outside);

            var analytics = Run();
            analytics.LogEvent("login");
            analytics.LogEvent("level_end", "level", 4);

            Assert.Equal("another program's file", File.ReadAllText(outside));
            // A null LinkTarget means that the name no longer is a link, so the records went to a
            // file inside the folder.
            Assert.Null(new FileInfo(Path.Combine(m_Folder, linked)).LinkTarget);
            // Only the last two names count, because in the roll-over case the filler precedes
            // them.
            Assert.Equal(["login", "level_end"], Names().TakeLast(2));
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void A_planted_link_at_the_journal_is_replaced_and_its_target_never_changes()
    {
        if (OperatingSystem.IsWindows()) return;
        var outside = Path.Combine(Path.GetTempPath(), "knotwit-outside-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(outside, "another program's file");
        try
        {
            File.CreateSymbolicLink(Path.Combine(m_Folder, LocalStoreJournal.FileName), outside);
            var journal = LocalStoreJournal.Open(m_Folder, NullLogger.Instance);
            // The link's target is not a journal, so nothing is taken from it.
            Assert.Empty(journal.Transactions);
            journal.Add(new StoreTransaction("a", "knotwit.points.small", TransactionState.Pending, DateTime.UnixEpoch));

            Assert.Equal("another program's file", File.ReadAllText(outside));
            Assert.Null(new FileInfo(Path.Combine(m_Folder, LocalStoreJournal.FileName)).LinkTarget);
            // A second Open reads from disk, which proves that the transaction was stored in the
            // folder and not only held in memory.
            Assert.Equal(["a"], LocalStoreJournal.Open(m_Folder, NullLogger.Instance).Transactions.Select(t => t.Id));
        }
        finally
        {
            File.Delete(outside);
        }
    }
}
