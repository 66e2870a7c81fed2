using Knotwit.Advertising;
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>
/// The offer shown when the coins fall short of a hint or a skip: a rewarded advert opens the hint or performs
/// the skip free. The buttons stay blocked while the offer is open (an advert that is not loaded changes
/// nothing), and the offer answers only a reward for the advert it asked for, once.
/// </summary>
public sealed class NoCoinPopupController : Component
{
    public BoolKeeper? m_BoolKeeper;
    public LevelSkipController? m_LevelSkipController;
    public LowerbarController? m_LowerbarController;
    /// <summary>Says what the advert gives; written on the first frame from <see cref="BoolKeeper.NC_PopupCont"/>.</summary>
    public TextLabel? Message;

    public const string HintMessage = "Watch a short video to open this level’s hint for free.";
    public const string SkipMessage = "Watch a short video to skip this level for free.";

    private bool m_Subscribed;
    private bool m_AdRequested;
    private bool m_Closing;

    public override void Start()
    {
        FindPartners();
        if (Message is not null) Message.Text = m_BoolKeeper?.NC_PopupCont == 2 ? SkipMessage : HintMessage;
        AdsManager.OnRewarded += AdManager_OnReward;
        m_Subscribed = true;
    }

    public override void OnDestroy() => Unsubscribe();

    /// <summary>The advert control. Nothing happens while no advert is loaded (the offer stays open) or once the
    /// offer is on its way out.</summary>
    public void ShowAdToHint()
    {
        if (m_Closing || !AdsManager.RewardedAdLoaded()) return;
        m_AdRequested = true;
        AdsManager.ShowRewardedAd();
    }

    /// <summary>The close control: frees the buttons, hides the dimming, closes this offer (animated).</summary>
    public void DestroyNCPopup()
    {
        if (m_Closing) return;
        m_Closing = true;
        FindPartners();
        m_LowerbarController?.ClearBg();
        if (m_BoolKeeper is not null) m_BoolKeeper.HintCheck = false;
        PopupController.Instance.ClosePopup(Object);
    }

    /// <summary>Frees the buttons, hides the dimming and removes this offer at once.</summary>
    public void ClosePUp()
    {
        m_Closing = true;
        FindPartners();
        m_LowerbarController?.ClearBg();
        if (m_BoolKeeper is not null) m_BoolKeeper.HintCheck = false;
        PopupController.Instance.DestryPopup(Object);
    }

    /// <summary>The advert's reward: the hint opens or the level is skipped, without charge.</summary>
    public void AdManager_OnReward()
    {
        if (!m_AdRequested || !IsAlive) return;
        m_AdRequested = false;
        Unsubscribe();
        ClosePUp();
        switch (m_BoolKeeper?.NC_PopupCont)
        {
            case 2:
                LowerbarController.SkipCurrentLevel(World, m_LevelSkipController);
                break;
            case 1:
                PopupController.Instance.HintPopupShow();
                break;
        }
    }

    private void FindPartners()
    {
        m_LowerbarController ??= LowerbarController.Find(World);
        m_BoolKeeper ??= BoolKeeper.Find(World);
        m_LevelSkipController ??= LevelSkipController.Find(World);
    }

    private void Unsubscribe()
    {
        if (!m_Subscribed) return;
        m_Subscribed = false;
        AdsManager.OnRewarded -= AdManager_OnReward;
    }
}
