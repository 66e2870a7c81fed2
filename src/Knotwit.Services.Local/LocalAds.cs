/*
 * Simulates an advert service with timers and a small state machine, so the game can run its
 * advert flows without a network. Initialize creates a driver component whose Update calls Tick,
 * and Tick does the timed work: it finishes start-up, reports it to the waiting callbacks, marks
 * adverts as loaded and runs the countdown. The Show methods consume a loaded advert and open it,
 * and Tick or a click on the overlay ends it. Deadlines are compared with the world's clock, and
 * one field records which advert is open, so an interstitial and a rewarded advert can't overlap.
 */
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Platform;

/// <summary>
/// The desktop's advert service. It starts a moment after it is asked to, loads an interstitial and a rewarded
/// advert a second later and again a second after each one closes, and shows an advert as a card over the whole
/// window (one of the game's own tips and a countdown): an interstitial can be closed after three seconds; a
/// rewarded advert grants its reward when its five-second countdown ends and then closes, and closing it earlier
/// grants nothing. The banner is a strip along the bottom edge. Events reach the game's handlers on the main
/// thread, from the per-frame step of a kept-alive component. <see cref="ServiceSettings.AdsMode"/> picks the
/// behaviour; every step is written to the trace as a "service" event of the service "ads".
/// </summary>
public sealed class LocalAds : IAdService
{
    public const string ServiceName = "ads";
    public const string DriverName = "LocalAds";
    public const float InitSeconds = 0.5f;
    public const float LoadSeconds = 1f;
    public const float InterstitialCloseAfter = 3f;
    public const float RewardedSeconds = 5f;

    private enum State { NotStarted, Starting, Ready, Failed }

    /// <summary>
    /// InstantReward is a rewarded advert without an overlay: it stays open just until Tick grants
    /// it.
    /// </summary>
    private enum Showing { Nothing, Interstitial, Rewarded, InstantReward }

    private readonly World m_World;
    private readonly ServiceSettings m_Settings;
    private readonly ILogger m_Logger;
    private readonly List<Action<bool, string?>> m_InitCallbacks = new();
    private State m_State;
    private double m_InitAt;
    /// <summary>
    /// Infinity means that no load is scheduled, since the clock never reaches it. Start and the
    /// closing of an advert set a real time.
    /// </summary>
    private double m_InterstitialLoadAt = double.PositiveInfinity;
    private double m_RewardedLoadAt = double.PositiveInfinity;
    private bool m_InterstitialLoaded;
    private bool m_RewardedLoaded;
    private Action<AdEventKind, string?>? m_InterstitialHandler;
    private Action<AdEventKind, string?>? m_RewardedHandler;
    private Action<AdEventKind, string?>? m_BannerHandler;
    private Showing m_Showing;
    private double m_ShownAt;
    private LocalAdsOverlay? m_Overlay;
    private LocalAdsBanner? m_Banner;
    private SceneObject? m_Driver;
    private int m_NextTip;

    public LocalAds(World world, ServiceSettings settings, ILogger logger)
    {
        m_World = world;
        m_Settings = settings;
        m_Logger = logger;
    }

    /// <summary>The names of the events written so far, in order (for tests).</summary>
    public List<string> Records { get; } = new();

    /// <summary>The advert on screen, if any.</summary>
    public LocalAdsOverlay? Overlay => m_Overlay is { IsShown: true } o ? o : null;

    public bool IsBannerShown => m_Banner is { IsShown: true };

    /// <summary>
    /// An advert that is loaded still counts as unavailable while another is open, which is what
    /// keeps ShowInterstitial and ShowRewarded from opening a second one.
    /// </summary>
    public bool IsInterstitialLoaded => m_InterstitialLoaded && m_Showing == Showing.Nothing;

    public bool IsRewardedLoaded => m_RewardedLoaded && m_Showing == Showing.Nothing;

    private double Now => m_World.Clock.Time;

    /// <summary>
    /// Stands in for a handler that was not set, so that event is dropped without a null check at
    /// each call.
    /// </summary>
    private static readonly Action<AdEventKind, string?> NoHandler = static (_, _) => { };

    public void Initialize(Action<bool, string?> onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        // Runs before the state check, so a later call also replaces a driver that has been
        // destroyed.
        EnsureDriver();
        m_InitCallbacks.Add(onInitialized);
        // Start-up runs once. A later caller is only queued, and Tick reports the settled outcome
        // to it.
        if (m_State != State.NotStarted) return;
        m_State = State.Starting;
        m_InitAt = Now + InitSeconds;
        Write("initializing");
    }

