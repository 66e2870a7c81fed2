/*
 * Runs the game on a catalogue extended with level 91, supplied by AddedLevel.Road, and checks
 * that progress, events, hints and the ending move along with it. Each test hands that road to the
 * fixture, sets the stored progress it needs, and then goes through the real screens by tapping.
 * LevelList.LevelId counts from zero while the titles count from one, so index 90 is level 91 and
 * index 91 is the ending, titled level 92.
 */
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Flow;

/// <summary>A level added after the last one: the road goes on to it and ends after it, and it brings its own hint,
/// win text and win event, with nothing else in the game changed for it.</summary>
public class AddedLevelTests
{
    [Fact]
    public void After_level_90_and_its_wheel_the_added_level_plays_and_the_road_ends_after_it()
    {
        using var game = new GameFixture(AddedLevel.Road());
        game.Prefs.SetInt(Constants.CurrentLevel, 90);
        game.Prefs.SetInt(Constants.PlayerLastLevel, 90);
        game.Load(SceneNames.Win);
        game.Seconds(2.7f);
        game.Tap("NextButton");
        game.Frames(1);
        // Going on from level 90 leads through the wheel first; declining it is what opens the
        // next level.
        Assert.Equal(SceneNames.SpinWheel, game.Scene);
        game.Tap("Nothanks");
        game.Seconds(0.7f);
        Assert.NotNull(game.World.FindObjectOfType<AddedLevel>());
        Assert.Null(game.World.Find("ComingSoon"));
        Assert.Equal("level 91", game.World.FindWithTag(Constants.LevelTitle)!.GetComponent<TextLabel>()!.Text);

        game.Tap("Star");
        // Single also rules out a second event: winning the last level sends MaxLevelWin with its
        // number, and no separate WinLevel event beside it.
        var won = Assert.Single(game.CustomEvents());
        Assert.Equal("MaxLevelWin", won.Name);
        Assert.Equal(91, won["Level"]);
        game.Seconds(1.2f);
        Assert.Equal(SceneNames.Win, game.Scene);
        Assert.Equal(AddedLevel.WinText, game.Named("AnswerText").GetComponent<TextLabel>()!.Text);

        game.Seconds(2.7f);
        game.Tap("NextButton");
        game.Seconds(0.5f);
        // Having passed 91, the player lands on index 91, one past the last level, and its title
        // is the index plus one.
        Assert.Equal(91, LevelList.LevelId);
        Assert.Equal("Level 92", game.Named("LevelNumber").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void Level_90_is_then_one_level_among_others()
    {
        using var game = new GameFixture(AddedLevel.Road());
        game.Play(90);
        game.Component<keybordInputController>().ansText("breath");
        game.Tap("Key_confirm");

        // The final-level event belongs to whichever level is last, so with 91 present level 90
        // reports an ordinary win. Its own service event is still sent, once.
        Assert.Equal(["WinLevel_90"], game.CustomEvents().Select(e => e.Name));
        Assert.Single(game.ServiceEvents("on_level_90_complete"));
    }

    [Fact]
    public void The_added_level_has_its_own_hint_for_its_coins()
    {
        using var game = new GameFixture(AddedLevel.Road());
        // Starts with 50 coins so the hint can be paid for; the 40 left show that the added level
        // charges 10.
        game.Prefs.SetInt(Constants.Coin, 50);
        game.OpenLevel(91);
        game.Seconds(0.7f);
        game.Tap("HintButton");
        Assert.Equal(AddedLevel.HintText, game.Named("HintPopup").Find("HintText")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal(40, game.Prefs.GetInt(Constants.Coin));
    }

    [Theory]
    [InlineData(90)]
    [InlineData(91)]
    public void Continue_and_skip_past_the_added_level_reach_the_ending_after_it(int lastPassed)
    {
        using var game = new GameFixture(AddedLevel.Road());
        game.Prefs.SetInt(Constants.PlayerLastLevel, lastPassed);
        game.Load(SceneNames.Start);
        game.Seconds(0.7f);
        game.Tap("loadInLastWinLevel");
        game.Seconds(0.7f);
        // The stored number of the last level passed doubles as the zero-based index of the next:
        // 90 opens level 91, and 91 opens the ending. The two checks after it make sure exactly
        // one of the added level and the coming-soon screen is there.
        Assert.Equal(lastPassed == 90 ? 90 : 91, LevelList.LevelId);
        Assert.Equal(lastPassed == 90, game.World.FindObjectOfType<AddedLevel>() is not null);
        Assert.Equal(lastPassed == 91, game.World.Find("ComingSoon") is not null);
    }
}
