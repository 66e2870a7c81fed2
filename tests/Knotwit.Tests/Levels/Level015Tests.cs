/*
 * Drags the gift icon out of the lower bar in the running game and checks where letting go counts.
 * On level 15 a drop on the party wins, a release over the bars or the question leaves the icon
 * lying there, and a release outside the window brings it back inside. Results are read from the
 * counts of logged level ends, the pictures shown and the icon's canvas point. Two further tests
 * drop a different item on the party and try the icon on levels 13 and 14, where it stays put.
 */
using System.Numerics;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level015Tests
{
    private const string Icon = "GiftIcon";

    /// <summary>
    /// Two of these spots are named LevelFail, yet a drop on them wins: what matters is the icon
    /// that lands, not the piece beneath it.
    /// </summary>
    [Theory]
    [InlineData("Sad")]
    [InlineData("LevelFail_Cake")]
    [InlineData("LevelFail_Balloons")]
    [InlineData("Floor")]
    public void The_gift_icon_dropped_anywhere_on_the_party_wins_and_cheers_her_up(string spot)
    {
        using var game = new GameFixture();
        game.Play(15);
        game.DragTo(Icon, spot);

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.True(game.Shown("Happy"));
        Assert.False(game.Shown("Sad"));
        Assert.False(game.Shown(Icon));
    }

    [Theory]
    [InlineData(0, -575)] // over the lower bar
    [InlineData(0, 440)] // over the question
    [InlineData(-250, 570)] // over the title bar
    public void Released_off_the_party_the_icon_stays_where_it_was_let_go_and_can_be_picked_up_again(float x, float y)
    {
        using var game = new GameFixture();
        game.Play(15);
        game.DragTo(Icon, new Vector2(x, y));
        // Gives a late return to the bar or a late level end time to show itself before the
        // checks.
        game.Seconds(2.5f);

        Assert.InRange(Vector2.Distance(new Vector2(x, y), game.CanvasPoint(game.Named(Icon))), 0, 2);
        // Over a bar it draws over the bars, and a press there finds it first.
        Assert.Same(game.Named(Icon), game.World.Events.Raycast(game.Host.ToScreen(new Vector2(x, y))));
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));
        Assert.Equal("Level", game.Scene);

        game.DragTo(Icon, "Sad");
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Theory]
    [InlineData(-700, 100)]
    [InlineData(200, -900)]
    [InlineData(500, 800)]
    public void Let_go_beyond_the_window_the_icon_comes_back_inside_its_edge_and_can_still_win(float x, float y)
    {
        using var game = new GameFixture();
        game.Play(15);
        game.DragTo(Icon, new Vector2(x, y));

        var at = game.CanvasPoint(game.Named(Icon));
        // The canvas is 720 by 1280 with its origin in the centre, hence 360 and 640 either way.
        // The icon's own point is checked, so (500, 800), outside on both axes, must be brought
        // back on both.
        Assert.InRange(at.X, -360, 360);
        Assert.InRange(at.Y, -640, 640);
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));

        game.DragTo(Icon, "Sad");
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void Something_else_dropped_on_the_party_does_nothing()
    {
        using var game = new GameFixture();
        game.Play(15);
        var root = game.Named(nameof(Level_015));
        LevelKit.Draggable(game.World, root, "Stranger", Art.Birthday.Present(), LevelKit.P(250, 150), "DraggablePointIcon");
        game.Frames(1);
        game.DragTo("Stranger", "Sad");

        // Being draggable and landing on the party is not enough: the level does not end and the
        // sad picture stays.
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));
        Assert.True(game.Shown("Sad"));
    }

    [Theory]
    [InlineData(15, true)]
    [InlineData(13, false)]
    [InlineData(14, false)]
    public void Only_level_15_lets_the_gift_icon_move(int level, bool moves)
    {
        using var game = new GameFixture();
        game.Play(level);
        var start = game.CanvasPoint(game.Named(Icon));
        // The target lies over the question, where a release does not end level 15 either, so the
        // distance alone separates the levels. A moved icon travels about 1000 units, far above
        // the limit of 100.
        game.Host.Drag(start, new Vector2(0, 440));

        Assert.Equal(moves, Vector2.Distance(start, game.CanvasPoint(game.Named(Icon))) > 100);
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));
    }
}
