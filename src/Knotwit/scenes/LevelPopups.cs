using Knotwit.Engine;

namespace Knotwit.Scenes;

/// <summary>The level scene's popup host (hints, the no-coin offer, the daily gift).</summary>
public static class LevelPopups
{
    public static void Build(World world, SceneObject canvas)
    {
    }
}
