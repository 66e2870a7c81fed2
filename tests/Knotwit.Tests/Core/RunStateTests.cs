using Knotwit.Advertising;
using Knotwit.Core;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Core;

/// <summary>What the game keeps for a run (the chosen level, the advert service's start, the reward's
/// subscribers, the single instances) belongs to its world: two runs alive in one process share none of it.</summary>
public class RunStateTests
{
    [Fact]
    public void Two_runs_side_by_side_keep_their_own_level_adverts_and_rewards()
    {
        using var a = new GameFixture();
        a.Load(SceneNames.Start);
        a.Seconds(2f);
        Assert.True(AdsManager.IsInitialized);
        var managerOfA = AdsManager.Instance;
        var rewardsOfA = 0;
        AdsManager.OnRewarded += () => rewardsOfA++;
        a.OpenLevel(7);
        Assert.Equal(6, LevelList.LevelId);

        using var b = new GameFixture();
        b.Load(SceneNames.Start);
        // The second run starts its own advert service rather than taking the first one's start for its own.
        Assert.False(AdsManager.IsInitialized);
        Assert.Equal(0, LevelList.LevelId);
        b.Seconds(2f);
        Assert.True(AdsManager.IsInitialized);
        Assert.NotSame(managerOfA, AdsManager.Instance);
        Assert.Same(b.World, AdsManager.Instance.World);
        var rewardsOfB = 0;
        AdsManager.OnRewarded += () => rewardsOfB++;

        a.Seconds(0.1f);
        Assert.Equal(6, LevelList.LevelId);
        Assert.Same(managerOfA, AdsManager.Instance);
        AdsManager.ShowRewardedAd();
        a.Seconds(5.2f);

        Assert.Equal((1, 0), (rewardsOfA, rewardsOfB));
    }
}
