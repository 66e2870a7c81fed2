using Knotwit.Engine;

namespace Knotwit.Scenes;

/// <summary>All scenes of the game by name.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(World world)
    {
        world.RegisterScene("Demo", DemoScene.Build);
    }
}
