/*
 * Checks how a scene object's local position, angles and scale combine with its parent's to give
 * its world placement, and how world values are worked back to local ones. Tests that need a
 * hierarchy take the same parent and child from Pair, while the others build objects in an empty
 * game. Expected values are worked out by hand, and vectors are compared through Near because the
 * turns go through floating point.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Scene;

public class TransformTests
{
    private const float Eps = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The parent sits at x 10, turned 90 about z and doubled in x and y. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    private static (TestGame Game, SceneObject Parent, SceneObject Child) Pair()
    {
        SceneObject? parent = null, child = null;
        var game = new TestGame(w =>
        {
            parent = w.CreateObject("Parent");
            parent.LocalPosition = new Vector3(10, 0, 0);
            parent.LocalEulerAngles = new Vector3(0, 0, 90);
            parent.LocalScale = new Vector3(2, 2, 1);
            child = w.CreateObject("Child", parent);
            child.LocalPosition = new Vector3(1, 0, 0);
        });
        // The callback has to run inside the TestGame constructor, or both objects would still be
        // null here.
        return (game, parent!, child!);
    }

    [Fact]
    public void A_child_is_placed_by_its_parents_scale_then_turn_then_move()
    {
        var (game, _, child) = Pair();
        using var _g = game;

        // (1,0,0) is scaled to (2,0,0), turned to (0,2,0), then moved to (10,2,0).
        Near(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90, child.WorldRotationZ, 3);
        Near(new Vector3(2, 2, 1), child.LossyScale);
    }

    [Fact]
    public void Setting_the_world_position_works_out_the_local_one_through_the_parent()
    {
        var (game, _, child) = Pair();
        using var _g = game;

        child.Position = new Vector3(10, 4, 0);

        // Backwards through the parent: (10,4,0) less its position is (0,4,0), turned back
        // (4,0,0), halved (2,0,0).
        Near(new Vector3(2, 0, 0), child.LocalPosition);
        Near(new Vector3(10, 4, 0), child.Position);
        Near(new Vector3(2, 0, 0), child.Parent!.InverseTransformPoint(new Vector3(10, 4, 0)));
    }

    [Fact]
    public void Moving_a_parent_moves_children_and_grandchildren_already_read()
    {
        var (game, parent, child) = Pair();
        using var _g = game;
        var grandchild = game.World.CreateObject("Grandchild", child);
        grandchild.LocalPosition = new Vector3(0, 1, 0);
        // This read comes before the moves on purpose: a world position remembered from here must
        // not outlive a change higher up.
        Near(new Vector3(8, 2, 0), grandchild.Position);

        parent.LocalPosition = new Vector3(0, 0, 0);
        Near(new Vector3(-2, 2, 0), grandchild.Position);

        child.LocalPosition = new Vector3(2, 0, 0);
        parent.LocalEulerAngles = Vector3.Zero;
        // The grandchild is at (2,1,0) in the parent's space, and with no turn left the scale
        // alone gives (4,2,0).
        Near(new Vector3(4, 2, 0), grandchild.Position);
    }

    [Theory]
    // Angles apply about z, then x, then y: a point on x turned about z lands on y, then about x lands on z.
    [InlineData(0, 0, 90, 0, 1, 0)]
    [InlineData(90, 0, 0, 1, 0, 0)]
    [InlineData(90, 0, 90, 0, 0, 1)]
    [InlineData(0, 90, 0, 0, 0, -1)]
    public void Euler_angles_turn_about_z_then_x_then_y(float x, float y, float z, float ex, float ey, float ez)
    {
        using var game = new TestGame(_ => { });
        var o = game.World.CreateObject("O");
        o.LocalEulerAngles = new Vector3(x, y, z);

        Near(new Vector3(ex, ey, ez), o.TransformPoint(Vector3.UnitX));
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_by_default()
    {
        using var game = new TestGame(_ => { });
        var w = game.World;
        var o = w.CreateObject("O");
        o.LocalPosition = new Vector3(3, 4, 0);
        o.LocalEulerAngles = new Vector3(0, 0, 30);
        var target = w.CreateObject("Target");
        target.LocalPosition = new Vector3(10, 0, 0);
        target.LocalEulerAngles = new Vector3(0, 0, 90);
        target.LocalScale = new Vector3(2, 2, 1);

        o.SetParent(target);

        Near(new Vector3(3, 4, 0), o.Position);
        Assert.Equal(30, o.WorldRotationZ, 3);
        Near(Vector3.One, o.LossyScale);
        // The target doubles x and y, so a world scale of 1 needs a local 0.5.
        Near(new Vector3(0.5f, 0.5f, 1), o.LocalScale);
        // World 30 less the target's 90 leaves -60.
        Assert.Equal(-60, o.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Reparenting_can_keep_the_local_placement_instead()
    {
        using var game = new TestGame(_ => { });
        var w = game.World;
        var o = w.CreateObject("O");
        o.LocalPosition = new Vector3(1, 0, 0);
        var target = w.CreateObject("Target");
        target.LocalPosition = new Vector3(10, 0, 0);
        target.LocalEulerAngles = new Vector3(0, 0, 90);
        target.LocalScale = new Vector3(2, 2, 1);

        o.SetParent(target, worldPositionStays: false);

        Near(new Vector3(1, 0, 0), o.LocalPosition);
        Near(new Vector3(10, 2, 0), o.Position);
    }

    [Fact]
    public void Rotate_adds_to_the_local_angles()
    {
        using var game = new TestGame(_ => { });
        var o = game.World.CreateObject("O");
        o.Rotate(new Vector3(0, 0, 30));
        o.Rotate(new Vector3(0, 0, 15));

        Assert.Equal(45, o.LocalEulerAngles.Z, 3);
    }
}
