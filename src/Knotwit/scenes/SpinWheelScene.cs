using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>
/// The spin-wheel screen. The wheel is eight equal wedges, each a polygon collider tagged with its prize, covering
/// the whole rim; the fixed pointer's trigger is a thin strip inside the rim, so it meets exactly one wedge unless
/// it sits on a border. Every spin starts from the same angle and its motion depends only on its peak speed, so
/// a spin can end at five angles only; the wedges are laid out so that each of those lies well inside a wedge
/// (more than ten degrees from any border), and so does the pointer at rest.
/// </summary>
public static class SpinWheelScene
{
    public const float WheelY = 110;
    public const float WheelRadius = 270;
    /// <summary>Where the first wedge begins, counter-clockwise from the wheel's +x axis, in degrees.</summary>
    public const float FirstSegmentAngle = 27.5f;
    public const float SegmentAngle = 45;

    /// <summary>How far the rim's ring reaches in under the wedges, so no gap shows between them.</summary>
    private const float RimUnderWedges = 8;

    /// <summary>The wedges' prize tags, counter-clockwise from <see cref="FirstSegmentAngle"/>.</summary>
    public static readonly IReadOnlyList<string> SegmentTags = ["5", "10", "5", "TryAgain", "100", "5", "10", "30"];

    /// <summary>The pointer's trigger strip: thin, and inside the rim.</summary>
    public static readonly Vector2 PinTriggerSize = new(2, 30);

    public static void Build(World world)
    {
        var canvas = SceneParts.Common(world);
        AdvertParts.Managers(world);
        world.CreateObject("MainThreadQueue").AddComponent<MainThreadQueue>();
        var skipHolder = world.CreateObject("LevelSkipHalder");
        skipHolder.Tag = Tags.LevelSkipHalder;
        var skip = skipHolder.AddComponent<LevelSkipController>();

        SceneParts.Title(world, canvas, "TitleText", "Lucky spin");
        ShopScene.CoinPill(world, canvas);
        UiKit.Label(world, canvas, "Subtitle", "Watch an advert to spin and win coins.", 0, 470, 640, 60, Theme.Body, Theme.InkSoft);

        // The rim is a ring reaching just under the wedges' edge, not a disc beneath them: while the wheel turns,
        // each of its pixels is then painted once a frame, not twice.
        var rim = UiKit.Panel(world, canvas, "WheelRim", 0, WheelY, 2 * WheelRadius + 36, 2 * WheelRadius + 36, Theme.Ink.WithAlpha(0), WheelRadius + 18);
        rim.Outline = Theme.Ink;
        rim.OutlineWidth = 18 + RimUnderWedges;
        var wheel = UiKit.Element(world, canvas, "Wheel", 0, WheelY, 2 * WheelRadius, 2 * WheelRadius);
        for (var i = 0; i < SegmentTags.Count; i++) Segment(world, wheel, i);
        UiKit.Panel(world, wheel, "Hub", 0, 0, 110, 110, Theme.Paper, 55).Outline = Theme.Ink;
        UiKit.Picture(world, wheel, "HubKnot", Icons.Knot, 0, 0, 80, 80);
        var pin = Pointer(world, canvas);

        var spinButton = UiKit.Button(world, canvas, "SpinAdButton", "Watch & spin", 0, -300, 420, 120, null, Theme.Coral, Theme.Title).WithClick();
        RewardedAdStatus.For(spinButton, UiKit.Label(world, canvas, "AdStatus", "", 0, -385, 600, 40, Theme.Small, Theme.InkSoft));
        var nothanks = EscapeKey.Presses(world, UiKit.Button(world, canvas, "Nothanks", "No thanks", 0, -470, 320, 90, null, Theme.PaperDark, Theme.Body, Theme.Ink).WithClick());

        SceneParts.Dimmer(world, canvas, "PopUpBg", out var dimmer);
        dimmer.SetActive(false);
        var popups = UiKit.Element(world, canvas, "PopupParent", 0, 0, 720, 1280);
        var hostObject = world.CreateObject("PopupHalder");
        hostObject.Tag = Tags.PopupHalder;
        var host = hostObject.AddComponent<PopupController>();
        host.Parent = popups;
        host.FiveCoin = SpinWheelPrizes.Coins("FiveCoin", 5);
        host.TenCoin = SpinWheelPrizes.Coins("TenCoin", 10);
        host.ThirtyCoin = SpinWheelPrizes.Coins("ThirtyCoin", 30);
        host.HundredCoin = SpinWheelPrizes.Coins("HundredCoin", 100);
        host.TryAgain = SpinWheelPrizes.TryAgain("TryAgain");

        var helperObject = world.CreateObject("SpinWheel");
        helperObject.Tag = SpinWheelHelper.TagName;
        var helper = helperObject.AddComponent<SpinWheelHelper>();
        helper.Wheel = wheel;
        helper.Pin = pin;
        helper.SpinAdButton = spinButton.Object;
        helper.Nothanks = nothanks.Object;
        helper.LevelSkipController = skip;
        helper.PopUpBg = dimmer;
        pin.SpinScript = helper;
        spinButton.OnClick.AddListener(helper.SpinButtonOnClick);
        nothanks.OnClick.AddListener(helper.nothanks);

        SceneParts.EntryOverlay(world, canvas);
    }

