/*
 * Checks the typed answer of level 20 and two things beside it: the cage, which opens without
 * being judged, and the sun, which turns a little each frame. Answers are set through
 * keybordInputController and judged when Key_confirm is tapped.
 */
using Knotwit.Controllers;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level020Tests
{
    /// <summary>
    /// The text is compared as it stands: a leading space, a repeated digit or the number in
    /// letters all fail.
    /// </summary>
    [Theory]
    [InlineData("3", "win")]
    [InlineData("", "fail")]
    [InlineData("33", "fail")]
    [InlineData("2", "fail")]
    [InlineData("three", "fail")]
    [InlineData(" 3", "fail")]
    public void Only_3_is_right(string typed, string outcome)
    {
        using var game = new GameFixture();
        game.Play(20);
        game.Component<keybordInputController>().ansText(typed);
        game.Tap("Key_confirm");

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
    }

    [Fact]
    public void The_cage_opens_on_a_tap_and_opening_it_is_neither_right_nor_wrong()
    {
        using var game = new GameFixture();
        game.Play(20);
        Assert.False(game.Shown("Puppy_1"));

        game.Tap("DogCageClosed");
        Assert.False(game.Shown("DogCageClosed"));
        Assert.True(game.Shown("DogCage"));
        // Counted by name prefix among the direct children of the open cage.
        Assert.Equal(3, game.Named("DogCage").Children.Count(c => c.Name.StartsWith("Puppy_", StringComparison.Ordinal)));
        // A tap where the closed cage was lands on the open cage, which takes no pointer.
        game.Tap("DogCage");
        Assert.Equal(0, game.LevelEnds("fail") + game.LevelEnds("win"));
        Assert.True(game.Shown("DogCage"));
    }

    [Fact]
    public void The_sun_turns_by_Val_degrees_a_frame()
    {
        using var game = new GameFixture();
        game.Play(20);
        var sun = game.Named("Sun");
        var turn = sun.GetComponent<L20>()!;
        Assert.Equal(0.1f, turn.Val);
        var before = sun.LocalEulerAngles.Z;
        game.Frames(30);
        // 30 frames at 0.1 degrees make 3. The turn goes by frames and not by seconds.
        Assert.Equal(before + 3f, sun.LocalEulerAngles.Z, 3);

        turn.Val = 2;
        game.Frames(5);
        // The new value applies from the next frame: the 3 degrees so far plus 5 frames of 2 make
        // 13.
        Assert.Equal(before + 13f, sun.LocalEulerAngles.Z, 3);
    }
}
