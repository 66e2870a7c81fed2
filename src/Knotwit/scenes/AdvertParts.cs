using Knotwit.Advertising;
using Knotwit.Controllers;
using Knotwit.Engine;

namespace Knotwit.Scenes;

/// <summary>The advert manager and the banner controller. Both outlive scene loads, so the first screen that holds
/// them starts the advert service and later copies go; every screen that can start a run holds them.</summary>
public static class AdvertParts
{
    public static void Managers(World world)
    {
        world.CreateObject("AdsManager").AddComponent<AdsManager>();
        world.CreateObject("BannerAdsController").AddComponent<BannerAdsController>();
    }
}
