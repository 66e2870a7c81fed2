using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.Tests.Support;

public static class GameFixtureLevels
{
    /// <summary>Opens the level scene with <paramref name="template"/> standing in at the level's index.</summary>
    public static void OpenWith(this GameFixture game, int number, Template template)
    {
        LevelList.LevelId = number - 1;
        game.World.LoadSceneNow(SceneNames.Level);
        var list = game.World.FindObjectOfType<LevelList>()!;
        list.Levels[number - 1] = template;
        game.Host.Frame();
    }
}
