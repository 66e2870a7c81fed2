using System.Numerics;

namespace Knotwit.Tests.Support;

/// <summary>Touches on the headless screen, for the pinch levels.</summary>
public static class Fingers
{
    /// <summary>Fingers down on the given screen points, each moved by its own offset over <paramref name="steps"/>
    /// frames, then lifted.</summary>
    public static void Move(GameFixture game, Vector2[] down, Vector2[] move, int steps = 4)
    {
        var touch = game.Host.Touch;
        for (var f = 0; f < down.Length; f++) touch.Down(f, down[f]);
        game.Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            for (var f = 0; f < down.Length; f++) touch.Move(f, down[f] + move[f] * i / steps);
            game.Frames(1);
        }
        for (var f = 0; f < down.Length; f++) touch.Up(f);
        game.Frames(1);
    }

    /// <summary>Two fingers about the screen's centre, <paramref name="from"/> pixels apart, spread (or closed) to
    /// <paramref name="to"/>.</summary>
    public static void Pinch(GameFixture game, float from, float to, int steps = 4)
    {
        var c = game.Host.ToScreen(Vector2.Zero);
        var d = (to - from) / 2;
        Move(game, [c - new Vector2(from / 2, 0), c + new Vector2(from / 2, 0)], [new(-d, 0), new(d, 0)], steps);
    }
}
