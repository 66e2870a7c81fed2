/*
 * Answers initialization with success before the call returns and discards the handlers it is
 * given, so showing an advert raises a counter and sends no event back.
 */
using Knotwit.Platform;

namespace Knotwit.Tests.Support;

/// <summary>An advert service whose adverts are always loaded and which counts what was shown.</summary>
public sealed class FakeAds : IAdService
{
    public int InterstitialsShown;
    public int RewardedShown;
    /// <summary>
    /// One flag answers for both advert kinds; the show methods don't consult it, so they count
    /// even when false.
    /// </summary>
    public bool Loaded = true;

    public void Initialize(Action<bool, string?> onInitialized) => onInitialized(true, null);
    public void SetInterstitialHandler(Action<AdEventKind, string?> handler) { }
    public void SetRewardedHandler(Action<AdEventKind, string?> handler) { }
    public void SetBannerHandler(Action<AdEventKind, string?> handler) { }
    public bool IsInterstitialLoaded => Loaded;
    public void ShowInterstitial() => InterstitialsShown++;
    public bool IsRewardedLoaded => Loaded;
    public void ShowRewarded() => RewardedShown++;
    public void ShowBanner() { }
    public void HideBanner() { }
}
