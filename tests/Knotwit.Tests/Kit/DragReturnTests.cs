/*
 * Covers both roles of DragReturnController. OnBallDrop starts a routine that moves the
 * controller's own object towards DragableBallPos, a position local to its parent; each call adds
 * another routine, and their steps add up. As a drop target, the controller compares its Tag with
 * that of the dropped object, and either snaps that object onto itself or glides home.
 * RunningCount shows whether the routines have ended.
 */
using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Kit;

public class DragReturnTests
{
    /// <summary>
    /// Distance one routine covers in a frame: 800 units a second at 60 frames a second, about
    /// 13.33.
    /// </summary>
    private const float Step = 800f / 60f;

    /// <summary>
    /// Puts the ball at start and runs one frame, so the controller is set up before the test acts.
    /// A stage passed in is reused and handed back; otherwise a new one is made, and the caller
    /// disposes it.
    /// </summary>
    private static (KitStage Stage, DragReturnController Ball) Ball(Vector3 rest, Vector3 start, SceneObject? parent = null, KitStage? stage = null)
    {
        stage ??= new KitStage();
        var o = stage.Element("Ball", 0, 0, parent);
        o.LocalPosition = start;
        var ball = o.AddComponent<DragReturnController>();
        ball.DragableBallPos = rest;
        ball.Tag = "Ball";
        stage.Host.Frame();
        return (stage, ball);
    }

    [Fact]
    public void Already_home_within_a_thousandth_it_ends_at_once_without_moving()
    {
        // 0.0008 from home, inside the 0.001 tolerance. The ball must keep this exact position
        // instead of being snapped to 10.
        var start = new Vector3(10.0008f, 20, 0);
        var (stage, ball) = Ball(new Vector3(10, 20, 0), start);
        using var _ = stage;
        ball.OnBallDrop();
        stage.Host.Frames(5);
        Assert.Equal(start, ball.Object.LocalPosition);
        Assert.Equal(0, stage.World.Routines.RunningCount);
    }

    [Theory]
    [InlineData(1, Step)]
    [InlineData(2, 2 * Step)]   // two routines close in twice as fast
    [InlineData(3, 3 * Step)]
    public void Each_routine_moves_800_units_a_second_in_a_straight_line(int routines, float perFrame)
    {
        // The start is 1000 units from home (600, 800, 1000), so after one frame the distance is
        // about 986.67, 973.33 or 960 for one, two or three routines.
        var (stage, ball) = Ball(Vector3.Zero, new Vector3(600, 800, 0));
        using var _ = stage;
        for (var i = 0; i < routines; i++) ball.OnBallDrop();
        var before = ball.Object.LocalPosition.Length();
        stage.Host.Frame();
        var after = ball.Object.LocalPosition;
        Assert.Equal(before - perFrame, after.Length(), 2);
        Assert.Equal(0.75f, after.X / after.Y, 3);   // still on the line home
    }

    [Fact]
    public void It_arrives_exactly_without_overshooting_and_the_routines_end()
    {
        var (stage, ball) = Ball(new Vector3(-50, 30, 0), new Vector3(250, 30, 0));
        using var _ = stage;
        ball.OnBallDrop();
        ball.OnBallDrop();
        var xs = new List<float>();
        // Two routines cover 26.67 units a frame, so the 300 units take about 12 of the 30 frames.
        // The last step is longer than what is left and has to stop at -50, which the ball
        // approaches from the right.
        for (var i = 0; i < 30; i++) { stage.Host.Frame(); xs.Add(ball.Object.LocalPosition.X); }
        Assert.All(xs, x => Assert.True(x >= -50, $"overshot to {x}"));
        Assert.Equal(new Vector3(-50, 30, 0), ball.Object.LocalPosition);
        Assert.Equal(0, stage.World.Routines.RunningCount);
    }

