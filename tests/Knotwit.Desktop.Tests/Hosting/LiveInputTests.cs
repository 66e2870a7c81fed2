using System.Numerics;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>The game in a real window, played with real X input: quick clicks, drags that end over a bar, Escape,
/// the F1 help. Reported as skipped, with the reason, where there is no X display or no xdotool.</summary>
[Collection("Live window")]
public sealed class LiveInputTests
{
    private static readonly Vector2 Play = new(0, -70);
    private static readonly Vector2 Levels = new(0, -240);
    private static readonly Vector2 LevelListBack = new(-290, 570);
    private static readonly Vector2 HintButton = new(-255, -575);
    private static readonly Vector2 Fish = new(-200, -290);
    private static readonly Vector2 Cat = new(0, 90);

    /// <summary>Stored progress from which Play opens <paramref name="level"/> (2 or later): the one after the last won.</summary>
    private static Dictionary<string, int> AtLevel(int level, int coins = 50) =>
        new() { ["CurrentLevel"] = level, ["PlayerLastLevel"] = level - 1, ["unlockedLevel"] = level, ["coin"] = coins };

    [LiveFact]
    public void A_click_shorter_than_a_frame_on_Play_opens_the_level()
    {
        using var game = new LiveWindow();
        game.Click(Play);
        LiveWindow.Wait(1.5f);
        Assert.Equal("Level", game.Scene);
    }

    /// <summary>Level, the item's rest place, where it is let go first (over a bar), and where it wins.</summary>
    public static TheoryData<int, Vector2, Vector2, Vector2> BarDrops => new()
    {
        { 3, new(-200, -290), new(-200, -575), new(0, 90) },       // the fish, over the lower bar, to the cat
        { 6, new(190, -320), new(190, -575), new(17, 29) },       // the plaster, over the lower bar, to the hole
        { 7, new(230, -250), new(250, 575), new(40, -185) },      // the magnet, over the coin counter, to the man
    };

    [LiveTheory]
    [MemberData(nameof(BarDrops))]
    public void An_item_let_go_over_a_bar_glides_home_and_can_still_solve_the_level(int level, Vector2 item, Vector2 bar, Vector2 solve)
    {
        using var game = new LiveWindow(AtLevel(level));
        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        Assert.Equal("Level", game.Scene);
        game.Drag(item, bar);
        LiveWindow.Wait(1.5f);
        Assert.Equal("Level", game.Scene);
        // No answer at all: neither a win nor a wrong answer.
        Assert.DoesNotContain(game.Analytics(), a => a.StartsWith("level_end", StringComparison.Ordinal));
        // Where the player picked it up, above the bars again: it takes the drag that solves the level.
        game.Drag(item, solve, 0.8f);
        LiveWindow.Wait(3);
        Assert.Contains("level_end:win", game.Analytics());
    }

    [LiveTheory]
    [InlineData(12)]
    [InlineData(1)]   // the window system takes the second r for its auto-repeat
    public void Brisk_typing_enters_every_letter_in_order(int delayMs)
    {
        using var game = new LiveWindow(AtLevel(73));
        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        Assert.Equal("Level", game.Scene);
        // Two r's and two c's, a few milliseconds apart: several keys reach the window within one frame.
        game.Type("incorrectly", delayMs);
        game.Key("Return");
        LiveWindow.Wait(1);
        Assert.Contains("level_end:win", game.Analytics());
    }

    /// <summary>The press and the pointer's first movement reach the window in the same frame; the item under the
    /// press is the one picked up, every time.</summary>
    [LiveFact]
    public void A_flick_picks_up_the_item_under_the_press()
    {
        using var game = new LiveWindow(AtLevel(3));
        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        game.Flick(Fish, Cat);
        LiveWindow.Wait(2);
        Assert.Contains("level_end:win", game.Analytics());
    }

    [LiveFact]
    public void Both_buttons_hold_two_fingers_on_level_36s_two_leaks()
    {
        using var game = new LiveWindow(AtLevel(36));
        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        game.TwoFingers(new Vector2(-180, -8), new Vector2(180, -8));
        LiveWindow.Wait(1);
        Assert.Contains("level_end:win", game.Analytics());
    }

