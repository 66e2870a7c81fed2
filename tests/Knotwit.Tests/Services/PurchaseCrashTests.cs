using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Platform;
using Knotwit.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;

namespace Knotwit.Tests.Services;

/// <summary>A purchase of the medium pack with the process stopped at each write step in turn: after a restart on
/// the same folder, the purchase is either not made at all (nothing recorded, nothing charged) or credited
/// exactly once, and nothing is left unfinished.</summary>
public class PurchaseCrashTests
{
    private static ServiceWorld Run(string folder, IStoreFileSystem? files = null)
    {
        var prefs = PreferenceStore.Open(folder, NullLogger.Instance, files);
        return new ServiceWorld(folder: folder, prefs: prefs, before: w =>
        {
            var journal = LocalStoreJournal.Open(folder, NullLogger.Instance, files);
            w.Services.Add<IStoreService>(new LocalStore(w, GameServices.Settings(w), journal, w.Logger));
        });
    }

    [Fact]
    public void A_crash_at_any_step_of_a_purchase_loses_no_purchase_and_credits_none_twice()
    {
        var outcomes = new List<string>();
        for (var crashAt = 1; ; crashAt++)
        {
            var folder = Path.Combine(Path.GetTempPath(), "knotwit-crash-" + Guid.NewGuid().ToString("N"));
            try
            {
                var plan = new CrashPlan(crashAt);
                var crashed = false;
                using (var run = Run(folder, plan.Files()))
                {
                    try
                    {
                        run.Load(SceneNames.Shop);
                        run.Frames(2);
                        run.Tap("ByMediumPack");
                        run.Tap("ConfirmPurchase");
                        run.Frames(3);
                    }
                    catch (CrashException)
                    {
                        crashed = true;
                    }
                }
                Assert.Equal(crashed, plan.Crashed);

                using (var restart = Run(folder))
                {
                    restart.Load(SceneNames.Shop);
                    restart.Frames(3);
                    var journal = restart.World.Store().Journal.Transactions;
                    Assert.All(journal, t => Assert.Equal(TransactionState.Finished, t.State));
                    var recorded = journal.Count;
                    Assert.True(recorded <= 1);
                    Assert.Equal(recorded == 1 ? 250 : 50, restart.Coins);
                    outcomes.Add(crashed ? $"{plan.Log[^1]} -> {restart.Coins}" : $"no crash -> {restart.Coins}");
                }
                if (!crashed) break;
            }
            finally
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, true);
            }
        }
        // Nine write steps: the journal's pending record, the coins, the journal's finished record (create, flush, rename each).
        Assert.Equal(10, outcomes.Count);
        Assert.Equal(["1: create purchases.json.tmp -> 50", "2: flush purchases.json.tmp -> 50", "3: rename purchases.json -> 50"], outcomes.Take(3));
        Assert.All(outcomes.Skip(3), o => Assert.EndsWith("-> 250", o));
    }
}