    [Fact]
    public void Picked_up_while_returning_it_is_pulled_home_all_along_and_arrives_after_the_release()
    {
        using var stage = new KitStage();
        var o = stage.Element("Ball", 0, 0);
        o.AddComponent<DragDrop>();
        var ball = o.AddComponent<DragReturnController>();
        ball.DragableBallPos = Vector3.Zero;
        ball.Tag = "Ball";
        stage.Host.Frame();
        o.LocalPosition = new Vector3(300, 0, 0);
        ball.OnBallDrop();
        stage.Host.Frame();
        // Read after the first glide step, so the press lands where the ball is now and not where
        // it started.
        var p = KitStage.Anchored(o);
        stage.Down(p);
        var pulledAtPress = KitStage.Anchored(o).X;
        Assert.True(pulledAtPress < p.X);
        // Dragging away at 1200 units a second outruns the 800 pull; the piece moves by the difference.
        for (var i = 0; i < 10; i++) stage.MovePixels(new Vector2(20, 0));
        var x = KitStage.Anchored(o).X;
        // Ten moves carry it 200 units out while ten steps pull it back about 133, a net gain of
        // about 67. The range allows one step more or less, plus a unit of rounding.
        Assert.InRange(x, pulledAtPress + 200 - 11 * Step - 1, pulledAtPress + 200 - 9 * Step + 1);
        stage.Up();
        stage.Host.Seconds(1);
        Assert.Equal(Vector3.Zero, o.LocalPosition);
    }

    [Fact]
    public void The_rest_position_is_local_to_the_parent_that_moved()
    {
        using var stage = new KitStage();
        var parent = UI.UiKit.Element(stage.World, stage.Canvas, "Tray", 0, 0, 400, 400);
        var (_, ball) = Ball(new Vector3(20, 10, 0), new Vector3(200, 200, 0), parent, stage);
        // Moved after the rest position was set. The local target stays (20, 10), so the ball's
        // place in the world shifts with the tray.
        parent.LocalPosition = new Vector3(-100, 150, 0);
        ball.OnBallDrop();
        stage.Host.Seconds(1);
        Assert.Equal(new Vector3(20, 10, 0), ball.Object.LocalPosition);
        var expected = parent.TransformPoint(new Vector3(20, 10, 0));
        Assert.Equal(expected.X, ball.Object.Position.X, 4);
        Assert.Equal(expected.Y, ball.Object.Position.Y, 4);
    }

    [Theory]
    [InlineData("Ball", "Ball", true, false, false)]    // matching tag: snapped onto the controller
    [InlineData("Stone", "Ball", false, true, false)]   // other tag: the controller glides home
    [InlineData("Ball", null, false, false, true)]       // unset tag: "Assign tag" and nothing else
    [InlineData("Ball", "", false, false, true)]
    public void A_drop_on_a_return_controller_snaps_returns_or_complains(string draggedTag, string? controllerTag,
        bool snapped, bool controllerReturns, bool complains)
    {
        using var stage = new KitStage();
        var holeParent = UI.UiKit.Element(stage.World, stage.Canvas, "Board", 40, -20, 400, 400);
        // Offset and scale make local and world positions differ: the hole's local 100, 100 lies
        // at 190, 130 on the canvas. The piece is outside the board, so only a snap in world space
        // puts it on the hole.
        holeParent.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var hole = stage.Element("Hole", 100, 100, holeParent);
        hole.LocalPosition = new Vector3(100, 100, 3);
        var controller = hole.AddComponent<DragReturnController>();
        controller.Tag = controllerTag;
        // Home is 100 units left of the hole, so a glide home is clearly visible; the half second
        // below is enough for 400 units.
        controller.DragableBallPos = new Vector3(0, 100, 3);
        var piece = stage.Draggable("Piece", -250, -400);
        piece.Object.Tag = draggedTag;
        stage.Host.Frame();
        // Taken before the drop, because with another tag the hole itself starts to move.
        var holeWorld = hole.Position;
        stage.Host.Drag(new Vector2(-250, -400), stage.Host.CanvasPointOf(hole), 0.3f);

        var pieceAtHole = Vector3.Distance(piece.Object.Position, holeWorld) < 1e-4f;
        Assert.Equal(snapped, pieceAtHole);
        if (snapped) Assert.Equal(holeWorld.Z, piece.Object.Position.Z, 5);   // depth included
        stage.Host.Seconds(0.5f);
        Assert.Equal(controllerReturns, hole.LocalPosition == controller.DragableBallPos);
        Assert.Equal(complains ? 1 : 0, stage.Logs.Count("Assign tag"));
    }
}