    public void SetInterstitialHandler(Action<AdEventKind, string?> handler) => m_InterstitialHandler = handler;
    public void SetRewardedHandler(Action<AdEventKind, string?> handler) => m_RewardedHandler = handler;
    public void SetBannerHandler(Action<AdEventKind, string?> handler) => m_BannerHandler = handler;

    public void ShowInterstitial()
    {
        if (!IsInterstitialLoaded)
        {
            Write("interstitial_show_failed");
            (m_InterstitialHandler ?? NoHandler)(AdEventKind.Error, "No interstitial advert is loaded.");
            return;
        }
        // Used up before the handler runs, so a handler that asks again gets the error, not a
        // second advert.
        m_InterstitialLoaded = false;
        Open(Showing.Interstitial);
        Write("interstitial_shown");
        (m_InterstitialHandler ?? NoHandler)(AdEventKind.Opened, null);
    }

    public void ShowRewarded()
    {
        if (!IsRewardedLoaded)
        {
            Write("rewarded_show_failed");
            (m_RewardedHandler ?? NoHandler)(AdEventKind.Error, "No rewarded advert is loaded.");
            return;
        }
        m_RewardedLoaded = false;
        // In instant mode the handler still gets Opened here; Rewarded and Closed follow from
        // Tick.
        Open(m_Settings.AdsMode == AdsMode.Instant ? Showing.InstantReward : Showing.Rewarded);
        Write("rewarded_shown");
        (m_RewardedHandler ?? NoHandler)(AdEventKind.Opened, null);
    }

    public void ShowBanner()
    {
        if (m_State != State.Ready || m_Settings.AdsMode == AdsMode.None)
        {
            Write("banner_failed");
            (m_BannerHandler ?? NoHandler)(AdEventKind.Error, m_State != State.Ready ? "The advert service has not started." : "No banner is available.");
            return;
        }
        // A repeated call while the strip is up raises no second Opened event.
        if (IsBannerShown) return;
        m_Banner = LocalAdsBanner.Show(m_World);
        Write("banner_shown");
        (m_BannerHandler ?? NoHandler)(AdEventKind.Opened, null);
    }

    public void HideBanner()
    {
        if (!IsBannerShown) return;
        m_Banner!.Close();
        m_Banner = null;
        Write("banner_hidden");
        (m_BannerHandler ?? NoHandler)(AdEventKind.Closed, null);
    }

    /// <summary>One step of the service, on the main thread: start-up, loading, and the advert on screen.</summary>
    internal void Tick()
    {
        // With Initialize called at time 10, this starts the service at 10.5 and both adverts load
        // at 11.5. Starting comes first so that the callbacks below can be told in the same step.
        if (m_State == State.Starting && Now >= m_InitAt) Start();
        // The count applies to both states. Checking it on each step also serves callbacks added
        // after start-up.
        if (m_State is State.Ready or State.Failed && m_InitCallbacks.Count > 0) ReportInitialization();
        if (m_State != State.Ready) return;

        // In mode None start-up still succeeds, but nothing ever loads, so both Show calls for
        // adverts end in an error.
        var canLoad = m_Settings.AdsMode != AdsMode.None;
        if (canLoad && !m_InterstitialLoaded && Now >= m_InterstitialLoadAt)
        {
            m_InterstitialLoaded = true;
            m_InterstitialLoadAt = double.PositiveInfinity;
            Write("interstitial_loaded");
        }
        if (canLoad && !m_RewardedLoaded && Now >= m_RewardedLoadAt)
        {
            m_RewardedLoaded = true;
            m_RewardedLoadAt = double.PositiveInfinity;
            Write("rewarded_loaded");
        }

        // Means something only while an advert is open; afterwards m_ShownAt keeps its old value.
        var shown = Now - m_ShownAt;
        switch (m_Showing)
        {
            case Showing.InstantReward:
                Grant();
                break;
            // Must stand before the plain Rewarded case, which would otherwise catch the finished
            // countdown too.
            case Showing.Rewarded when shown >= RewardedSeconds:
                Grant();
                break;
            case Showing.Rewarded:
                m_Overlay?.Update(Countdown("Reward in", RewardedSeconds - shown), canClose: true);
                break;
            case Showing.Interstitial:
                var left = InterstitialCloseAfter - shown;
                m_Overlay?.Update(left > 0 ? Countdown("You can close this in", left) : "", canClose: left <= 0);
                break;
        }
    }

