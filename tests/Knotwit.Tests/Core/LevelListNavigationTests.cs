using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Core;

/// <summary>The level list tells where the player is (a lock on each locked level, the next level to play
/// marked) and turns its pages by swipe and arrow keys as well as by its buttons; coming back from a level it
/// shows the page that level was opened from.</summary>
public class LevelListNavigationTests
{
    private static GameFixture List(int? unlocked = null)
    {
        var game = new GameFixture();
        if (unlocked is int u)
        {
            game.Prefs.SetInt(Constants.UnlockedLevel, u);
            game.Prefs.SetInt(Constants.PlayerLastLevel, u);
        }
        game.Load(SceneNames.LevelList);
        game.Seconds(0.7f);
        return game;
    }

    private static int Page(GameFixture game) => game.Component<LevelScrollViewController>().Page;

    [Theory]
    [InlineData(null, 1)]     // fresh install: level 1 is the one to play
    [InlineData(12, 13)]
    [InlineData(89, 90)]      // the last level of the game
    [InlineData(90, 0)]       // all passed: nothing left to mark
    public void Locked_levels_carry_a_lock_and_only_the_next_level_to_play_is_teal(int? unlocked, int next)
    {
        using var game = List(unlocked);
        var icons = game.Component<LevelController>().Icons;
        for (var n = 1; n <= icons.Count; n++)
        {
            var icon = icons[n - 1];
            var locked = !icon.GetComponent<Button>()!.Interactable;
            Assert.True(locked == icon.Find("Lock")!.ActiveSelf, $"level {n}: the lock does not match the locked state");
            Assert.True((n == next) == (icon.GetComponent<Image>()!.Color == Theme.Teal), $"level {n}: marked as next is wrong");
        }
        if (next > 0) Assert.Equal(Theme.White, icons[next - 1].Find("Number")!.GetComponent<TextLabel>()!.Color);
    }

    [Fact]
    public void Coming_back_from_a_level_shows_the_page_it_was_opened_from()
    {
        using var game = List(unlocked: 44);
        Assert.Equal(2, Page(game));                     // level 45's page
        game.Tap("PreviousButton");
        game.Tap("PreviousButton");
        game.Seconds(0.7f);
        game.Tap("3");
        game.Seconds(0.7f);
        Assert.Equal(SceneNames.Level, game.Scene);

        game.Tap("Load_LevelListScene");
        game.Seconds(0.7f);
        Assert.Equal(SceneNames.LevelList, game.Scene);
        Assert.Equal(0, Page(game));
        var scroll = game.Component<LevelScrollViewController>();
        Assert.False(scroll.PreviousButton!.Interactable);
        Assert.True(scroll.NextButton!.Interactable);
    }

    [Theory]
    [InlineData(-300, 1)]     // a long swipe to the left brings the next page
    [InlineData(300, 0)]      // to the right on the first page: there is none before it
    [InlineData(-80, 0)]      // too short and slow: the page settles back
    public void A_sideways_swipe_turns_the_page_once_it_carries_far_enough(float dx, int page)
    {
        using var game = List();
        var start = game.CanvasPoint(game.Named("7"));
        game.Host.Drag(start, start + new Vector2(dx, 0), seconds: 0.6f);
        game.Seconds(0.7f);

        Assert.Equal(page, Page(game));
        Assert.Equal(page * 0.25f, game.Component<LevelScrollViewController>().Scrollbar!.Value);
        Assert.Equal(SceneNames.LevelList, game.Scene);   // the swipe did not open the icon it started on
    }

    [Fact]
    public void A_quick_flick_turns_the_page_and_a_swipe_back_returns()
    {
        using var game = List();
        var at = new Vector2(0, 60);
        game.Host.Drag(at, at + new Vector2(-110, 0), seconds: 0.05f);
        game.Seconds(0.7f);
        Assert.Equal(1, Page(game));
        game.Host.Drag(at, at + new Vector2(300, 0), seconds: 0.5f);
        game.Seconds(0.7f);
        Assert.Equal(0, Page(game));
    }

