/*
 * Plays levels 12 and 6 in the whole game and, one frame after each action, checks whether the
 * item's Shadow child is active, which stands for the item still being movable.
 */
using Knotwit.Engine;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>A draggable level item shows its lift shadow only while it can still be picked up.</summary>
public class DragAffordanceTests
{
    [Fact]
    public void The_pin_keeps_its_shadow_while_it_can_move_and_loses_it_when_the_level_is_won()
    {
        using var game = new GameFixture();
        game.Play(12);
        Assert.True(Lifted(game, "DraggablePinTransform"));

        game.DragTo("DraggablePinTransform", "Neck");
        game.Frames(1);
        Assert.True(Lifted(game, "DraggablePinTransform"));

        game.Tap("Vampire");
        game.Frames(1);
        Assert.False(Lifted(game, "DraggablePinTransform"));
    }

    [Fact]
    public void The_plaster_stuck_on_the_balloon_no_longer_looks_draggable()
    {
        using var game = new GameFixture();
        game.Play(6);
        game.DragTo("Plaster", "Hole");
        game.Frames(1);
        Assert.False(Lifted(game, "Plaster"));
    }

    /// <summary>
    /// ActiveInHierarchy takes the parents into account, so an item that is itself hidden also
    /// counts as not lifted.
    /// </summary>
    private static bool Lifted(GameFixture game, string item) => Child(game.Named(item), "Shadow").ActiveInHierarchy;

    /// <summary>
    /// Searches direct children only, and Single throws when none or more than one has the name.
    /// </summary>
    private static SceneObject Child(SceneObject o, string name) => o.Children.Single(c => c.Name == name);
}
