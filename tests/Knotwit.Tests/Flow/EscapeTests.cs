/*
 * Sends Escape to the running game in one situation after another and checks which layer answers
 * it. Each test brings up a screen, popup or advert, presses the key, lets some frames or seconds
 * pass, and then looks at the scene, at what is still showing and at QuitHasBeenRequested. One
 * press must be used up by one layer, so many tests also check that the leave question did not
 * appear and that no quit was requested.
 */
using Knotwit.Advertising;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Platform;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Flow;

/// <summary>Escape is taken by whatever lies on top: an advert (which ignores it until it may be closed), a popup or
/// card (it closes, or does what its close control does), the leave panel, and only then the screen: its back
/// control, nothing on the start screen, and on the bare level screen the question whether to leave.</summary>
public class EscapeTests
{
    /// <summary>
    /// Opens a real level and lets 0.7 s pass before returning, so tests start on a running screen.
    /// The caller disposes the fixture.
    /// </summary>
    private static GameFixture AtLevel(int level)
    {
        var game = new GameFixture();
        game.OpenLevel(level);
        // The advert manager registers its handlers with the service on its first frame.
        _ = AdsManager.Instance;
        game.Seconds(0.7f);
        return game;
    }

    /// <summary>
    /// The card is in the world only while the question is asked, so finding it by name is enough.
    /// </summary>
    private static bool Asking(GameFixture game) => game.World.Find("LeaveCard") is not null;

    /// <summary>How the player answers the question: what they press, and whether that leaves the game.</summary>
    public static TheoryData<string, bool> Answers => new()
    {
        { "Escape", true },
        { "Enter", true },
        { "Leave", true },
        { "Stay", false },
        { "LeaveBackdrop", false },
    };

    /// <summary>
    /// Escape appears both as the key that raises the question and as an answer to it: a second
    /// press confirms leaving, whereas Stay and a tap on the backdrop return to the level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void On_a_level_Escape_asks_first_and_the_answer_decides(string answer, bool leaves)
    {
        using var game = AtLevel(73);
        game.Host.Key(Key.Escape);
        game.Frames(1);
        Assert.True(Asking(game));
        Assert.False(game.World.QuitHasBeenRequested);
        Assert.Equal(LeavePanel.Question, game.World.Find("LeaveQuestion")!.GetComponent<TextLabel>()!.Text);

        // The order decides how an answer is given. The backdrop is tapped at a fixed point high
        // on the canvas, names that parse as keys are pressed, and what remains is tapped as a
        // named control.
        if (answer == "LeaveBackdrop") game.Host.Tap(new System.Numerics.Vector2(0, 500));
        else if (KeyNames.TryParse(answer, out var key)) game.Host.Key(key);
        else game.Tap(answer);
        game.Frames(2);
        Assert.Equal(leaves, game.World.QuitHasBeenRequested);
        if (!leaves) Assert.False(Asking(game));
        // Enter answered the question: it did not also submit the typed answer.
        Assert.DoesNotContain(game.ServiceEvents("level_end"), _ => true);
    }

    [Fact]
    public void While_the_question_shows_typing_reaches_nothing()
    {
        using var game = AtLevel(73);
        game.Host.Key(Key.Escape);
        game.Frames(1);
        // The letters are sent while the question is up, but the field is read after Stay has
        // closed it, so letters held back and delivered late would be caught too.
        game.Host.Type("abc");
        game.Tap("Stay");
        game.Frames(1);
        Assert.Equal("", game.World.FindObjectOfType<Knotwit.Controllers.keybordInputController>()!.TextShow!.Text);
    }

    [Fact]
    public void The_hint_popup_closes_first_and_the_level_stays()
    {
        using var game = AtLevel(88);
        game.TapAndSettle("HintButton");
        Assert.True(game.Shows("HintPopup"));
        game.Host.Key(Key.Escape);
        game.Seconds(0.8f);
        Assert.False(game.Shows("HintPopup"));
        Assert.False(Asking(game));
        Assert.False(game.World.QuitHasBeenRequested);
        // Read after the popup has closed, so a charge or refund made by closing it would show.
        Assert.Equal(40, game.Coins());
    }

    [Fact]
    public void The_coming_soon_card_goes_back_to_the_levels()
    {
        // One past the highest level is where the coming-soon card stands; here Escape goes to the
        // list instead of asking about leaving.
        using var game = AtLevel(LevelCatalog.Highest + 1);
        game.Host.Key(Key.Escape);
        game.Seconds(0.8f);
        Assert.Equal(SceneNames.LevelList, game.Scene);
        Assert.False(game.World.QuitHasBeenRequested);
    }

