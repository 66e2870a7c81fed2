using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level087Tests
{
    [Theory]
    [InlineData(null, 0f, 0f)] // a tap
    [InlineData("drag", 20f, -420f)] // off the ball, onto the grass
    [InlineData("drag", -170f, 30f)] // let go over the kennel, which fails on a tap
    [InlineData("drag", 110f, -230f)] // barely moved
    public void Moving_or_tapping_the_dog_finds_the_ball_once_and_the_boy_cheers(string? how, float x, float y)
    {
        using var game = new GameFixture();
        game.Play(87);
        if (how is null) game.Tap("Dog");
        else game.DragTo("Dog", new Vector2(x, y));
        game.Seconds(0.6f);

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.True(game.Shown("GladBoy"));
        Assert.False(game.Shown("SadBoy"));
        Assert.True(game.Shown("CorrectAnswer"));
        // Wherever it was let go, the dog ends beside the ball, not over it or off the screen.
        Assert.Equal(Level_087.DogAside, game.Named("Dog").LocalPosition);
    }

    [Theory]
    [InlineData("Kennel")]
    [InlineData("Bush")]
    public void Looking_elsewhere_fails_and_the_dog_still_wins_afterwards(string wrong)
    {
        using var game = new GameFixture();
        game.Play(87);
        game.Tap(wrong);
        game.Seconds(1);
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.True(game.Shown("SadBoy"));

        game.Tap("Dog");
        game.Tap(wrong);
        game.Tap("Dog");
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(1, game.LevelEnds("fail"));
    }
}
