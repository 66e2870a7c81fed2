/*
 * Checks the draggable icons of the lower bar in two settings: a small hand-built stage holding
 * one icon, and the running game on level 15. The icon takes its on/off flag from the keeper on
 * its first frame, so Bar's constructor sets the flag before it runs that frame. The tests then
 * press, move and release a finger and read back the icon's canvas point, its slot's place among
 * its siblings and whether the icon blocks raycasts. The in-game test reaches the same behaviour
 * through a static switch on GiftDropLevel, which it has to put back afterwards.
 */
using System.Numerics;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Kit;

public class LowerBarIconTests
{
    /// <summary>A lower bar holding the icon inside a slot container (what comes to the front) beside a sibling,
    /// and a level root that catches drops by tag.</summary>
    private sealed class Bar : IDisposable
    {
        public readonly KitStage Stage;
        public readonly SceneObject Icon;
        public readonly SceneObject Slot;
        public readonly CanvasGroup Group;
        public readonly DropCatcher Level;

        /// <summary>
        /// Any kind other than "gift" builds the point icon, and the flag goes to the matching
        /// keeper field, GiftDrg or PointDrg. Width and height reach only the stage; the panels
        /// keep the same canvas coordinates at each size.
        /// </summary>
        public Bar(string kind, bool flag, int width = 720, int height = 1280)
        {
            Stage = new KitStage(width, height);
            var level = UiKit.Panel(Stage.World, Stage.Canvas, "Level", 0, 100, 720, 800, Theme.Paper, hitTest: true).Object;
            Level = level.AddComponent<DropCatcher>();
            var bar = UiKit.Panel(Stage.World, Stage.Canvas, "LowerBar", 0, -575, 720, 130, Theme.PaperDark, hitTest: true).Object;
            Slot = UiKit.Element(Stage.World, bar, "IconSlot", 200, 0, 110, 110);
            // Added after the slot, so the slot starts behind it and SlotInFront turns true only
            // if something reorders the two.
            UiKit.Element(Stage.World, bar, "Neighbour", -200, 0, 110, 110);
            Icon = Stage.Element("Icon", 0, 0, Slot);
            Group = Icon.GetComponent<CanvasGroup>()!;
            LowerBarDragIcon c;
            if (kind == "gift")
            {
                Icon.Tag = LB_dragGift.IconTag;
                c = Icon.AddComponent<LB_dragGift>();
                Stage.Keeper.GiftDrg = flag;
            }
            else
            {
                Icon.Tag = LB_dragPoint.IconTag;
                c = Icon.AddComponent<LB_dragPoint>();
                Stage.Keeper.PointDrg = flag;
            }
            // The slot, not the icon, is what gets raised to the front; the icon moves inside it.
            c.m_DragRectTransform = Slot.GetComponent<RectTransform>();
            // The flag has to be in the keeper before this frame, because a later change is no
            // longer picked up.
            Stage.Host.Frame();
        }

        public Vector2 IconPoint => Stage.Host.CanvasPointOf(Icon);
        public bool SlotInFront => Slot.SiblingIndex == Slot.Parent!.Children.Count - 1;

        public void Dispose() => Stage.Dispose();
    }

    [Theory]
    [InlineData("gift")]
    [InlineData("point")]
    public void While_the_flag_is_off_the_icon_ignores_the_finger_entirely(string kind)
    {
        using var bar = new Bar(kind, flag: false);
        var start = bar.IconPoint;
        bar.Stage.Down(start);
        Assert.False(bar.SlotInFront);
        // On a live icon the first move already turns raycast blocking off, so blocking that is
        // still on here shows that no drag began.
        bar.Stage.MovePixels(new Vector2(0, 200));
        Assert.True(bar.Group.BlocksRaycasts);
        bar.Stage.MovePixels(new Vector2(0, 200));
        Assert.False(bar.SlotInFront);
        bar.Stage.Up();
        Assert.Equal(start, bar.IconPoint);
    }

