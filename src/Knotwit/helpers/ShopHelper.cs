using Knotwit.Advertising;
using Knotwit.Engine;

namespace Knotwit.Helpers;

/// <summary>The shop's advert offer: every reward of a rewarded advert while the shop is open is worth 30 coins.</summary>
public sealed class ShopHelper : Component
{
    public const int AdReward = 30;

    private bool m_Subscribed;

    public override void Start()
    {
        AdsManager.OnRewarded += OnShopAdReward;
        m_Subscribed = true;
    }

    public override void OnDestroy()
    {
        if (m_Subscribed) AdsManager.OnRewarded -= OnShopAdReward;
        m_Subscribed = false;
    }

    /// <summary>The shop's advert control.</summary>
    public void OnAdsButtonClick() => AdsManager.ShowRewardedAd();

    public static void OnShopAdReward()
    {
        if (World.Current is not { } world) return;
        CoinBalance.Add(world.Prefs, AdReward);
    }
}
