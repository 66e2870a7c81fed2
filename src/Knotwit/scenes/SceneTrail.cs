using Knotwit.Engine;

namespace Knotwit.Scenes;

/// <summary>Remembers the scene shown before the current one, so a screen reached from several places (the shop,
/// from the start screen or from a level) leads back where the player came from.</summary>
public sealed class SceneTrail
{
    public string Current { get; private set; } = "";
    public string Previous { get; private set; } = "";

    /// <summary>The trail of <paramref name="world"/>, following its scene loads from now on.</summary>
    public static SceneTrail Of(World world)
    {
        if (world.Services.Get<SceneTrail>() is { } trail) return trail;
        trail = new SceneTrail();
        world.SceneLoaded += trail.Loaded;
        world.Services.Add(trail);
        return trail;
    }

    private void Loaded(string scene)
    {
        if (scene == Current) return; // a reload leaves the way back as it was
        Previous = Current;
        Current = scene;
    }
}
