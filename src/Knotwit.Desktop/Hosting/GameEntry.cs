using Knotwit.Engine;
using Knotwit.Platform;

namespace Knotwit.Desktop.Hosting;

/// <summary>How a host starts a game: register its scenes and services, then name the first scene.
/// The real game by default; tests pass a small game of their own.</summary>
public sealed record GameEntry(Action<World> Register, Func<World, string> FirstScene)
{
    /// <summary>The game with the desktop's stand-ins for the outside services the run did not register.</summary>
    public static GameEntry Knotwit { get; } = new(world =>
    {
        LocalServices.AddMissing(world);
        KnotwitGame.Register(world);
    }, KnotwitGame.FirstScene);
}
