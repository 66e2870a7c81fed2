/*
 * Checks the screen shown for level numbers past the last riddle: what it contains, how it hides
 * the lower bar's buttons and gives them back, and where its close control leads. Closing depends
 * on how the screen was reached: as a level it returns to the level list, as a popup it only
 * removes itself and leaves the level open. One test walks from the win screen through the spin
 * wheel to see that the ending follows the last level.
 */
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Services;

public class ComingSoonTests
{
    /// <summary>
    /// Object names as found in the world, used once the buttons are back.
    /// </summary>
    private static readonly string[] BarButtons = ["HintButton", "SkipButton", "ShopButton", "GiftButton"];

    /// <summary>The number after the last level, one further on, and the last number the game knows.</summary>
    public static TheoryData<int> PastTheLastLevel() =>
        [.. new[] { LevelCatalog.Highest + 1, LevelCatalog.Highest + 6, Constants.LevelCount }.Where(n => n <= Constants.LevelCount).Distinct()];

    [Theory]
    [MemberData(nameof(PastTheLastLevel))]
    public void Level_numbers_past_the_last_riddle_show_the_coming_soon_screen_with_the_bar_buttons_hidden(int level)
    {
        using var game = new GameFixture();
        game.OpenLevel(level);
        game.Frames(1);
        var screen = game.Named("ComingSoon");
        Assert.NotNull(screen.GetComponent<CommingSoonController>());
        Assert.NotNull(screen.GetComponent<ComingSoonPopupUI>());
        Assert.Equal("More levels coming soon", game.Named("Heading").GetComponent<TextLabel>()!.Text);
        var bar = LowerbarController.Find(game.World)!;
        // The buttons are reached through the bar's own references, as ActiveSelf has to be read
        // on objects that are switched off.
        Assert.All(new[] { bar.HintButton, bar.SkipButton, bar.ShopButton, bar.GiftButton }, b => Assert.False(b!.ActiveSelf));
    }

    [Fact]
    public void Its_close_control_leads_back_to_the_level_list()
    {
        using var game = new GameFixture();
        game.OpenLevel(LevelCatalog.Highest + 1);
        // The screen is given 0.7 seconds before its close control is tapped.
        game.Seconds(0.7f);
        game.Tap("close");
        game.Frames(1);
        Assert.Equal(SceneNames.LevelList, game.Scene);
    }

    [Fact]
    public void After_level_90_and_its_spin_wheel_the_coming_soon_screen_follows_when_90_is_the_last()
    {
        // The catalogue is made to end at 90 here, so the test holds even when more levels are
        // added.
        using var game = new GameFixture(AddedLevel.EndingAt(90));
        // Both the level being played and the furthest level reached are set to 90, so that the
        // win screen's next step has no riddle to go to.
        game.Prefs.SetInt(Constants.CurrentLevel, 90);
        game.Prefs.SetInt(Constants.PlayerLastLevel, 90);
        game.Load(SceneNames.Win);
        game.Seconds(2.7f);
        game.Tap("NextButton");
        game.Frames(1);
        Assert.Equal(SceneNames.SpinWheel, game.Scene);
        game.Tap("Nothanks");
        game.Frames(2);
        Assert.Equal(SceneNames.Level, game.Scene);
        // The ending: the coming-soon screen after the last level that exists.
        Assert.Equal(90, LevelList.LevelId);
        Assert.NotNull(game.World.Find("ComingSoon"));
    }

    [Fact]
    public void The_bar_buttons_come_back_when_the_screen_goes()
    {
        using var game = new GameFixture();
        game.OpenLevel(LevelCatalog.Highest + 2);
        game.Frames(1);
        var bar = LowerbarController.Find(game.World)!;
        // Destroying the screen directly, without its close control, shows that the buttons return
        // because the screen is gone and not because of a tap.
        game.World.Destroy(game.Named("ComingSoon"));
        game.Frames(1);
        Assert.All(BarButtons, b => Assert.True(game.World.Find(b) is not null, b));
        Assert.True(bar.HintButton!.ActiveSelf);
    }

    [Fact]
    public void Opened_as_a_popup_its_close_control_closes_that_popup()
    {
        using var game = new GameFixture();
        game.OpenLevel(3);
        var host = PopupController.Instance;
        // The popup's builder is replaced by one that makes a bare element with just the component
        // under test, so Tryagain puts that element up as the popup's content.
        host.TryAgain = (w, p) =>
        {
            var root = UiKit.Element(w, p, "ComingSoonPopup", 0, 0, 400, 400);
            root.AddComponent<ComingSoonPopupUI>();
            return root;
        };
        host.Tryagain();
        var popup = host.m_ContentClone!;
        popup.GetComponent<ComingSoonPopupUI>()!.close();
        // The popup needs time to go, so it is checked after 0.6 seconds and not in the same
        // frame.
        game.Seconds(0.6f);
        Assert.False(popup.IsAlive);
        Assert.Equal(SceneNames.Level, game.Scene);
    }
}
