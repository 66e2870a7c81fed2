/*
 * Checks level 30, where the burning stick has to be carried to the word "them". One test moves
 * the finger by hand to see the win before the stick is let go; the others use a stray collider
 * and ordinary drags to cover what must not win.
 */
using System.Numerics;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level030Tests
{
    [Fact]
    public void The_flame_on_the_word_them_wins_while_the_stick_is_still_held()
    {
        using var game = new GameFixture();
        game.Play(30);
        var host = game.Host;
        var stick = game.CanvasPoint(game.Named("FireStick"));
        var word = game.CanvasPoint(game.Named("Word_them"));
        host.Touch.Down(0, host.ToScreen(stick));
        host.Frame();
        // Thirty small moves with a frame after each carry the stick along as a real finger would.
        // The path ends 70 units from the word's middle in y, and the finger is still down when
        // the win is checked.
        for (var i = 1; i <= 30; i++)
        {
            host.Touch.Move(0, host.ToScreen(Vector2.Lerp(stick, word - new Vector2(0, 70), i / 30f)));
            host.Frame();
        }

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.True(game.Shown("CorrectAnswer"));

        // Wandering off the word and back, and letting go, changes nothing.
        host.Touch.Move(0, host.ToScreen(word - new Vector2(0, 300)));
        host.Frame();
        host.Touch.Move(0, host.ToScreen(word - new Vector2(0, 70)));
        host.Frame();
        host.Touch.Up(0);
        game.Seconds(1.5f);
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Fact]
    public void Another_collider_entering_the_area_over_the_word_does_nothing()
    {
        using var game = new GameFixture();
        game.Play(30);
        var level = game.Level<Level_030>();
        var stray = game.World.CreateObject("Stray", level.Object);
        // The stray carries the tag DraggableStick, so a win decided by the tag alone would show
        // up here. It starts away from the word and is moved on after two frames, which makes it a
        // true entry.
        stray.Tag = "DraggableStick";
        stray.LocalPosition = new Vector3(0, -300, 0);
        LevelKit.Trigger(stray, 60, 60);
        game.Frames(2);
        stray.LocalPosition = game.Named("Word_them").LocalPosition;
        game.Frames(3);

        Assert.Equal(0, game.LevelEnds("win"));
    }

    [Theory]
    [InlineData("Son", 1)]
    [InlineData("Daughter", 1)]
    [InlineData(null, 0)]
    public void Let_go_anywhere_but_the_word_it_goes_back_and_over_a_child_it_is_wrong(string? over, int fails)
    {
        using var game = new GameFixture();
        game.Play(30);
        if (over is null) game.DragTo("FireStick", new Vector2(-250, 0));
        else game.DragTo("FireStick", over);
        game.Seconds(2);

        // The drop on empty ground (null) expects no fail, a child expects one; in both cases the
        // stick must be back at its exact start.
        Assert.Equal(fails, game.LevelEnds("fail"));
        Assert.Equal(Level_030.StickPosition, game.LocalPosition("FireStick"));

        game.DragTo("FireStick", game.CanvasPoint(game.Named("Word_them")) - new Vector2(0, 60));
        Assert.Equal(1, game.LevelEnds("win"));
    }
}
