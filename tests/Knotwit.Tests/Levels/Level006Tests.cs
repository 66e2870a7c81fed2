/*
 * Checks both ways of dropping the plaster in level 6. On the hole it snaps into place, swaps the
 * faces, wins and locks its DragDrop; elsewhere it stays draggable and the level goes on.
 */
using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level006Tests
{
    [Fact]
    public void The_plaster_on_the_hole_sticks_cheers_the_baby_up_wins_and_cannot_be_dragged_again()
    {
        using var game = new GameFixture();
        game.Play(6);
        game.DragTo("Plaster", "Hole");

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(game.Named("Hole").Position, game.Named("Plaster").Position);
        Assert.False(game.Shown("Wave"));
        Assert.False(game.Shown("CryFace"));
        Assert.True(game.Shown("HappyFace"));
        Assert.True(game.Shown("CorrectAnswer"));
        Assert.False(game.Named("Plaster").GetComponent<DragDrop>()!.Enabled);

        // The second drag has to leave both the position and the win count as they were, which
        // shows that the lock really stops the pointer.
        var stuck = game.LocalPosition("Plaster");
        game.DragTo("Plaster", new Vector2(200, -300));
        Assert.Equal(stuck, game.LocalPosition("Plaster"));
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void The_plaster_elsewhere_changes_nothing_and_can_be_picked_up_again()
    {
        using var game = new GameFixture();
        game.Play(6);
        game.DragTo("Plaster", new Vector2(-250, -100));
        game.DragTo("Plaster", new Vector2(200, -150));

        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));
        Assert.True(game.Shown("CryFace"));
        // The first drag left the plaster at X -250, so finding it at 200 proves that the second
        // one picked it up.
        Assert.Equal(200, game.CanvasPoint(game.Named("Plaster")).X, 1);
    }
}
