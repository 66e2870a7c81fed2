using System.Globalization;
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit;

/// <summary>
/// Five coins once per calendar day. A day is told by its date text alone: when the component starts on a date
/// other than the stored one (a later day, an earlier one after a clock change, or the very first run) the reward
/// waits again. While it waits, the gift button shows its dot and its gift-box animation and opens the popup.
/// </summary>
public sealed class DailyRewardHelper : Component
{
    public const string TagName = Tags.DailyRewardHelper;
    public const string GiftButtonTag = Tags.GiftButton;
    public const string GiftBoxState = "GiftBox";
    public const int RewardCoins = 5;
    private const string DateFormat = "MM/dd/yyyy";

    public string m_CurrentDate = "";
    public string GetReward = "";
    public string RewardClaimed = "";
    public int True = 1;
    public int False = 0;
    public SceneObject? NotificationDot;
    public LowerbarController? m_LowerbarController;
    public string Yesterday = "";
    public Animator? GiftBoxAnim;

    private string TrueText => True.ToString(CultureInfo.InvariantCulture);
    private string FalseText => False.ToString(CultureInfo.InvariantCulture);

    public bool IsWaiting => GetReward == TrueText;

    public override void Start()
    {
        GiftBoxAnim = World.Tagged<Animator>(GiftButtonTag);
        m_LowerbarController = LowerbarController.Find(World);
        var prefs = World.Prefs;
        GetReward = prefs.GetString(Constants.GetReward);
        RewardClaimed = prefs.GetString(Constants.RewardClaimed);
        Yesterday = prefs.GetString(Constants.FirstLaunchTime);
        m_CurrentDate = Today();
    }

    public override void Update()
    {
        var prefs = World.Prefs;
        if (m_CurrentDate != Yesterday)
        {
            prefs.SetString(Constants.GetReward, TrueText);
            prefs.SetString(Constants.RewardClaimed, FalseText);
            GetReward = prefs.GetString(Constants.GetReward);
            RewardClaimed = prefs.GetString(Constants.RewardClaimed);
            prefs.SetString(Constants.FirstLaunchTime, Today());
            Yesterday = prefs.GetString(Constants.FirstLaunchTime);
        }
        if (IsWaiting)
        {
            NotificationDot?.SetActive(true);
            if (GiftBoxAnim is null) return;
            GiftBoxAnim.Enabled = true;
            // Asked every frame, started once: playing the state again would restart it.
            if (GiftBoxAnim.CurrentState != GiftBoxState) GiftBoxAnim.Play(GiftBoxState);
        }
        else
        {
            NotificationDot?.SetActive(false);
            if (GiftBoxAnim is null || !GiftBoxAnim.Enabled) return;
            // The box stands still in its rest pose (the state's first frame), not wherever the wiggle was.
            if (GiftBoxAnim.IsPlaying) GiftBoxAnim.Play(GiftBoxState);
            GiftBoxAnim.Stop();
            GiftBoxAnim.Enabled = false;
        }
    }

    /// <summary>The gift button: opens the popup while a reward waits and no other popup is open.</summary>
    public void DailyRewardPopup()
    {
        if (!IsWaiting) return;
        var host = PopupController.Instance;
        if (host.HasOpenPopup || host.DailyRewardPopup is null) return;
        m_LowerbarController?.ShowBg();
        host.DailyRewardsPopupShow();
    }

    /// <summary>Credits the day's coins once.</summary>
    public void ClaimReward()
    {
        if (RewardClaimed != FalseText) return;
        var prefs = World.Prefs;
        var coins = CoinBalance.Add(prefs, RewardCoins);
        Log.LogDailyRewardClaimed(coins);
        prefs.SetString(Constants.GetReward, FalseText);
        prefs.SetString(Constants.RewardClaimed, TrueText);
        GetReward = prefs.GetString(Constants.GetReward);
        RewardClaimed = prefs.GetString(Constants.RewardClaimed);
    }

    public static DailyRewardHelper? Find(World world) => world.Tagged<DailyRewardHelper>(TagName);

    private string Today() => Time.Now.ToString(DateFormat, CultureInfo.CurrentCulture);
}
