using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Kit;

/// <summary>Every draggable item of every level (they all drag through the kit): drawn over the bars while held,
/// and let go over a bar or outside the level area it glides back to where it was picked up, where it can be
/// picked up again.</summary>
public class DraggedItemTests
{
    /// <summary>Canvas points where an item must not stay: on the lower bar, on the header's coin counter, beside the canvas.</summary>
    public static readonly Vector2[] Outside = [new(0, -580), new(250, 575), new(420, 0)];

    public static TheoryData<int, string, int> Draggables()
    {
        var data = new TheoryData<int, string, int>();
        using var game = new GameFixture();
        foreach (var level in LevelCatalog.Levels.Select(e => e.Number).Order())
        {
            game.OpenLevel(level);
            var drags = new List<DragDrop>();
            game.World.FindObjectsOfType(drags);
            foreach (var drag in drags)
            {
                for (var i = 0; i < Outside.Length; i++) data.Add(level, drag.Object.Name, i);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Draggables))]
    public void Let_go_outside_the_level_area_it_rides_over_the_bars_and_glides_back(int level, string name, int place)
    {
        using var game = new GameFixture();
        game.Play(level);
        var item = game.Named(name);
        var home = item.LocalPosition;
        var from = game.CanvasPoint(item);
        var to = Outside[place];

        var host = game.Host;
        host.Touch.Down(0, host.ToScreen(from));
        host.Frame();
        // Along the canvas's edge on the item's side, so it meets nothing of the picture on its way (a word that
        // would sink into a dog, a plaster that would stick to a hole).
        // To the other side it goes over the header (blobs that mix when they touch, say).
        var edge = from.X < 0 ? -355 : 355;
        var edgeTo = to.X > 0 ? 355 : to.X < 0 ? -355 : edge;
        Vector2[] path = edge == edgeTo
            ? [from, new(edge, from.Y), new(edge, to.Y), to]
            : [from, new(edge, from.Y), new(edge, 600), new(edgeTo, 600), new(edgeTo, to.Y), to];
        for (var leg = 1; leg < path.Length; leg++)
        {
            for (var i = 1; i <= 10; i++)
            {
                host.Touch.Move(0, host.ToScreen(Vector2.Lerp(path[leg - 1], path[leg], i / 10f)));
                host.Frame();
            }
        }
        Assert.True(DrawnAfter(game.World, item, "LowerBar") && DrawnAfter(game.World, item, "UpperBar"),
            $"{name} is drawn under a bar while held");
        host.Touch.Up(0);
        host.Frame();

        game.Seconds(2.5f);
        // Home, unless the level put it back over the level itself (level 67 keeps its word where it is let go, inside).
        if (item.LocalPosition != home) Assert.True(DragHome.IsInArea(game.World, item, game.Host.ToScreen(game.CanvasPoint(item))), $"{name} lies at {game.CanvasPoint(item)}");
        Assert.False(item.DrawOnTop);
        // It can be taken again: a press on it finds it.
        Assert.Same(item, HitAt(game, game.CanvasPoint(item)));
    }

    [Fact]
    public void On_its_way_home_it_touches_nothing_of_the_picture()
    {
        using var game = new GameFixture();
        game.Play(35);
        var word = game.Named("BlackText");
        var dog = game.Named("Dog1");
        var from = game.CanvasPoint(word);
        var host = game.Host;
        host.Touch.Down(0, host.ToScreen(from));
        host.Frame();
        // Round the dog to the lower bar; the way home runs straight through the dog.
        foreach (var p in new Vector2[] { new(355, from.Y), new(355, -580), new(0, -580) })
        {
            host.Touch.Move(0, host.ToScreen(p));
            host.Frame();
        }
        host.Touch.Up(0);
        host.Frame();
        game.Seconds(2.5f);
        Assert.Equal(from, game.CanvasPoint(word));
        Assert.True(dog.ActiveSelf, "the word turned the dog black on its way home");
        // Home again, it works as before: carried onto the dog, it sinks in.
        game.Host.Drag(from, game.CanvasPoint(dog), 0.4f);
        Assert.False(dog.ActiveSelf);
    }