    [Theory]
    [InlineData("gift", 720, 1280)]
    [InlineData("point", 720, 1280)]
    [InlineData("gift", 1440, 2560)]
    public void When_the_level_switched_it_on_the_icon_follows_the_finger_and_its_slot_comes_to_the_front(string kind, int w, int h)
    {
        using var bar = new Bar(kind, flag: true, w, h);
        var start = bar.IconPoint;
        bar.Stage.Down(start);
        Assert.True(bar.SlotInFront);
        // The press has already raised the slot. Sending it back makes the next check prove that
        // dragging raises it as well.
        bar.Slot.SetAsFirstSibling();
        // Moves are given in screen pixels, so canvas distances are multiplied by the scale: at a
        // scale of 2, 300 canvas units take 600 pixels. The expected result is then the same for
        // both screen sizes.
        var scale = bar.Stage.World.Screen.CanvasScale;
        bar.Stage.MovePixels(new Vector2(0, 300 * scale));
        Assert.False(bar.Group.BlocksRaycasts);
        Assert.True(bar.SlotInFront);
        bar.Stage.MovePixels(new Vector2(-50 * scale, 300 * scale));
        bar.Stage.Up();
        Assert.True(bar.Group.BlocksRaycasts);
        // The two moves add up to (0 - 50, 300 + 300) = (-50, 600), so the movement that starts
        // the drag counts in full.
        var moved = bar.IconPoint - start;
        Assert.Equal(-50, moved.X, 2);
        Assert.Equal(600, moved.Y, 2);
    }

    [Fact]
    public void Released_over_the_level_the_drop_carries_the_icon_tag_and_over_the_bar_it_lies_where_released()
    {
        using var bar = new Bar("gift", flag: true);
        var start = bar.IconPoint;
        // The icon starts at (200, -575) and is let go at (100, -575), still inside the 720 wide
        // bar, so the level behind catches nothing.
        bar.Stage.Host.Drag(start, start + new Vector2(-100, 0), 0.2f);
        Assert.Empty(bar.Level.Dropped);
        Assert.Equal(start + new Vector2(-100, 0), bar.IconPoint);
        // Picked up again and released over the level.
        bar.Stage.Host.Drag(bar.IconPoint, new Vector2(0, 100), 0.3f);
        // Two drags but a single entry: only the second release was over the level.
        var dropped = Assert.Single(bar.Level.Dropped);
        Assert.Equal(LB_dragGift.IconTag, dropped!.Tag);
    }

    [Fact]
    public void The_flag_is_copied_once_on_the_first_frame()
    {
        using var bar = new Bar("gift", flag: false);
        // The constructor has already run the first frame with the flag off, so the icon keeps
        // that value and the drag below leaves it in place.
        bar.Stage.Keeper.GiftDrg = true;
        var start = bar.IconPoint;
        bar.Stage.Host.Drag(start, start + new Vector2(0, 300), 0.2f);
        Assert.Equal(start, bar.IconPoint);
    }
}

public class LowerBarIconInLevelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_that_switches_the_gift_on_when_created_gets_a_live_icon_in_the_real_lower_bar(bool switchOn)
    {
        // Set before OpenWith, which is handed Build, so that the level sees the value when it is
        // created.
        GiftDropLevel.SwitchOn = switchOn;
        try
        {
            using var game = new GameFixture();
            game.OpenWith(15, GiftDropLevel.Build);
            game.Seconds(0.7f);
            var icon = game.Named("GiftIcon");
            var start = game.CanvasPoint(icon);
            // Over the lower bar first: it lies where it was let go (a dead icon does not move at all).
            game.Host.Drag(start, start + new Vector2(-80, 0), 0.3f);
            game.Seconds(0.5f);
            Assert.Equal(switchOn ? start + new Vector2(-80, 0) : start, game.CanvasPoint(icon));
            // The move along the bar must not end the level, or the win counted below could have
            // come from it.
            Assert.Empty(game.ServiceEvents("level_end"));
            if (!switchOn) return;
            game.Host.Drag(game.CanvasPoint(icon), new Vector2(0, 100), 0.3f);
            Assert.Equal("win", Assert.Single(game.ServiceEvents("level_end"))["status"]);
            game.Seconds(1.1f);
            Assert.Equal(SceneNames.Win, game.Scene);
        }
        finally
        {
            // The switch is static and outlives this test. The finally block restores it after a
            // failed assertion and after the early return too.
            GiftDropLevel.SwitchOn = true;
        }
    }
}
