/*
 * Exercises the level list scene from stored progress: which icons are open, how they look, which
 * page comes up first, and what the page buttons and icon taps do. The tests get their game from
 * List, which writes the stored values before it loads the scene, so the list is built from them.
 * The last level passed decides which icons are open, while a separate key for the last level
 * played decides the first page. Level numbers start at 1, but the icon list and LevelList.LevelId
 * start at 0.
 */
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Core;

public class LevelListTests
{
    /// <summary>
    /// A null argument leaves its key unwritten, which is how a fresh install looks. The caller
    /// owns the returned fixture and disposes it with using.
    /// </summary>
    private static GameFixture List(int? unlocked = null, int? last = null)
    {
        var game = new GameFixture();
        if (unlocked is int u) game.Prefs.SetInt(Constants.UnlockedLevel, u);
        if (last is int l) game.Prefs.SetInt(Constants.PlayerLastLevel, l);
        game.Load(SceneNames.LevelList);
        return game;
    }

    /// <summary>
    /// Takes a level number from 1 to 100 and shifts it to the icon's index, so level 13 is read
    /// from Icons[12].
    /// </summary>
    private static bool Open(GameFixture game, int level) =>
        game.Component<LevelController>().Icons[level - 1].GetComponent<Button>()!.Interactable;

    /// <summary>
    /// The level after the last one passed is open too: 12 opens 13, and 99 opens 100. At 100 there
    /// is no next level, so the end stays at 100, and int.MaxValue shows that adding one does not
    /// wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(12, 13)]
    [InlineData(99, 100)]
    [InlineData(100, 100)]
    [InlineData(int.MaxValue, 100)]
    public void Levels_one_to_unlocked_plus_one_are_open(int? unlocked, int lastOpen)
    {
        using var game = List(unlocked);
        var icons = game.Component<LevelController>().Icons;
        Assert.Equal(100, icons.Count);
        for (var n = 1; n <= 100; n++) Assert.Equal(n <= lastOpen, Open(game, n));
    }

    [Fact]
    public void Icons_carry_their_number_as_name_and_label_in_order()
    {
        using var game = List();
        var icons = game.Component<LevelController>().Icons;
        for (var n = 1; n <= 100; n++)
        {
            Assert.Equal(n.ToString(), icons[n - 1].Name);
            Assert.Equal(n.ToString(), icons[n - 1].GetComponentInChildren<TextLabel>()!.Text);
        }
        // 100 icons at 20 to a page make exactly five pages, so Page-5 exists and Page-6 does not.
        Assert.Equal(20, game.Component<LevelController>().AmountPerPage);
        Assert.NotNull(game.World.Find("Page-5"));
        Assert.Null(game.World.Find("Page-6"));
    }

    /// <summary>
    /// Each array holds the first and last level of a range, both included; an empty one means no
    /// icon has that look. With 85 passed, 86 is open, so 81 to 86 are full and 87 to 100 dimmed.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 81, 100 }, new int[0])]
    [InlineData(85, new[] { 87, 100 }, new[] { 81, 86 })]
    [InlineData(100, new int[0], new[] { 81, 100 })]
    public void Locked_icons_of_81_to_100_are_at_half_alpha(int? unlocked, int[] dimmedRange, int[] fullRange)
    {
        using var game = List(unlocked);
        var icons = game.Component<LevelController>().Icons;
        float Alpha(int n) => icons[n - 1].GetComponent<CanvasGroup>()!.Alpha;
        if (dimmedRange.Length == 2) for (var n = dimmedRange[0]; n <= dimmedRange[1]; n++) Assert.Equal(0.5f, Alpha(n));
        if (fullRange.Length == 2) for (var n = fullRange[0]; n <= fullRange[1]; n++) Assert.Equal(1f, Alpha(n));
        // Level 50 is outside the dimmed range: in the fresh install row it is locked and still
        // has full alpha.
        Assert.Equal(1f, Alpha(50));
    }

