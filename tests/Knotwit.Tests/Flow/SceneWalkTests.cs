/*
 * Walks from the start screen into level 1 (index 0), on to the level list and back by tapping
 * named buttons, giving each scene 0.7 seconds before the tap and two frames after it to change.
 */
using Knotwit.Core;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Flow;

public class SceneWalkTests
{
    [Fact]
    public void Play_from_a_fresh_install_reaches_the_level_scene_and_the_list_leads_back_home()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Start);
        game.Seconds(0.7f);
        game.Tap("loadInLastWinLevel");
        game.Frames(2);
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(0, LevelList.LevelId);
        game.Seconds(0.7f);
        game.Tap("Load_LevelListScene");
        game.Frames(2);
        Assert.Equal(SceneNames.LevelList, game.Scene);
        game.Seconds(0.7f);
        game.Tap("Load_StartScene");
        game.Frames(2);
        Assert.Equal(SceneNames.Start, game.Scene);
    }
}
