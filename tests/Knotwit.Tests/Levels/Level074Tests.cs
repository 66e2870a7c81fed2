using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level074Tests
{
    [Theory]
    [InlineData(0, -460)]   // down, let go over the level
    [InlineData(0, -400)]
    [InlineData(200, -430)] // the ground slides straight down wherever the pointer wanders
    public void The_ground_pulled_down_and_let_go_over_the_level_wins_and_stays_down(float x, float y)
    {
        using var game = new GameFixture();
        game.Play(74);
        game.DragTo("Ground", new Vector2(x, y));

        Assert.Equal(1, game.LevelEnds("win"));
        var at = game.LocalPosition("Ground");
        Assert.Equal(Level_074.GroundPosition.X, at.X);
        Assert.True(Level_074.GroundPosition.Y - at.Y >= Level_074.MinDrop);
        game.Seconds(0.5f);
        Assert.Equal(at, game.LocalPosition("Ground"));
    }

    [Theory]
    [InlineData(0, -320)]  // too little to lift the cat off the ground
    [InlineData(0, 100)]   // up: the ground does not rise into the cat
    [InlineData(0, -600)]  // let go over the lower bar, off the level
    public void Any_other_pull_neither_wins_nor_fails_and_the_ground_slides_back(float x, float y)
    {
        using var game = new GameFixture();
        game.Play(74);
        game.DragTo("Ground", new Vector2(x, y));

        Assert.True(game.LocalPosition("Ground").Y <= Level_074.GroundPosition.Y + 0.001f);
        game.Seconds(0.6f);
        Assert.Equal(Level_074.GroundPosition, game.LocalPosition("Ground"));
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));

        game.DragTo("Ground", new Vector2(0, -460));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}
