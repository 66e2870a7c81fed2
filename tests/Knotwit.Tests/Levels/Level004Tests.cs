/*
 * Checks that level 4 judges the trunk's place at the moment Done is tapped. Each test drags the
 * trunk on a fresh game, taps checkNose and reads the win and fail counts, which add up over the
 * game, so an early fail stays counted after a later win.
 */
using System.Numerics;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level004Tests
{
    [Fact]
    public void Done_with_the_trunk_on_fails_and_with_it_pulled_away_wins_with_the_solution_shown()
    {
        using var game = new GameFixture();
        game.Play(4);
        game.Tap("checkNose");
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.False(game.Shown("CorrectAnswer"));

        game.DragTo("Trunk", new Vector2(250, -250));
        game.Frames(1);
        game.Tap("checkNose");

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.True(game.Shown("CorrectAnswer"));
    }

    [Fact]
    public void Nudging_the_trunk_within_the_face_is_not_removing_it()
    {
        using var game = new GameFixture();
        game.Play(4);
        var trunk = game.CanvasPoint(game.Named("Trunk"));
        // An offset of (20, -10) moves the trunk only about 22 units, which must still count as on
        // the face.
        game.DragTo("Trunk", trunk + new Vector2(20, -10));
        game.Tap("checkNose");

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));
    }

    [Fact]
    public void Putting_the_trunk_back_on_the_face_makes_Done_fail_until_it_is_pulled_away_again()
    {
        using var game = new GameFixture();
        game.Play(4);
        // Read before the first drag, while the trunk is still in its starting place; later there
        // would be no record of it.
        var onFace = game.CanvasPoint(game.Named("Trunk"));
        game.DragTo("Trunk", new Vector2(250, -250));
        game.Frames(1);
        game.DragTo("Trunk", onFace);
        game.Frames(1);
        game.Tap("checkNose");
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));

        game.DragTo("Trunk", new Vector2(250, -250));
        game.Frames(1);
        game.Tap("checkNose");
        Assert.Equal(1, game.LevelEnds("win"));
    }
}
