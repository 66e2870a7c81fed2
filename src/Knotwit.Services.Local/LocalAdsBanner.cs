using Knotwit.Engine;
using Knotwit.Scenes;
using Knotwit.UI;

namespace Knotwit.Platform;

/// <summary>The advert stand-in's banner: a strip across the bottom edge, in the room the banner screens keep
/// free, on its own canvas above the game and kept across scene loads.</summary>
public sealed class LocalAdsBanner
{
    public const int SortingOrder = 800;
    public const string RootName = "LocalAdsBanner";

    private readonly World m_World;
    private readonly SceneObject m_Root;

    private LocalAdsBanner(World world)
    {
        m_World = world;
        m_Root = world.CreateObject(RootName);
        m_Root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        world.KeepAlive(m_Root);

        var h = SceneParts.BannerRoom;
        var strip = UiKit.Panel(world, m_Root, "BannerStrip", 0, -640 + h / 2, 720, h, Theme.White, hitTest: true);
        strip.Outline = Theme.PaperDark;
        var badge = UiKit.Panel(world, strip.Object, "BannerBadge", -310, 0, 64, 40, Theme.Sun, 12).Object;
        UiKit.Label(world, badge, "BannerBadgeText", "Ad", 0, 0, 60, 40, Theme.Small, Theme.Ink, bold: true);
        UiKit.Picture(world, strip.Object, "BannerLogo", Icons.Knot, -220, 0, 80, 80);
        UiKit.Label(world, strip.Object, "BannerText", "Knotwit: small riddles, sly answers.", 90, 0, 480, h, Theme.Small, Theme.Ink, TextAlign.Left);
    }

    public bool IsShown => m_Root.IsAlive && !m_Root.IsDestroyPending;

    internal static LocalAdsBanner Show(World world) => new(world);

    internal void Close() => m_World.Destroy(m_Root);
}
