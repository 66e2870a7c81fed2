using Knotwit.Engine;

namespace Knotwit.Scenes;

/// <summary>Service objects of the level scene that levels find by tag (sensors, the review flow).</summary>
public static class LevelSceneServices
{
    public static void Build(World world)
    {
    }
}