    [LiveFact]
    public void Held_fingers_leave_no_mark_on_the_win_screen()
    {
        using var game = new LiveWindow(AtLevel(36));
        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        game.Press(new Vector2(-180, -8));
        LiveWindow.Wait(0.15f);
        game.Press(new Vector2(-180, -8), 3);
        game.MoveTo(new Vector2(180, -8));
        LiveWindow.Wait(2.2f);
        Assert.Equal("Win", game.Scene);
        // Both buttons still held; the pointer carries a finger onto the plain paper beside the star.
        var spot = new Vector2(-260, 340);
        game.MoveTo(spot);
        LiveWindow.Wait(0.4f);
        var held = game.Pixel(spot);
        game.Release(3);
        game.Release(1);
        LiveWindow.Wait(0.4f);
        Assert.Equal(game.Pixel(spot), held);
    }

    [LiveFact]
    public void The_F1_chip_shows_on_the_start_screen_and_the_first_level_until_the_help_is_opened()
    {
        using var game = new LiveWindow();
        Assert.Equal([true], game.HelpChip());
        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        Assert.Equal("Level", game.Scene);
        Assert.Equal([true], game.HelpChip());
        game.Key("F1");
        LiveWindow.Wait(0.5f);
        game.Key("Escape");
        LiveWindow.Wait(0.5f);
        Assert.Equal([true, false], game.HelpChip());
        game.Stop();
        Assert.Contains("\"helpSeen\": true", File.ReadAllText(Path.Join(game.DataFolder, "desktop.json")));
    }

    [LiveFact]
    public void The_F1_chip_hides_under_the_leave_question_and_comes_back_when_the_player_stays()
    {
        using var game = new LiveWindow();
        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        Assert.Equal([true], game.HelpChip());
        var chip = new Vector2(0, 505);
        var bright = game.Pixel(chip);
        game.Key("Escape");
        LiveWindow.Wait(0.5f);
        Assert.Equal([true, false], game.HelpChip());
        // Where the chip was, the shade of the panel lies over the game like everywhere else.
        var shaded = game.Pixel(chip);
        Assert.True(shaded.R + shaded.G + shaded.B < bright.R + bright.G + bright.B - 90, $"{bright} under the shade is {shaded}");
        game.Key("Tab");
        game.Key("Return");
        LiveWindow.Wait(0.5f);
        Assert.Equal("Level", game.Scene);
        Assert.Equal([true, false, true], game.HelpChip());
    }

    [LiveFact]
    public void The_F1_help_fits_the_canvas_whole_with_the_dimmed_game_above_and_below_it()
    {
        using var game = new LiveWindow();
        var top = game.Pixel(new Vector2(0, 632));
        game.Key("F1");
        LiveWindow.Wait(0.6f);
        // The panel is near black; the strip of dimmed game at each edge keeps a colour of its own.
        static bool Panel((byte R, byte G, byte B) p) => p.R < 40 && p.G < 40 && p.B < 50;
        Assert.True(Panel(game.Pixel(new Vector2(-300, 560))), "the panel is there");
        Assert.False(Panel(game.Pixel(new Vector2(0, 632))), "the panel's top lies inside the canvas");
        Assert.False(Panel(game.Pixel(new Vector2(0, -632))), "the panel's bottom lies inside the canvas");
        Assert.NotEqual(top, game.Pixel(new Vector2(0, 632)));
    }

    [LiveTheory]
    [InlineData(null, 3, new[] { true, false })]                     // the start screen has it, level 3 does not
    [InlineData("{\"helpSeen\": true}", 1, new[] { false })]           // the help was opened in an earlier run
    public void The_F1_chip_stays_away_from_later_levels_and_once_the_help_was_seen(string? desktop, int level, bool[] shown)
    {
        using var game = new LiveWindow(level == 1 ? null : AtLevel(level), desktopJson: desktop);
        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        Assert.Equal("Level", game.Scene);
        Assert.Equal(shown, game.HelpChip());
    }

    [LiveTheory]
    [InlineData(0, -575)]     // over the lower bar
    [InlineData(-250, 570)]   // over the title bar
    public void Level_15s_gift_icon_stays_where_it_is_let_go_over_a_bar_and_is_picked_up_there_again(float x, float y)
    {
        using var game = new LiveWindow(AtLevel(15));
        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        var bar = new Vector2(x, y);
        game.Drag(new Vector2(255, -575), bar);
        LiveWindow.Wait(1.5f);
        Assert.DoesNotContain(game.Analytics(), a => a.StartsWith("level_end", StringComparison.Ordinal));
        game.Drag(bar, new Vector2(-50, -86), 0.8f);
        LiveWindow.Wait(1);
        Assert.Contains("level_end:win", game.Analytics());
    }

