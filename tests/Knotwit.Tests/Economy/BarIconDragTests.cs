/*
 * Covers the gift and bulb icons of the bar, which can be dragged only on a level that frees them
 * but answer a tap on any level tried here. IconLevel plays the level: it sets the drag flags in
 * BoolKeeper and records what is dropped on it. Open installs it, then each test drags or taps and
 * checks positions, popups and coins.
 */
using System.Numerics;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Economy;

public class BarIconDragTests
{
    /// <summary>A level that lets one bar icon be dragged (as levels 15 and 56 do) and records what is dropped on it.</summary>
    private sealed class IconLevel : Component, IDropHandler
    {
        public bool Gift;
        public bool Point;
        public readonly List<string> Dropped = new();

        /// <summary>
        /// Gift and Point must be set before this runs; Open assigns them inside its build
        /// callback. A BoolKeeper must already exist in the world, or this throws.
        /// </summary>
        public override void Awake()
        {
            var keeper = BoolKeeper.Find(World)!;
            keeper.GiftDrg = Gift;
            keeper.PointDrg = Point;
        }

        public void OnDrop(PointerEventData e) => Dropped.Add(e.PointerDrag!.Tag);
    }

    private static IconLevel Open(GameFixture game, int level, bool gift, bool point)
    {
        game.Prefs.SetInt(Helpers.Constants.CurrentLevel, level);
        game.Prefs.SetInt(Helpers.Constants.LevelNumber, level);
        game.OpenWith(level, (w, p) =>
        {
            // The panel takes part in hit testing, so a drop at the canvas centre can reach its
            // OnDrop.
            var o = UiKit.Panel(w, p, "IconLevel", 0, 0, 720, 1000, Theme.Paper, hitTest: true).Object;
            var l = o.AddComponent<IconLevel>();
            l.Gift = gift;
            l.Point = point;
            return o;
        });
        game.Seconds(0.7f);
        return game.Component<IconLevel>();
    }

    [Theory]
    [InlineData(15, "GiftIcon", LB_dragGift.IconTag, true, false)]
    [InlineData(56, "PointIcon", LB_dragPoint.IconTag, false, true)]
    public void A_level_that_frees_an_icon_receives_it_when_dragged_onto_the_level(int level, string icon, string tag, bool gift, bool point)
    {
        var (game, _) = EconomyGame.Start();
        // A variable made by deconstruction cannot itself be declared with using, so this second
        // one disposes the game.
        using var _g = game;
        var catcher = Open(game, level, gift, point);
        var o = game.Named(icon);
        Assert.Equal(tag, o.Tag);
        Assert.NotNull(o.GetComponent<CanvasGroup>());
        game.Host.Drag(game.CanvasPoint(o), new Vector2(0, 0));
        Assert.Equal([tag], catcher.Dropped);
        // The icon must have followed the pointer to about Y 0, not just delivered its drop.
        Assert.InRange(game.CanvasPoint(o).Y, -5, 5);
        // The drag must not also count as a tap, which would open a popup or, on the bulb, spend
        // coins from the starting 50.
        Assert.Equal(0, game.PopupCount());
        Assert.Equal(50, game.Coins());
    }

    [Theory]
    [InlineData("GiftIcon")]
    [InlineData("PointIcon")]
    public void On_other_levels_the_icons_stay_put(string icon)
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        Open(game, 12, false, false);
        var o = game.Named(icon);
        var start = game.CanvasPoint(o);
        game.Host.Drag(start, new Vector2(0, 0));
        Assert.Equal(start, game.CanvasPoint(o));
        // If this were left false after the attempted drag, pointer hits would pass through the
        // icon and taps would stop working.
        Assert.True(o.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Equal(0, game.PopupCount());
    }

    /// <summary>
    /// The first row frees the icon for dragging and the second does not; a press without movement
    /// has to act as a tap in both.
    /// </summary>
    [Theory]
    [InlineData(15, true, false)]
    [InlineData(12, false, false)]
    public void A_tap_on_the_gift_icon_still_opens_the_daily_gift(int level, bool gift, bool point)
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        Open(game, level, gift, point);
        game.Tap("GiftIcon");
        Assert.True(game.Shows("DailyRewardPopup"));
    }

    [Theory]
    [InlineData(56, false, true)]
    [InlineData(12, false, false)]
    public void A_tap_on_the_bulb_icon_still_buys_the_hint(int level, bool gift, bool point)
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        Open(game, level, gift, point);
        game.Tap("PointIcon");
        Assert.True(game.Shows("HintPopup"));
        // The hint costs 10 of the starting 50 coins.
        Assert.Equal(40, game.Coins());
    }
}
