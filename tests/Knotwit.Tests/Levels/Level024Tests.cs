using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level024Tests
{
    [Theory]
    [InlineData("CarvedB", "win")] // the letter in the bark
    [InlineData("LevelFail_2", "fail")] // the tree's crown
    [InlineData("LevelFail_7", "fail")] // the bee: a "bee", not a B
    [InlineData("LevelFail_4", "fail")] // a flower
    public void Only_the_B_in_the_bark_is_the_B(string tapped, string outcome)
    {
        using var game = new GameFixture();
        game.Play(24);
        game.Tap(tapped);

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(outcome == "win", game.Shown("CorrectAnswer"));
    }
}
