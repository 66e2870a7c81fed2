using Knotwit.Engine;

namespace Knotwit.Desktop.Hosting;

/// <summary>How a host starts a game: register its scenes and services, then name the first scene.
/// The real game by default; tests pass a small game of their own.</summary>
public sealed record GameEntry(Action<World> Register, Func<World, string> FirstScene)
{
    public static GameEntry Knotwit { get; } = new(KnotwitGame.Register, KnotwitGame.FirstScene);
}
