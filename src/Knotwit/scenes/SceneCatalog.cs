using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.Scenes;

/// <summary>All scenes of the game by name; "Start" is registered first and is the first shown.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(World world)
    {
        SceneTrail.Of(world);
        world.RegisterScene(SceneNames.Start, StartScene.Build);
        world.RegisterScene(SceneNames.LevelList, LevelListScene.Build);
        world.RegisterScene(SceneNames.Level, LevelScene.Build);
        world.RegisterScene(SceneNames.Win, WinScene.Build);
        world.RegisterScene(SceneNames.Settings, SettingsScene.Build);
        world.RegisterScene(SceneNames.Shop, ShopScene.Build);
        world.RegisterScene(SceneNames.SpinWheel, SpinWheelScene.Build);
        world.RegisterScene(SceneNames.Temp, PlainScene.Titled("Knotwit", ""));
    }
}
