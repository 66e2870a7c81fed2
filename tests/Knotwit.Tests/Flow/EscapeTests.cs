/*
 * Presses Escape on various screens and checks which scene follows. The waits before a press let
 * the screen finish its entry, and those after it leave time for the scene change. Where the test
 * also reads QuitHasBeenRequested, it makes sure the key led back and did not end the game.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Flow;

/// <summary>Escape does what the screen's own back or close control does; a popup on top closes first; the start
/// screen ignores it; the level screen quits.</summary>
public class EscapeTests
{
    /// <summary>
    /// The last case starts and ends on the start screen, which is how being ignored shows here;
    /// the quit check rules out the other reading.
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

    [Fact]
    public void The_shop_opened_from_a_level_goes_back_to_it()
    {
        using var game = new GameFixture();
        // The shop otherwise goes back to the start screen, so the way back depends on where it
        // was opened from.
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
        // With an odd current level, Next leads straight to a level and not to an advert or the
        // wheel.
        game.Prefs.SetInt(Constants.CurrentLevel, 3);
        game.Prefs.SetInt(Constants.PlayerLastLevel, 3);
        game.Load(SceneNames.Win);
        game.Seconds(0.5f);
        game.Host.Key(Key.Escape);
        game.Seconds(0.5f);
        Assert.Equal(SceneNames.Win, game.Scene);

        // By now 3.2 s have passed on the win screen. The next button comes after two, so the
        // first Escape, at 0.5 s, had nothing to press.
        game.Seconds(2.2f);
        game.Tap("ShareButton");
        game.Frames(2);
        Assert.NotNull(game.World.Find("CloseShare"));
        game.Host.Key(Key.Escape);
        game.Frames(2);
        Assert.Null(game.World.Find("CloseShare"));
        Assert.Equal(SceneNames.Win, game.Scene);

        // With the panel gone, the same key now acts as Next.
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
        // Only leaving the wheel is checked, not which scene comes after it.
        Assert.NotEqual(SceneNames.SpinWheel, game.Scene);
        Assert.False(game.World.QuitHasBeenRequested);
    }
}
