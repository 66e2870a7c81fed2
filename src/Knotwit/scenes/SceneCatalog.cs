using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.Scenes;

/// <summary>All scenes of the game by name; "Start" is registered first and is the first shown.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(World world)
    {
        world.RegisterScene(SceneNames.Start, StartScene.Build);
        world.RegisterScene(SceneNames.LevelList, LevelListScene.Build);
        world.RegisterScene(SceneNames.Level, LevelScene.Build);
        world.RegisterScene(SceneNames.Win, WinScene.Build);
        world.RegisterScene(SceneNames.Settings, PlainScene.Titled("Settings", "Music and sound switches are on their way."));
        world.RegisterScene(SceneNames.Shop, PlainScene.Titled("Shop", "Coin packs are on their way."));
        world.RegisterScene(SceneNames.SpinWheel, PlainScene.Titled("Lucky spin", "The wheel is on its way."));
        world.RegisterScene(SceneNames.Temp, PlainScene.Titled("Knotwit", ""));
    }
}