    private void Start()
    {
        // Failed is final: no transition leaves it, and later Initialize callbacks receive false
        // as well.
        if (m_Settings.AdsMode == AdsMode.Fail)
        {
            m_State = State.Failed;
            Write("init_failed");
            m_Logger.LogInformation("The advert service did not start (ads mode fail); no advert will show in this run.");
            return;
        }
        m_State = State.Ready;
        m_InterstitialLoadAt = m_RewardedLoadAt = Now + LoadSeconds;
        Write("initialized");
    }

    private void ReportInitialization()
    {
        var ok = m_State == State.Ready;
        // Copied and cleared first, because a callback may call Initialize again. That would
        // change the list during the loop; this way the new callback waits for the next step.
        var callbacks = m_InitCallbacks.ToArray();
        m_InitCallbacks.Clear();
        foreach (var cb in callbacks) cb(ok, ok ? null : "The advert service is switched off for this run.");
    }

    private void Open(Showing kind)
    {
        m_Showing = kind;
        m_ShownAt = Now;
        // No overlay is made and no tip is used up, so m_Overlay stays null for an instant reward.
        if (kind == Showing.InstantReward) return;
        // Tips are taken in turn by both kinds of advert, starting over after the last.
        var tip = LocalAdsOverlay.Tips[m_NextTip++ % LocalAdsOverlay.Tips.Count];
        m_Overlay = LocalAdsOverlay.Show(m_World, kind == Showing.Rewarded, tip, CloseClicked);
        if (kind == Showing.Rewarded) m_Overlay.Update(Countdown("Reward in", RewardedSeconds), canClose: true);
        else m_Overlay.Update(Countdown("You can close this in", InterstitialCloseAfter), canClose: false);
    }

    /// <summary>
    /// Passed to the overlay as its close action. A click that fits neither case, such as one on an
    /// interstitial before its three seconds are up, changes nothing.
    /// </summary>
    private void CloseClicked()
    {
        switch (m_Showing)
        {
            case Showing.Interstitial when Now - m_ShownAt >= InterstitialCloseAfter:
                Finish("interstitial_closed", m_InterstitialHandler);
                m_InterstitialLoadAt = Now + LoadSeconds;
                break;
            case Showing.Rewarded:
                // Left before the countdown ended: no reward.
                Write("rewarded_skipped");
                Finish("rewarded_closed", m_RewardedHandler);
                m_RewardedLoadAt = Now + LoadSeconds;
                break;
        }
    }

    /// <summary>
    /// The handler hears Rewarded while the advert still counts as open, then Closed from Finish.
    /// The next load is timed from the closing, not from the showing.
    /// </summary>
    private void Grant()
    {
        Write("rewarded_granted");
        (m_RewardedHandler ?? NoHandler)(AdEventKind.Rewarded, null);
        Finish("rewarded_closed", m_RewardedHandler);
        m_RewardedLoadAt = Now + LoadSeconds;
    }

    /// <summary>
    /// Clears the open advert before raising Closed, so the handler can at once show an advert of
    /// the other kind if it is loaded. The caller schedules the reload.
    /// </summary>
    private void Finish(string name, Action<AdEventKind, string?>? handler)
    {
        m_Showing = Showing.Nothing;
        m_Overlay?.Close();
        m_Overlay = null;
        Write(name);
        (handler ?? NoHandler)(AdEventKind.Closed, null);
    }

    /// <summary>
    /// Rounds up to whole seconds and never shows less than 1: 4.2 gives 5 and 0.3 gives 1. The
    /// small subtraction absorbs rounding noise, so 3.0000001 gives 3 instead of 4.
    /// </summary>
    private static string Countdown(string text, double seconds) => $"{text} {Math.Max(1, (int)Math.Ceiling(seconds - 1e-6))}";

    /// <summary>
    /// Without a living driver nothing calls Tick, and start-up, loading and countdowns would stand
    /// still. KeepAlive carries it across scene loads.
    /// </summary>
    private void EnsureDriver()
    {
        if (m_Driver is { IsAlive: true }) return;
        m_Driver = m_World.CreateObject(DriverName);
        m_World.KeepAlive(m_Driver);
        m_Driver.AddComponent<LocalAdsDriver>().Owner = this;
    }

    private void Write(string name)
    {
        Records.Add(name);
        m_World.Trace.Write("service", ("service", ServiceName), ("name", name));
    }
}
