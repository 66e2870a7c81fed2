using Knotwit.Advertising;
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Platform;

namespace Knotwit.Tests.Support;

/// <summary>An advert service for the economy tests: adverts are loaded unless told otherwise, the rewarded
/// handler that the advert manager registers is kept, and a shown rewarded advert grants its reward at once
/// unless <see cref="RewardOnShow"/> is off.</summary>
public sealed class RewardingAds : IAdService
{
    private Action<AdEventKind, string?>? m_Rewarded;

    public bool Loaded = true;
    public bool RewardOnShow = true;
    public int RewardedShown;

    public void Initialize(Action<bool, string?> onInitialized) => onInitialized(true, null);
    public void SetInterstitialHandler(Action<AdEventKind, string?> handler) { }
    public void SetRewardedHandler(Action<AdEventKind, string?> handler) => m_Rewarded = handler;
    public void SetBannerHandler(Action<AdEventKind, string?> handler) { }
    public bool IsInterstitialLoaded => Loaded;
    public void ShowInterstitial() { }
    public void ShowBanner() { }
    public void HideBanner() { }
    public bool IsRewardedLoaded => Loaded;

    public void ShowRewarded()
    {
        RewardedShown++;
        m_Rewarded?.Invoke(AdEventKind.Opened, null);
        if (RewardOnShow) Reward();
    }

    /// <summary>The service reports a reward, as at the end of a watched advert.</summary>
    public void Reward()
    {
        Assert.NotNull(m_Rewarded);
        m_Rewarded!.Invoke(AdEventKind.Rewarded, null);
        m_Rewarded.Invoke(AdEventKind.Closed, null);
    }
}

/// <summary>The level scene as the economy sees it: a chosen level number, a chosen balance, no level content.</summary>
public static class EconomyGame
{
    public static (GameFixture Game, RewardingAds Ads) Start(DateTime? now = null)
    {
        var ads = new RewardingAds();
        var game = new GameFixture(w => w.Services.Add<IAdService>(ads), now);
        return (game, ads);
    }

    /// <summary>Opens the level scene for level <paramref name="level"/> with <paramref name="coins"/> stored
    /// (none stored when null), and lets the scene-entry fade pass.</summary>
    public static void OpenLevelScene(this GameFixture game, int level, int? coins = null)
    {
        if (coins is int c) game.Prefs.SetInt(Constants.Coin, c);
        game.Prefs.SetInt(Constants.CurrentLevel, level);
        game.Prefs.SetInt(Constants.LevelNumber, level);
        game.OpenWith(level, static (w, p) => w.CreateObject("NoLevelContent", p));
        // The advert manager registers its handlers with the service on its first frame.
        _ = AdsManager.Instance;
        game.Seconds(0.7f);
    }

    public static int Coins(this GameFixture game) => game.Prefs.GetInt(Constants.Coin, Constants.DefaultPoints);

    public static BoolKeeper Keeper(this GameFixture game) => game.Component<BoolKeeper>();
    public static PopupController Host(this GameFixture game) => game.Component<PopupController>();
    public static LowerbarController Bar(this GameFixture game) => game.Component<LowerbarController>();

    public static bool Dimmed(this GameFixture game) => game.World.Find("PopUpBg") is not null;
    public static bool Shows(this GameFixture game, string popup) => game.World.Find(popup) is { IsDestroyPending: false };

    /// <summary>Live popups under the host's parent (those playing their close animation included).</summary>
    public static int PopupCount(this GameFixture game) =>
        game.Host().Parent!.Children.Count(c => c.IsAlive && !c.IsDestroyPending);

    /// <summary>Taps a control of the popup shown last and lets its close animation and destroy run.</summary>
    public static void TapAndSettle(this GameFixture game, string control)
    {
        game.Tap(control);
        game.Seconds(0.8f);
    }

    public static string CoinLabel(this GameFixture game) => game.Named("CoinText").GetComponent<TextLabel>()!.Text;
}