    [Fact]
    public void The_arrow_keys_turn_the_pages_and_stop_at_either_end()
    {
        using var game = List();
        game.Host.Key(Key.Left);
        Assert.Equal(0, Page(game));
        for (var i = 0; i < 6; i++) game.Host.Key(Key.Right);
        Assert.Equal(4, Page(game));
        Assert.False(game.Component<LevelScrollViewController>().NextButton!.Interactable);
        game.Host.Key(Key.Left);
        Assert.Equal(3, Page(game));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(12, 13)]
    public void Enter_on_arriving_opens_the_next_level_to_play(int? unlocked, int next)
    {
        using var game = List(unlocked);
        game.Host.Key(Key.Enter);
        game.Seconds(0.7f);
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(next - 1, LevelList.LevelId);
    }

    [Fact]
    public void From_the_start_screen_by_keys_the_focus_comes_to_the_next_level_to_play()
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(Constants.UnlockedLevel, 12);
        game.Prefs.SetInt(Constants.PlayerLastLevel, 12);
        game.Load(SceneNames.Start);
        game.Seconds(0.7f);
        game.Host.Key(Key.Down);
        game.Host.Key(Key.Enter);
        game.Seconds(1);
        Assert.Equal(SceneNames.LevelList, game.Scene);
        Assert.Equal("13", game.World.Focus.Focused?.Name);
    }

    [Fact]
    public void Each_arrow_press_turns_a_page_even_two_within_one_frame()
    {
        using var game = List();
        game.Host.Touch.KeyTap(Key.Right);
        game.Host.Touch.KeyTap(Key.Right);
        game.Host.Frame();
        Assert.Equal(2, Page(game));
        game.Host.Touch.KeyTap(Key.Left);
        game.Host.Touch.KeyTap(Key.Right);
        game.Host.Touch.KeyTap(Key.Left);
        game.Host.Frame();
        Assert.Equal(1, Page(game));
    }

    [Theory]
    [InlineData("7", new[] { Key.Right }, "27")]                       // the same place on the next page
    [InlineData("7", new[] { Key.Right, Key.Right, Key.Left }, "27")]
    [InlineData("33", new[] { Key.Left }, "13")]
    [InlineData("15", new[] { Key.Right, Key.Right, Key.Right, Key.Right }, "90")]   // the last page is shorter
    [InlineData("15", new[] { Key.Right, Key.Right, Key.Right }, "70", 69)]           // 75 is locked: the last open one before it
    public void The_focus_stays_in_its_place_on_the_page_an_arrow_turns_to(string from, Key[] keys, string to, int unlocked = 89)
    {
        using var game = List(unlocked);
        game.Host.Key(Key.Tab);                           // the ring shows, as it would for a keyboard player
        for (var i = 0; i < 8 && Page(game) != (int.Parse(from) - 1) / 20; i++) game.Host.Key(Key.Left);
        game.Seconds(1);
        Assert.True(game.World.Focus.Focus(game.Named(from)), $"{from} cannot be reached");
        foreach (var key in keys) game.Host.Key(key);
        game.Seconds(1);
        Assert.Equal(to, game.World.Focus.Focused?.Name);
    }

    [Fact]
    public void Once_on_the_new_page_the_focus_goes_where_the_player_moves_it()
    {
        using var game = List(unlocked: 89);
        game.Host.Key(Key.Tab);
        game.Seconds(1);
        Assert.True(game.World.Focus.Focus(game.Named("81")));
        game.Host.Key(Key.Left);
        game.Seconds(1);
        Assert.Equal("61", game.World.Focus.Focused?.Name);
        game.Host.Key(Key.Tab);
        game.Seconds(1);
        Assert.Equal("62", game.World.Focus.Focused?.Name);   // not pulled back to the page's place
    }
}
