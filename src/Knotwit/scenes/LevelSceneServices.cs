using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Scenes;

/// <summary>Service objects of the level scene that levels find by tag (sensors, the review flow).</summary>
public static class LevelSceneServices
{
    public static void Build(World world)
    {
        var shake = world.CreateObject("ShakeDetector");
        shake.Tag = ShakeDetector.TagName;
        shake.AddComponent<ShakeDetector>();

        var review = world.CreateObject("IARHelper");
        review.Tag = IARHelper.TagName;
        review.AddComponent<IARHelper>();
    }
}