    [Fact]
    public void Open_icons_show_a_black_number_and_locked_ones_keep_the_template_look()
    {
        using var game = List(unlocked: 3);
        var icons = game.Component<LevelController>().Icons;
        // Level 4, the next to play, is drawn in its own colours; the others open before it are black.
        Assert.Equal(new Color(0, 0, 0, 255), icons[2].GetComponentInChildren<TextLabel>()!.Color);
        // With 3 passed, levels up to 4 are open, so index 4 is level 5, the first locked one.
        Assert.NotEqual(new Color(0, 0, 0, 255), icons[4].GetComponentInChildren<TextLabel>()!.Color);
    }

    /// <summary>
    /// The value is the zero-based page of the next level divided by 4, the number of turns between
    /// five pages. After 20 comes 21, on page index 1, giving 0.25. Values past the end stop at 1
    /// and negative ones at 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0f)]    // fresh install: level 1
    [InlineData(1, 0f)]
    [InlineData(19, 0f)]      // level 20 is on the first page
    [InlineData(20, 0.25f)]   // level 21 starts the second
    [InlineData(38, 0.25f)]
    [InlineData(39, 0.25f)]
    [InlineData(40, 0.5f)]
    [InlineData(59, 0.5f)]
    [InlineData(60, 0.75f)]
    [InlineData(79, 0.75f)]
    [InlineData(80, 1f)]
    [InlineData(98, 1f)]
    [InlineData(99, 1f)]
    [InlineData(100, 1f)]     // all done: the last page
    [InlineData(5000, 1f)]
    [InlineData(-3, 0f)]
    public void Entry_opens_the_page_of_the_next_level_to_play(int? last, float value)
    {
        using var game = List(last: last);
        var scroll = game.Component<LevelScrollViewController>();
        Assert.Equal(value, scroll.Scrollbar!.Value);
        Assert.Equal(value > 0, scroll.PreviousButton!.Interactable);
        Assert.Equal(value < 1, scroll.NextButton!.Interactable);
    }

    [Fact]
    public void Next_disables_itself_at_the_last_page_and_previous_at_the_first()
    {
        using var game = List();
        var scroll = game.Component<LevelScrollViewController>();
        // Four turns lead from the first page to the fifth, and the button must still be enabled
        // before each of them.
        for (var i = 0; i < 4; i++)
        {
            Assert.True(scroll.NextButton!.Interactable);
            game.Tap("NextButton");
        }
        Assert.Equal(1f, scroll.Scrollbar!.Value);
        Assert.False(scroll.NextButton!.Interactable);
        Assert.True(scroll.PreviousButton!.Interactable);
        game.Tap("PreviousButton");
        Assert.True(scroll.NextButton.Interactable);
        // One step back was already made above, so three more reach the first page.
        for (var i = 0; i < 3; i++) game.Tap("PreviousButton");
        Assert.Equal(0f, scroll.Scrollbar.Value);
        Assert.False(scroll.PreviousButton.Interactable);
    }

    [Fact]
    public void The_page_turn_overlay_shows_for_six_tenths_of_a_second()
    {
        using var game = List();
        game.Tap("NextButton");
        var flash = game.World.FindPath("Canvas/TransAni")!;
        Assert.True(flash.ActiveSelf);
        game.Seconds(0.6f);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void Tapping_an_open_icon_loads_its_template_and_a_locked_one_does_nothing()
    {
        using var game = List(unlocked: 12);
        game.Tap("NextButton");
        // Waiting 0.7 seconds after each turn outlasts the 0.6 second overlay, so the icon taps
        // come after it has gone.
        game.Seconds(0.7f);
        game.Tap("PreviousButton");
        game.Seconds(0.7f);
        game.Tap("14");
        Assert.Equal(SceneNames.LevelList, game.Scene);
        game.Tap("13");
        game.Frames(1);
        Assert.Equal(SceneNames.Level, game.Scene);
        // LevelId counts from 0, so level 13 is stored as 12.
        Assert.Equal(12, LevelList.LevelId);
    }
}