    /// <summary>The outline of wedge <paramref name="index"/> in the wheel's units, centre first, then its arc.</summary>
    public static Vector2[] SegmentPoints(int index)
    {
        const int steps = 6;
        var from = FirstSegmentAngle + index * SegmentAngle;
        var points = new Vector2[steps + 2];
        points[0] = Vector2.Zero;
        for (var k = 0; k <= steps; k++)
        {
            var a = (from + SegmentAngle * k / steps) * MathF.PI / 180;
            points[k + 1] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * WheelRadius;
        }
        return points;
    }

    private static void Segment(World world, SceneObject wheel, int index)
    {
        var tag = SegmentTags[index];
        var points = SegmentPoints(index);
        var size = 2 * WheelRadius;
        var picture = new PictureBuilder("Segment_" + tag, size, size).Polygon(ColorOf(tag), Theme.White, points).Build();
        var segment = UiKit.Picture(world, wheel, "Segment_" + index, picture, 0, 0, size, size).Object;
        segment.Tag = tag;
        segment.AddComponent<PolygonCollider2D>().Points = points;

        var mid = FirstSegmentAngle + (index + 0.5f) * SegmentAngle;
        var rad = mid * MathF.PI / 180;
        var label = UiKit.Label(world, segment, "Label", tag == "TryAgain" ? "Try again" : tag, MathF.Cos(rad) * 175, MathF.Sin(rad) * 175, 170, 70,
            tag == "TryAgain" ? Theme.Small : Theme.Heading, LabelColorOf(tag), bold: true, display: true);
        label.Object.LocalEulerAngles = new Vector3(0, 0, mid - 90);
    }

    private static Pin Pointer(World world, SceneObject canvas)
    {
        var picture = new PictureBuilder("Pointer", 60, 90)
            .Triangle(new Vector2(-26, 30), new Vector2(26, 30), new Vector2(0, -42), Theme.Coral, Theme.Ink)
            .Circle(0, 30, 16, Theme.CoralDark, Theme.Ink)
            .Build();
        var pin = UiKit.Picture(world, canvas, "Pin", picture, 0, WheelY + WheelRadius - 5, 60, 90).Object;
        var trigger = pin.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = PinTriggerSize;
        trigger.Offset = new Vector2(0, -45);
        return pin.AddComponent<Pin>();
    }

    /// <summary>Dark on the light wedges, white on the deep ones.</summary>
    private static Color LabelColorOf(string tag) => tag is "5" or "TryAgain" ? Theme.Ink : Theme.White;

    private static Color ColorOf(string tag) => tag switch
    {
        "5" => Theme.Sun,
        "10" => Theme.Teal,
        "30" => Theme.Coral,
        "100" => Theme.Berry,
        _ => Theme.Sky,
    };
}
