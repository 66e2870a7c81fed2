/*
 * Plays level 1 in the whole game and follows what a button press sets off: the cat walks, the
 * path ends in a win or a fail, and after a fail the mouse flees home before the buttons return.
 * The tests wait with Until for an event, such as the logged fail or the mouse turning round, and
 * then step on by seconds or frames, so later timings count from that event. Positions, speed and
 * delays are taken from Level_001's own members.
 */
using System.Numerics;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level001Tests
{
    private static readonly string[] Buttons = ["Button_A", "Button_B", "Button_C", "Button_D"];

    /// <summary>
    /// Not the opposite of AllButtonsOn: with two of the four on, this is true and that is false.
    /// Tests therefore assert that none is on while the cat walks, and that all are on afterwards.
    /// </summary>
    private static bool AnyButtonOn(GameFixture game) => Buttons.Any(b => game.Named(b).GetComponent<Button>()!.Interactable);
    private static bool AllButtonsOn(GameFixture game) => Buttons.All(b => game.Named(b).GetComponent<Button>()!.Interactable);

    [Fact]
    public void While_the_cat_walks_the_buttons_are_off_and_a_second_press_does_nothing()
    {
        using var game = new GameFixture();
        game.Play(1);
        game.Tap("Button_A");
        Assert.False(AnyButtonOn(game));
        // B is the winning path, so a press that got through would show up in the win count below.
        game.Tap("Button_B");
        game.Seconds(4);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));
    }

    [Fact]
    public void A_wrong_path_scares_the_mouse_home_shivering_and_the_buttons_return_four_seconds_after_it_arrives()
    {
        using var game = new GameFixture();
        game.Play(1);
        var rat = game.Named("RatTransform");
        var transition = rat.GetComponent<UiTransition>()!;
        game.Tap("Button_C");
        game.Until(() => game.LevelEnds("fail") == 1, 5, "the fail");
        Assert.Equal(1, transition.TriggerCount);

        // Brackets the turn: the mouse still faces forward 0.45 s after the fail and has turned by
        // 0.55 s.
        game.Seconds(0.45f);
        Assert.Equal(0, rat.LocalEulerAngles.Y);
        game.Seconds(0.1f);
        Assert.Equal(-180, rat.LocalEulerAngles.Y);
        game.Seconds(0.1f);
        Assert.Equal(Level_001.CatPosition, game.LocalPosition("CatTransform"));
        var x = rat.LocalPosition.X;
        game.Frames(1);
        Assert.Equal(Level_001.RatEscapeSpeed * game.Host.StepSeconds, rat.LocalPosition.X - x, 2);

        // One frame could catch the shiver at any angle, so 20 frames are sampled and the spread
        // between the extremes is compared.
        var angles = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            game.Frames(1);
            angles.Add(rat.LocalEulerAngles.Z);
        }
        Assert.True(angles.Max() - angles.Min() > Level_001.ShiverDegrees, "the mouse shivers as it flees");
        // The shiver is the whole of its transition: no glow box is drawn around the mouse.
        Assert.Equal(0, transition.Pulse);

        game.Until(() => rat.LocalPosition.X >= Level_001.RatStartPosition.X, 2, "the mouse getting home");
        // Brackets the delay, counted from the mouse's arrival: for a delay of 4 s the buttons are
        // still off at 3.9 s and back on at 4.05 s.
        game.Seconds(Level_001.CalmDelay - 0.1f);
        Assert.False(AnyButtonOn(game));
        game.Seconds(0.15f);
        Assert.True(AllButtonsOn(game));
        Assert.Equal(Vector3.Zero, rat.LocalEulerAngles);
        Assert.False(transition.IsPlaying);

        game.Seconds(0.5f);
        Assert.True(rat.LocalPosition.X < Level_001.RatStartPosition.X, "the mouse walks in again");
    }

    [Fact]
    public void The_buttons_come_back_even_when_the_mouse_is_already_home_as_it_notices_the_cat()
    {
        using var game = new GameFixture();
        game.Play(1);
        var rat = game.Named("RatTransform");
        game.Tap("Button_D");
        game.Until(() => rat.LocalEulerAngles.Y == -180, 5, "the mouse noticing the cat");
        // Leaves the mouse no way to run at the moment it turns, so the countdown has to start
        // without any movement home.
        rat.LocalPosition = Level_001.RatStartPosition;

        game.Seconds(Level_001.CalmDelay + 0.1f);

        Assert.True(AllButtonsOn(game));
    }

    [Fact]
    public void Path_B_reaches_the_mouse_wins_and_leaves_the_buttons_off()
    {
        using var game = new GameFixture();
        game.Play(1);
        game.Tap("Button_B");
        game.Until(() => game.LevelEnds("win") == 1, 5, "the win");

        Assert.False(AnyButtonOn(game));
        var cat = game.LocalPosition("CatTransform");
        var rat = game.LocalPosition("RatTransform");
        Assert.True(Vector3.Distance(cat, rat) < 120, $"the cat ends beside the mouse ({cat} / {rat})");
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    public void The_win_opens_level_one_in_the_list_only_when_nothing_further_is_open(int unlocked, int expected)
    {
        using var game = new GameFixture();
        // For 0 the key is left unset. The win raises that to 1 but never lowers a higher value,
        // so 7 stays 7.
        if (unlocked > 0) game.Prefs.SetInt(Constants.UnlockedLevel, unlocked);
        game.Play(1);
        game.Tap("Button_B");
        game.Until(() => game.LevelEnds("win") == 1, 5, "the win");

        Assert.Equal(expected, game.Prefs.GetInt(Constants.UnlockedLevel));
    }
}
