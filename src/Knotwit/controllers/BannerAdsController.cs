using Knotwit.Advertising;
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>Shows the banner on the start, level-select and win screens and dismisses it everywhere else. It
/// outlives scene loads, so it sees every change of scene.</summary>
public sealed class BannerAdsController : Singleton<BannerAdsController>
{
    private string m_SceneName = "";
    private bool m_BannerAds;

    /// <summary>True while this controller believes the banner is shown.</summary>
    public bool BannerAds => m_BannerAds;

    public static bool IsBannerScene(string scene) => scene is SceneNames.LevelList or SceneNames.Win or SceneNames.Start;

    public override void Awake()
    {
        m_DontDestroy = true;
        base.Awake();
    }

    public override void Start() => AdsManager.Instance.ShowBanner();

    public override void Update()
    {
        var scene = World.ActiveSceneName;
        if (scene == m_SceneName) return;
        m_SceneName = scene;
        if (IsBannerScene(scene))
        {
            if (!m_BannerAds) ShowBannerAds();
        }
        else
        {
            m_BannerAds = false;
            AdsManager.HideBanner();
        }
    }

    public void ShowBannerAds()
    {
        m_BannerAds = true;
        AdsManager.Instance.ShowBanner();
    }

    public void HideBannerAds()
    {
        m_BannerAds = false;
        AdsManager.HideBanner();
    }
}