    [Fact]
    public void Let_go_inside_the_level_area_it_stays_where_it_was_dropped()
    {
        using var game = new GameFixture();
        game.Play(12);
        var pin = game.Named("DraggablePinTransform");
        var from = game.CanvasPoint(pin);
        game.Host.Drag(from, from + new Vector2(-150, 200), 0.4f);
        game.Seconds(2.5f);
        // Level 12 sends the pin home itself after a miss; a plain item stays (level 3's fish, off the cat).
        game.Play(3);
        var fish = game.Named("FishTransform");
        var start = game.CanvasPoint(fish);
        game.Host.Drag(start, start + new Vector2(0, -120), 0.4f);
        game.Seconds(1.5f);
        Assert.Equal(start + new Vector2(0, -120), game.CanvasPoint(fish));
        Assert.False(fish.DrawOnTop);
    }

    [Fact]
    public void A_level_still_hears_of_every_release_and_its_own_return_and_the_kits_bring_the_item_home_together()
    {
        // Level 3 makes any release of the apple a wrong answer and sends it home itself, over the bar too.
        using var game = new GameFixture();
        game.Play(3);
        var apple = game.Named("AppleTransform");
        var home = apple.LocalPosition;
        var start = game.CanvasPoint(apple);
        game.Host.Drag(start, new Vector2(start.X, -590), 0.3f);
        Assert.True(game.Component<UI.AlartPopup>().Content!.ActiveSelf);
        Assert.True(apple.DrawOnTop, "under the bar on its way home");
        game.Seconds(1.5f);
        Assert.Equal(home, apple.LocalPosition);
        Assert.False(apple.DrawOnTop);
    }

    [Fact]
    public void Caught_again_while_gliding_back_it_follows_the_finger_and_no_longer_glides()
    {
        using var game = new GameFixture();
        game.Play(3);
        var fish = game.Named("FishTransform");
        var start = game.CanvasPoint(fish);
        game.Host.Drag(start, new Vector2(start.X, -590), 0.3f);
        game.Frames(6);
        var caught = game.CanvasPoint(fish);
        Assert.InRange(caught.Y, -590 + 1, start.Y - 1);
        game.Host.Drag(caught, new Vector2(100, 0), 0.3f);
        game.Seconds(1.5f);
        // Off the finger by at most the one glide step of the press's own frame.
        Assert.True(Vector2.Distance(new Vector2(100, 0), game.CanvasPoint(fish)) <= DragReturnController.ReturnSpeed / 60 + 0.5f,
            $"the fish is at {game.CanvasPoint(fish)}");
    }

    private static SceneObject? HitAt(GameFixture game, Vector2 canvas)
    {
        for (var o = game.World.Events.Raycast(game.Host.ToScreen(canvas)); o is not null; o = o.Parent)
        {
            if (o.GetComponent<DragDrop>() is not null) return o;
        }
        return null;
    }

    /// <summary>True when every draw of the item comes after every draw of the named object's subtree.</summary>
    private static bool DrawnAfter(World world, SceneObject item, string other)
    {
        var collector = new RenderCollector();
        collector.Collect(world);
        int firstOfItem = int.MaxValue, lastOfOther = -1;
        for (var i = 0; i < collector.Commands.Count; i++)
        {
            var o = collector.Commands[i].Source.Object;
            if (IsUnder(o, item)) firstOfItem = Math.Min(firstOfItem, i);
            if (IsUnder(o, world.Find(other)!)) lastOfOther = i;
        }
        return firstOfItem != int.MaxValue && firstOfItem > lastOfOther;
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var p = o; p is not null; p = p.Parent) if (ReferenceEquals(p, root)) return true;
        return false;
    }
}
