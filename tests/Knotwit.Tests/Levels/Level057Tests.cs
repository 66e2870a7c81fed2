/*
 * Drags the sticks of level 57 and checks where they end up. The right stick snaps into the gap
 * and wins; released elsewhere it fails and glides back, after which it can be tried again. Other
 * sticks fail even when they are dropped in the gap.
 */
using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Levels;

public class Level057Tests
{
    [Fact]
    public void The_stick_in_the_gap_snaps_there_and_wins_and_its_release_sends_no_fail()
    {
        using var game = new GameFixture();
        game.Play(57);
        game.DragTo("DraggableStick", "Gap");

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
        // The snapped stick is compared with the level object's own position, within 1e-4 to allow
        // for float rounding.
        var gap = game.Named("Level_057").Position;
        Assert.True(Vector3.Distance(gap, game.Named("DraggableStick").Position) < 1e-4f);
        // Half a second later the stick must still be there, so the release has started no glide
        // home.
        game.Seconds(0.5f);
        Assert.True(Vector3.Distance(gap, game.Named("DraggableStick").Position) < 1e-4f);
        var feedback = game.Component<AlartPopup>();
        // The feedback picture must not be the cross, which would show a fail on top of the win.
        Assert.NotSame(feedback.CrossSprite, feedback.StatusImage!.Picture);
    }

    [Fact]
    public void The_stick_let_go_elsewhere_fails_and_glides_back_at_800()
    {
        using var game = new GameFixture();
        game.Play(57);
        game.DragTo("DraggableStick", new Vector2(0, -330));

        Assert.Equal(1, game.LevelEnds("fail"));
        var away = Vector3.Distance(game.LocalPosition("DraggableStick"), Level_057.InitialDraggableStickPosition);
        game.Frames(1);
        var after = Vector3.Distance(game.LocalPosition("DraggableStick"), Level_057.InitialDraggableStickPosition);
        // A single frame shows the speed: the distance home shrinks by ReturnSpeed times the frame
        // time.
        Assert.Equal(Level_057.ReturnSpeed * game.Host.StepSeconds, away - after, 2);
        game.Seconds(1);
        Assert.Equal(Level_057.InitialDraggableStickPosition, game.LocalPosition("DraggableStick"));

        game.DragTo("DraggableStick", "Gap");
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Theory]
    [InlineData("Top")]
    [InlineData("Middle")]
    [InlineData("LowerRight")]
    public void Another_stick_of_the_first_nine_is_wrong_even_in_the_gap(string stick)
    {
        using var game = new GameFixture();
        game.Play(57);
        // The stick is looked up below FirstNine, and its home is read before the drag to compare
        // with afterwards.
        var o = game.Named("FirstNine").Find(stick)!;
        var home = o.LocalPosition;
        game.Host.Drag(game.CanvasPoint(o), game.CanvasPoint(game.Named("Gap")));

        Assert.Equal(0, game.LevelEnds("win"));
        Assert.Equal(1, game.LevelEnds("fail"));
        game.Seconds(1);
        Assert.Equal(home, o.LocalPosition);
    }
}
