namespace Knotwit.Platform;

public enum AdEventKind
{
    Error,
    Opened,
    Closed,
    Rewarded,
}

/// <summary>The ad-mediation service: banner, interstitial and rewarded adverts. It loads and reloads adverts
/// by itself; callbacks are delivered on the game's main thread.</summary>
public interface IAdService
{
    /// <summary>Starts the service; <paramref name="onInitialized"/> reports success or an error text, later.</summary>
    void Initialize(Action<bool, string?> onInitialized);
    void SetInterstitialHandler(Action<AdEventKind, string?> handler);
    void SetRewardedHandler(Action<AdEventKind, string?> handler);
    void SetBannerHandler(Action<AdEventKind, string?> handler);
    bool IsInterstitialLoaded { get; }
    void ShowInterstitial();
    bool IsRewardedLoaded { get; }
    void ShowRewarded();
    /// <summary>Shows the banner at the bottom edge, centred.</summary>
    void ShowBanner();
    void HideBanner();
}
