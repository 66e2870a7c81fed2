using System.Collections;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Platform;
using Microsoft.Extensions.Logging;

namespace Knotwit.Advertising;

/// <summary>
/// The game's only gateway to the advert service: initialises it once per run, registers the event handlers,
/// shows adverts on request, and turns the service's reward into <see cref="OnRewarded"/>. The instance outlives
/// scene loads, because the banner routine and the banner handler's re-registration run on it.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    /// <summary>What lasts for one run. The start is asked for once: a failed start is final, and a start in
    /// flight is not asked for again; a successful one never goes back.</summary>
    private sealed class Run
    {
        public bool Initialized;
        public bool InitRequested;
        public Action? OnRewarded;
        /// <summary>An interstitial or rewarded advert is on screen (between its opened and closed events).</summary>
        public bool Covering;
    }

    private static Run? State => RunState<Run>.Current;

    // Created once and reused for every registration.
    private static readonly Action<AdEventKind, string?> s_InterstitialHandler = InterstitialEvent;
    private static readonly Action<AdEventKind, string?> s_RewardedHandler = RewardedEvent;
    private Action<AdEventKind, string?>? m_BannerHandler;
    private Routine? m_BannerRoutine;

    /// <summary>Raised on every reward of a rewarded advert of the running world; the screen on display
    /// subscribes while it exists.</summary>
    public static event Action? OnRewarded
    {
        add { if (State is { } run) run.OnRewarded += value; }
        remove { if (State is { } run) run.OnRewarded -= value; }
    }

    public static bool IsInitialized => State?.Initialized ?? false;

    /// <summary>Whether a full-screen advert covers the game now: what plays against the clock holds meanwhile.</summary>
    public static bool AdvertOnScreen => State?.Covering ?? false;

    private static IAdService? Service => World.Current?.Services.Get<IAdService>();

    private static ILogger? Logger => World.Current?.Logger;

    public override void Awake()
    {
        m_DontDestroy = true;
        base.Awake();
    }

    public override void Start()
    {
        var run = RunState<Run>.Of(World);
        if (run.Initialized || run.InitRequested) return;
        var service = World.Services.Get<IAdService>();
        if (service is null) return;
        run.InitRequested = true;
        service.Initialize(OnInitialize);
    }

    // ---- adverts -----------------------------------------------------------

    public static void ShowRewardedAd() => ShowLoadedRewardedAd();

    /// <summary>Shows a rewarded advert if one is loaded; otherwise nothing happens.</summary>
    public static void ShowLoadedRewardedAd()
    {
        EnsureManager();
        var s = Service;
        if (s is { IsRewardedLoaded: true }) s.ShowRewarded();
    }

    public static bool RewardedAdLoaded() => Service?.IsRewardedLoaded ?? false;

    public static void ShowInterstitialAd() => ShowLoadedInterstitial();

    /// <summary>Shows an interstitial if one is loaded; otherwise nothing happens.</summary>
    public static void ShowLoadedInterstitial()
    {
        EnsureManager();
        var s = Service;
        if (s is { IsInterstitialLoaded: true }) s.ShowInterstitial();
    }

    // ---- banner ------------------------------------------------------------

    public void ShowBannerAd() => ShowBanner();

    public void ShowBanner()
    {
        m_BannerRoutine?.Stop();
        m_BannerRoutine = StartRoutine(WaitForInitAndShowBanner());
    }

    /// <summary>Waits for the service to start, then shows the banner at the bottom edge, centred.</summary>
    public IEnumerator WaitForInitAndShowBanner()
    {
        while (!IsInitialized) yield return null;
        m_BannerRoutine = null;
        Service?.ShowBanner();
    }

    public static void HideBannerAd() => HideBanner();

    /// <summary>Dismisses the banner, and drops a banner still waiting for the service to start: a banner asked for
    /// on one screen must not appear on the next.</summary>
    public static void HideBanner()
    {
        if (HasInstance && Instance.m_BannerRoutine is { } waiting)
        {
            waiting.Stop();
            Instance.m_BannerRoutine = null;
        }
        Service?.HideBanner();
    }

    // ---- service events ----------------------------------------------------

    private void OnInitialize(bool success, string? error)
    {
        RunState<Run>.Of(World).Initialized = success;
        if (!success)
        {
            Log.LogInformation("Advert service did not start: {Error}", error);
            return;
        }
        SetInterstitialHandler();
        SetRewardedHandler();
        SetBannerHandler();
    }

    private void SetInterstitialHandler() => World.Services.Get<IAdService>()?.SetInterstitialHandler(s_InterstitialHandler);

    private void SetRewardedHandler() => World.Services.Get<IAdService>()?.SetRewardedHandler(s_RewardedHandler);

    private void SetBannerHandler()
    {
        m_BannerHandler ??= BannerEvent;
        World.Services.Get<IAdService>()?.SetBannerHandler(m_BannerHandler);
    }

    private static void InterstitialEvent(AdEventKind kind, string? error)
    {
        var log = Logger;
        log?.LogDebug("Interstitial event {Kind} {Error}", kind, error);
        Cover(kind);
        switch (kind)
        {
            case AdEventKind.Error: log?.LogDebug("Interstitial error: {Error}", error); break;
            case AdEventKind.Opened: log?.LogDebug("Interstitial opened"); break;
            case AdEventKind.Closed: log?.LogDebug("Interstitial closed"); break;
        }
    }

    private static void RewardedEvent(AdEventKind kind, string? error)
    {
        var log = Logger;
        log?.LogDebug("Rewarded event {Kind} {Error}", kind, error);
        Cover(kind);
        switch (kind)
        {
            case AdEventKind.Opened: log?.LogDebug("Rewarded advert opened"); break;
            case AdEventKind.Closed: log?.LogDebug("Rewarded advert closed"); break;
            case AdEventKind.Error: log?.LogDebug("Rewarded advert error: {Error}", error); break;
            case AdEventKind.Rewarded:
                log?.LogDebug("Rewarded advert granted its reward");
                State?.OnRewarded?.Invoke();
                break;
        }
    }

    private static void Cover(AdEventKind kind)
    {
        if (State is not { } run) return;
        if (kind == AdEventKind.Opened) run.Covering = true;
        else if (kind is AdEventKind.Closed or AdEventKind.Error) run.Covering = false;
    }

    private void BannerEvent(AdEventKind kind, string? error)
    {
        Log.LogDebug("Banner event {Kind} {Error}", kind, error);
        switch (kind)
        {
            case AdEventKind.Error:
                Log.LogDebug("Banner error: {Error}", error);
                if (IsAlive) Schedule(SetBannerHandler, 5f);
                break;
            case AdEventKind.Opened: Log.LogDebug("Banner opened"); break;
            case AdEventKind.Closed: Log.LogDebug("Banner closed"); break;
        }
    }

    // ---- run bookkeeping -----------------------------------------------------

    // Adverts asked for in a scene without a manager (a run that began past the start screen) start the service.
    private static void EnsureManager()
    {
        if (World.Current is not null && !HasInstance) _ = Instance;
    }
}