    [Fact]
    public void An_advert_ignores_Escape_until_it_may_be_closed_then_closes()
    {
        using var game = AtLevel(12);
        // An interstitial can only be shown once the service has started and loaded one, so both
        // delays are waited out with 0.2 s to spare.
        game.Seconds(LocalAds.InitSeconds + LocalAds.LoadSeconds + 0.2f);
        AdsManager.ShowLoadedInterstitial();
        var overlay = game.World.Ads().Overlay!;
        Assert.False(overlay.CanClose);
        game.Host.Key(Key.Escape);
        game.Frames(2);
        // The same overlay object must still be there: the early press neither closes the advert
        // nor falls through to the level beneath it.
        Assert.Same(overlay, game.World.Ads().Overlay);
        Assert.False(Asking(game));
        Assert.False(game.World.QuitHasBeenRequested);

        // After three more seconds the advert may be closed. The press that closes it must not
        // also raise the leave question.
        game.Seconds(3f);
        game.Host.Key(Key.Escape);
        game.Frames(2);
        Assert.Null(game.World.Ads().Overlay);
        Assert.False(Asking(game));
        Assert.Equal(SceneNames.Level, game.Scene);
    }

    /// <summary>
    /// The last row is the start screen, which has nowhere to go back to: the scene stays and the
    /// game does not quit.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.LevelList, SceneNames.Start)]
    [InlineData(SceneNames.Settings, SceneNames.Start)]
    [InlineData(SceneNames.Shop, SceneNames.Start)]
    [InlineData(SceneNames.Start, SceneNames.Start)]
    public void Escape_presses_the_screens_back_control(string from, string to)
    {
        using var game = new GameFixture();
        game.Load(from);
        game.Seconds(0.7f);
        game.Host.Key(Key.Escape);
        game.Seconds(0.5f);
        Assert.Equal(to, game.Scene);
        Assert.False(game.World.QuitHasBeenRequested);
    }

    /// <summary>
    /// Loaded directly, the shop goes back to the start screen; opened from a level it must return
    /// there, so the way back depends on where the player came from.
    /// </summary>
    [Fact]
    public void The_shop_opened_from_a_level_goes_back_to_it()
    {
        using var game = new GameFixture();
        game.OpenLevel(3);
        game.Tap("ShopButton");
        game.Seconds(0.7f);
        Assert.Equal(SceneNames.Shop, game.Scene);
        game.Host.Key(Key.Escape);
        game.Seconds(0.5f);
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.False(game.World.QuitHasBeenRequested);
    }

    [Fact]
    public void On_the_win_screen_it_waits_for_Next_and_closes_the_share_panel_first()
    {
        using var game = new GameFixture();
        // An odd level, so going on leads straight to the next level without the wheel in between.
        game.Prefs.SetInt(Constants.CurrentLevel, 3);
        game.Prefs.SetInt(Constants.PlayerLastLevel, 3);
        game.Load(SceneNames.Win);
        game.Seconds(0.5f);
        // Half a second in, Next is not yet available and the press does nothing. It must not be
        // remembered either, as the scene is still the win screen half a second later.
        game.Host.Key(Key.Escape);
        game.Seconds(0.5f);
        Assert.Equal(SceneNames.Win, game.Scene);

        game.Seconds(2.2f);
        game.Tap("ShareButton");
        game.Frames(2);
        Assert.NotNull(game.World.Find("CloseShare"));
        game.Host.Key(Key.Escape);
        game.Frames(2);
        Assert.Null(game.World.Find("CloseShare"));
        Assert.Equal(SceneNames.Win, game.Scene);

        // With the share panel gone, the next press reaches the screen itself and does what Next
        // does.
        game.Host.Key(Key.Escape);
        game.Seconds(0.5f);
        Assert.Equal(SceneNames.Level, game.Scene);
    }

    [Fact]
    public void On_the_wheel_it_says_no_thanks()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.SpinWheel);
        game.Seconds(0.7f);
        game.Host.Key(Key.Escape);
        game.Seconds(0.7f);
        // Only leaving the wheel is required here, without quitting; which scene follows is left
        // open.
        Assert.NotEqual(SceneNames.SpinWheel, game.Scene);
        Assert.False(game.World.QuitHasBeenRequested);
    }
}
