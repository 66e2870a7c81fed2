using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The level scene's lower bar (hint, skip, shop, gift), the dimming behind its popups, the upper bar
/// (coins, top right) and the daily-reward logic beside them.</summary>
public static class LevelBars
{
    public const float BarY = -575;
    public const float BarHeight = 130;
    public const float ButtonSize = 112;

    /// <summary>The top of the level area: the header row (back button, title, coins) lies above it.</summary>
    public const float HeaderBottom = 522;

    public readonly record struct Parts(UiTransition HintTransition, LowerbarController Lower);

    public static Parts Build(World world, SceneObject canvas)
    {
        // Where a level's items may lie: between the header and the lower bar. An item let go outside glides back.
        var areaBottom = BarY + BarHeight / 2;
        var area = UiKit.Element(world, canvas, "LevelArea", 0, (HeaderBottom + areaBottom) / 2, 720, HeaderBottom - areaBottom);
        area.Tag = Tags.LevelArea;
        var bar = UiKit.Panel(world, canvas, "LowerBar", 0, BarY, 720, BarHeight, Theme.PaperDark, hitTest: true).Object;
        bar.Tag = LowerbarController.TagName;
        var lower = bar.AddComponent<LowerbarController>();

        var hint = BarButton(world, bar, "HintButton", -255, () => lower.ShowHint());
        DragIcon<LB_dragPoint>(world, hint, "PointIcon", Icons.Bulb, LB_dragPoint.IconTag, () => lower.ShowHint());
        CostBadge(world, hint, LowerbarController.HintCost);
        var skip = BarButton(world, bar, "SkipButton", -85, () => lower.SkipLevel());
        Icon(world, skip, Icons.Skip);
        CostBadge(world, skip, LowerbarController.SkipCost);
        var shop = BarButton(world, bar, "ShopButton", 85, () => SceneManagarHelper.Find(world)?.Load_ShopScene());
        Icon(world, shop, Icons.Cart);
        var gift = BarButton(world, bar, "GiftButton", 255, () => lower.Reward());
        gift.Tag = DailyRewardHelper.GiftButtonTag;
        gift.AddComponent<Shake>();
        GiftNotice.Build(world, gift);
        var giftIcon = DragIcon<LB_dragGift>(world, gift, "GiftIcon", Icons.Gift, LB_dragGift.IconTag, () => lower.Reward());
        var dot = UiKit.Panel(world, gift, "NotificationDot", 40, 40, 30, 30, Theme.Coral, 15);
        dot.Outline = Theme.White;
        dot.OutlineWidth = 4;
        dot.Object.SetActive(false);
        gift.AddComponent<Animator>().AddState(GiftBoxWiggle(giftIcon));

        lower.HintButton = hint;
        lower.SkipButton = skip;
        lower.ShopButton = shop;
        lower.GiftButton = gift;
        var daily = world.CreateObject("DailyRewardHelper");
        daily.Tag = DailyRewardHelper.TagName;
        var helper = daily.AddComponent<DailyRewardHelper>();
        helper.NotificationDot = dot.Object;
        lower.DailyRewardHelper = helper;

        UpperBar(world, canvas);

        // Over the level and both bars, under the popups (built next).
        var bg = UiKit.Panel(world, canvas, "PopUpBg", 0, 0, 720, 1280, Theme.Shade, hitTest: true).Object;
        bg.SetActive(false);
        lower.PopUpBg = bg;

        return new Parts(hint.AddComponent<UiTransition>(), lower);
    }

    /// <summary>The coin label with its coin, in the top-right corner beside the level title.</summary>
    private static void UpperBar(World world, SceneObject canvas)
    {
        CoinCounter.Build(world, canvas, "UpperBar", 350, 570, 84, Theme.Heading);
    }

    private static SceneObject BarButton(World world, SceneObject bar, string name, float x, Action onClick)
    {
        var o = UiKit.Element(world, bar, name, x, 0, ButtonSize, ButtonSize);
        var img = o.AddComponent<Image>();
        img.Color = Theme.White;
        img.CornerRadius = ButtonSize / 2;
        img.Outline = Theme.Locked;
        o.AddComponent<Button>().OnClick.AddListener(PopupCard.Clicked(world, onClick));
        return o;
    }

    private static void Icon(World world, SceneObject button, Picture icon) =>
        UiKit.Picture(world, button, "Icon", icon, 0, 0, ButtonSize * 0.62f, ButtonSize * 0.62f);

    /// <summary>The button's icon as a drag source for the levels that let it be dragged. It is pressable itself:
    /// a press that lands on it would not reach the button behind, since the icon takes the pointer-down.</summary>
    private static SceneObject DragIcon<T>(World world, SceneObject button, string name, Picture icon, string tag, Action onClick)
        where T : LowerBarDragIcon, new()
    {
        var o = UiKit.Picture(world, button, name, icon, 0, 0, ButtonSize * 0.62f, ButtonSize * 0.62f, hitTest: true).Object;
        o.Tag = tag;
        o.AddComponent<CanvasGroup>();
        o.AddComponent<Button>().OnClick.AddListener(PopupCard.Clicked(world, onClick));
        // The whole button comes to the front, so the dragged icon draws over the other buttons.
        o.AddComponent<T>().m_DragRectTransform = button.GetComponent<RectTransform>();
        return o;
    }

    private static void CostBadge(World world, SceneObject button, int cost)
    {
        var badge = UiKit.Panel(world, button, "Cost", 36, -40, 58, 36, Theme.Sun, 18);
        badge.Outline = Theme.SunDark;
        UiKit.Label(world, badge.Object, "Text", cost.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 58, 36,
            Theme.Small, Theme.Ink, bold: true);
    }

    /// <summary>The gift box's "waiting" animation: a wiggle and a bounce of the icon, then a rest, over and over.
    /// Its first frame is the rest pose.</summary>
    private static AnimationState GiftBoxWiggle(SceneObject icon) =>
        new(DailyRewardHelper.GiftBoxState, 1.4f, (_, t) =>
        {
            var k = t < 0.6f ? MathF.Sin(t / 0.6f * MathF.PI) : 0;
            icon.LocalEulerAngles = new Vector3(0, 0, 12 * k * MathF.Sin(t * 30));
            var s = 1 + 0.12f * k;
            icon.LocalScale = new Vector3(s, s, 1);
        }, Loop: true);
}
