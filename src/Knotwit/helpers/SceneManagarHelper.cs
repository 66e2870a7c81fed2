using Knotwit.Core;

namespace Knotwit.Helpers;

/// <summary>Loads the game's scenes by name; the scenes' buttons and the routings call it.</summary>
public sealed class SceneManagarHelper : Singleton<SceneManagarHelper>
{
    public void Load_LevelScene() => World.LoadScene(SceneNames.Level);
    public void Load_LevelListScene() => World.LoadScene(SceneNames.LevelList);
    public void Load_StartScene() => World.LoadScene(SceneNames.Start);
    public void Load_SettingsScene() => World.LoadScene(SceneNames.Settings);
    public void Load_WinScene() => World.LoadScene(SceneNames.Win);
    public void Load_ShopScene() => World.LoadScene(SceneNames.Shop);
    public void Load_tempScene() => World.LoadScene(SceneNames.Temp);

    /// <summary>The win scene follows one second later; the level stays on screen meanwhile.</summary>
    public void LevelWin() => Schedule(Load_WinScene, 1f);

    public static SceneManagarHelper? Find(Engine.World world) =>
        world.Tagged<SceneManagarHelper>(Tags.SceneManager);
}
