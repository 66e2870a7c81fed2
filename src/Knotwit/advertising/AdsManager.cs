using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Platform;

namespace Knotwit.Advertising;

/// <summary>The game's only gateway to the advert service.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    private static IAdService? Service => World.Current?.Services.Get<IAdService>();

    /// <summary>Raised on every reward of a rewarded advert; the screen on display subscribes while it exists.</summary>
    public static event Action? OnRewarded;

    public static void ShowRewardedAd() => ShowLoadedRewardedAd();

    /// <summary>Shows a rewarded advert if one is loaded; otherwise nothing happens.</summary>
    public static void ShowLoadedRewardedAd()
    {
        var s = Service;
        if (s is { IsRewardedLoaded: true }) s.ShowRewarded();
    }

    public static bool RewardedAdLoaded() => Service?.IsRewardedLoaded ?? false;

    /// <summary>Raises <see cref="OnRewarded"/> for the subscribers, in the order they subscribed.</summary>
    private static void RaiseRewarded() => OnRewarded?.Invoke();

    /// <summary>Shows an interstitial if one is loaded; otherwise nothing happens.</summary>
    public static void ShowLoadedInterstitial()
    {
        var s = Service;
        if (s is { IsInterstitialLoaded: true }) s.ShowInterstitial();
    }
}
