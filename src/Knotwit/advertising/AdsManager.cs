using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Platform;

namespace Knotwit.Advertising;

/// <summary>The game's only gateway to the advert service.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    private static IAdService? Service => World.Current?.Services.Get<IAdService>();

    /// <summary>Shows an interstitial if one is loaded; otherwise nothing happens.</summary>
    public static void ShowLoadedInterstitial()
    {
        var s = Service;
        if (s is { IsInterstitialLoaded: true }) s.ShowInterstitial();
    }
}
