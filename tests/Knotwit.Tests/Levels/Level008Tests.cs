/*
 * Checks the order of events when the glass is tapped in level 8. An analytics spy placed in the
 * game's services samples the scene while the win is being reported, and the test then looks at
 * the scene once the tap is over.
 */
using Knotwit.Platform;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level008Tests
{
    /// <summary>Notes, at the per-level win event, whether the picture had already changed.</summary>
    private sealed class PictureAtWin(Engine.World world) : ICustomAnalytics
    {
        /// <summary>
        /// Stays null until an event arrives, and Assert.False rejects null, so a win that was
        /// never reported fails the test too.
        /// </summary>
        public bool? BoyAwakeAtWin;

        public void CustomEvent(string name, IReadOnlyDictionary<string, object> data) =>
            BoyAwakeAtWin = world.Find("Wakeup")?.ActiveInHierarchy ?? false;
    }

    [Fact]
    public void Tapping_the_glass_wins_first_and_changes_the_picture_in_the_same_frame()
    {
        PictureAtWin? spy = null;
        // The spy needs the world to look things up in, so it is created inside the fixture's
        // callback and kept in a local for the assertions.
        using var game = new GameFixture(w => w.Services.Add<ICustomAnalytics>(spy = new PictureAtWin(w)));
        game.Play(8);
        game.Tap("Glass");

        Assert.False(spy!.BoyAwakeAtWin);
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.True(game.Shown("Wakeup"));
        Assert.True(game.Shown("GlassDrop"));
        Assert.False(game.Shown("SleepBoy"));
        Assert.False(game.Shown("Glass"));
        Assert.False(game.Shown("GlassOn"));
        Assert.False(game.Shown("Zzzzzz"));
    }
}
