using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Performance;

/// <summary>Once a screen has settled, its frames (step and draw collection) allocate nothing: the game runs at
/// 60 frames a second and a collection pause would show as a stutter. Each case is played twice before it is
/// measured, so what happens only once in a process is not counted: caches filling, and the runtime preparing
/// a faster invoker on the second reflective call of a method (delayed calls by name). The idle hint
/// highlight (at 5 s, over by 6.5 s) falls inside the measured frames.</summary>
public class SteadySceneAllocationTests
{
    public static TheoryData<string> Scenes => new() { SceneNames.Start, SceneNames.LevelList, SceneNames.Win, SceneNames.SpinWheel, SceneNames.Shop, SceneNames.Settings };

    /// <summary>Every level of the catalogue and the first coming-soon screen after them.</summary>
    public static TheoryData<int> Levels =>
        new(LevelCatalog.Levels.Select(e => e.Number).Append(Math.Min(LevelCatalog.Highest + 1, Helpers.Constants.LevelCount)).Distinct());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_settled_screen_allocates_nothing_per_frame(string scene) => AssertSteady(game => game.Load(scene));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_settled_level_allocates_nothing_per_frame(int level) => AssertSteady(game =>
    {
        game.OpenLevel(level);
        // Level 55 plays against the clock from its first frame and, left alone, ends within seconds (a spike and a
        // restart, or the win): it settles with its play held under the hint.
        if (level == 55) game.Tap("HintButton");
    });

    /// <summary>With the keyboard's ring showing, the focus is checked every frame (a popup may open over it): that
    /// check allocates nothing either.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(89)]
    public void A_settled_level_with_the_keyboard_focus_shown_allocates_nothing_per_frame(int level) => AssertSteady(game =>
    {
        game.OpenLevel(level);
        game.Host.Key(Key.Tab);
        Assert.True(game.World.Focus.RingShown);
    });

    private static void AssertSteady(Action<GameFixture> open)
    {
        for (var i = 0; i < 2; i++)
        {
            using var warmUp = new GameFixture();
            open(warmUp);
            Measure(warmUp);
        }
        using var game = new GameFixture();
        open(game);
        var (bytes, frames) = Measure(game);
        // The runtime itself may allocate once on this thread (a method promoted by tiered compilation on a busy
        // machine); what the game allocates in a settled frame comes back in the next window as well.
        if (bytes != 0) (bytes, frames) = Measure(game);
        Assert.True(bytes == 0, $"{game.Scene} allocated {bytes} bytes over 300 settled frames, in frame:step+collect {string.Join(" ", frames)}");
    }

    private static (long Bytes, List<string> Frames) Measure(GameFixture game)
    {
        var collector = new RenderCollector();
        for (var i = 0; i < 240; i++)
        {
            game.Frames(1);
            collector.Collect(game.World);
        }
        var frames = new List<string>(300);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(1);
            var b1 = GC.GetAllocatedBytesForCurrentThread();
            collector.Collect(game.World);
            var b2 = GC.GetAllocatedBytesForCurrentThread();
            if (b2 != b0) frames.Add($"{game.World.Frame}:{b1 - b0}+{b2 - b1}");
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before, frames);
    }
}