    [LiveFact]
    public void Escape_goes_back_from_the_level_list_does_nothing_on_the_start_screen_and_asks_before_leaving_a_level()
    {
        using var game = new LiveWindow(AtLevel(3));
        game.Tap(Levels);
        LiveWindow.Wait(1.2f);
        Assert.Equal("LevelList", game.Scene);
        game.Key("Escape");
        LiveWindow.Wait(1.2f);
        Assert.Equal("Start", game.Scene);
        game.Key("Escape");
        LiveWindow.Wait(1);
        Assert.False(game.HasExited, "Escape on the start screen ended the game");
        Assert.Equal("Start", game.Scene);

        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        Assert.Equal("Level", game.Scene);
        game.Key("Escape");
        LiveWindow.Wait(0.5f);
        Assert.False(game.HasExited, "the first Escape on a level quit without asking");
        // A click beside the question stays.
        game.Tap(new Vector2(0, 450));
        LiveWindow.Wait(0.5f);
        game.Key("Escape");
        LiveWindow.Wait(0.5f);
        Assert.False(game.HasExited, "a click beside the question did not stay");
        game.Key("Escape");
        Assert.True(game.WaitForExit(10), "a second Escape did not leave");
        Assert.Equal(0, game.ExitCode);
        Assert.Equal(3, game.StoredInt("CurrentLevel"));
    }

    [LiveFact]
    public void Escape_closes_the_hint_popup_and_the_game_goes_on()
    {
        using var game = new LiveWindow(AtLevel(88));
        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        game.Tap(HintButton);
        LiveWindow.Wait(1);
        game.Key("Escape");
        LiveWindow.Wait(1);
        Assert.False(game.HasExited, "Escape on the hint popup ended the game");
        // The popup is gone: the hint button opens it again, free this time.
        game.Tap(HintButton);
        LiveWindow.Wait(1);
        game.Key("Escape");
        LiveWindow.Wait(1);
        game.Stop();
        Assert.Equal(40, game.StoredInt("coin"));
    }

    [LiveFact]
    public void An_advert_ignores_Escape_until_it_may_be_closed()
    {
        using var game = new LiveWindow(AtLevel(8), ads: "normal");
        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        game.Tap(new Vector2(-150, 148));   // the glass: the level is won
        LiveWindow.Wait(3.8f);
        Assert.Equal("Win", game.Scene);
        game.Tap(new Vector2(0, -300));     // Next: an even level is followed by an advert
        LiveWindow.Wait(0.6f);
        Assert.Contains("ads:interstitial_shown", game.Services());
        game.Key("Escape");
        LiveWindow.Wait(0.5f);
        Assert.False(game.HasExited, "Escape on the advert ended the game");
        Assert.DoesNotContain("ads:interstitial_closed", game.Services());
        LiveWindow.Wait(3);
        game.Key("Escape");
        LiveWindow.Wait(0.5f);
        Assert.Contains("ads:interstitial_closed", game.Services());
        Assert.False(game.HasExited);
        Assert.Equal("Level", game.Scene);
    }

    [LiveFact]
    public void A_click_on_the_help_closes_it_and_does_not_reach_the_hint_button_under_it()
    {
        using var game = new LiveWindow(AtLevel(3));
        game.Tap(Play);
        LiveWindow.Wait(1.5f);
        game.Key("F1");
        LiveWindow.Wait(0.5f);
        game.Tap(HintButton);
        LiveWindow.Wait(1);
        game.Stop();
        Assert.Equal(50, game.StoredInt("coin"));
    }

    /// <summary>Frames that show only their changed parts copy them into a window whose size the driver learns
    /// late; a copy that no longer fits must not end the game (Xlib's default answer to the refusal).</summary>
    [LiveFact]
    public void Resizing_the_window_quickly_and_often_while_it_draws_does_not_end_the_game()
    {
        using var game = new LiveWindow();
        game.Tap(Play);
        LiveWindow.Wait(1f);
        for (var i = 0; i < 30; i++) game.Resize(700 - i * 8, 1200 - i * 12);
        for (var i = 0; i < 30; i++) game.Resize(460 + i * 12, 840 + i * 12);
        // Wider than it started: the driver's old buffer is smaller than the window.
        game.Resize(820, 1000);
        LiveWindow.Wait(0.5f);
        game.Resize(LiveWindow.Width, LiveWindow.Height);
        LiveWindow.Wait(1.5f);
        Assert.False(game.HasExited, string.Join('\n', game.Stderr));
        Assert.Equal("Level", game.Scene);
        Assert.DoesNotContain(game.Stderr, l => l.Contains("X Error", StringComparison.Ordinal));
    }
}
