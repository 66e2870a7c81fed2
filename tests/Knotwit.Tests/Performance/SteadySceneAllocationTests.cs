using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Testing;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Performance;

/// <summary>Once a screen has settled, its frames (step and draw collection) allocate nothing: the game runs at
/// 60 frames a second and a collection pause would show as a stutter. Each case is played through once to warm
/// the process and then measured, frame by frame; a frame fails when it allocates in two replays, as all the
/// game's own allocations do (fixed step, seed and clock). The idle hint highlight (at 5 s, over by 6.5 s) falls
/// inside the measured frames.</summary>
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
        string? scene = null;
        var repeated = SteadyFrames.Repeated(() =>
        {
            using var game = new GameFixture();
            open(game);
            var collector = new RenderCollector();
            for (var i = 0; i < 240; i++) Frame(game, collector);
            var bytes = SteadyFrames.Measure(300, _ => Frame(game, collector));
            scene = game.Scene;
            return bytes;
        });
        Assert.True(repeated is null, $"{scene}, over 300 settled frames of step and draw collection: {repeated}");
    }

    private static void Frame(GameFixture game, RenderCollector collector)
    {
        game.Frames(1);
        collector.Collect(game.World);
    }
}
