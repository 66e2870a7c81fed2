using System.Numerics;
using Knotwit.Engine;
using Knotwit.Levels;

namespace Knotwit.Tests.Support;

/// <summary>Helpers for playing levels through the pointer path and reading their outcome from the analytics.</summary>
public static class LevelPlay
{
    /// <summary>Opens a level and lets the scene-entry fade pass.</summary>
    public static void Play(this GameFixture game, int level)
    {
        game.OpenLevel(level);
        game.Seconds(0.7f);
    }

    public static T Level<T>(this GameFixture game) where T : BaseLevel => game.Component<T>();

    /// <summary>Level-end events with this status, for any level.</summary>
    public static int LevelEnds(this GameFixture game, string status) =>
        game.ServiceEvents("level_end").Count(e => (string?)e["status"] == status);

    /// <summary>Drags from the centre of a named object to a canvas point; 0.5 s by default.</summary>
    public static void DragTo(this GameFixture game, string name, Vector2 to, float seconds = 0.5f) =>
        game.Host.Drag(game.CanvasPoint(game.Named(name)), to, seconds);

    public static void DragTo(this GameFixture game, string name, string target, float seconds = 0.5f) =>
        game.DragTo(name, game.CanvasPoint(game.Named(target)), seconds);

    public static Vector3 LocalPosition(this GameFixture game, string name) => game.Named(name).LocalPosition;

    public static bool Shown(this GameFixture game, string name) =>
        game.World.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Holds finger 0 down and moves it a little every frame for the given time (a restless player).</summary>
    public static void Wiggle(this GameFixture game, Vector2 from, float seconds, float amplitude = 12)
    {
        var host = game.Host;
        host.Touch.Down(0, host.ToScreen(from));
        host.Frame();
        var frames = host.FramesFor(seconds);
        for (var i = 1; i <= frames; i++)
        {
            var y = from.Y - amplitude * (i % 2 == 0 ? 1 : 2);
            host.Touch.Move(0, host.ToScreen(new Vector2(from.X, y)));
            host.Frame();
        }
        host.Touch.Up(0);
        host.Frame();
    }

    /// <summary>Runs frames until the condition holds; fails after the limit.</summary>
    public static void Until(this GameFixture game, Func<bool> condition, float limitSeconds, string what)
    {
        var frames = game.Host.FramesFor(limitSeconds);
        for (var i = 0; i < frames && !condition(); i++) game.Host.Frame();
        Assert.True(condition(), $"{what} did not happen within {limitSeconds} s");
    }

    public static float Now(this GameFixture game) => (float)game.World.Clock.Time;
}
