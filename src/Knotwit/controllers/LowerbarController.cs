using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.UI;

namespace Knotwit.Controllers;

/// <summary>
/// The level screen's lower bar: buys hints (10 coins, once per visit of a level) and skips (30 coins), opens the
/// daily gift, dims the screen behind its popups, and leaves the game on the back key (after asking). The balance lives only in
/// the preference store; each purchase reads it, changes it and stores it at once.
/// </summary>
public sealed class LowerbarController : Component
{
    public const string TagName = Tags.LowerBar;
    public const int HintCost = 10;
    public const int SkipCost = 30;

    private PopupController? m_PopupController;
    private int m_Coin;
    private BoolKeeper? m_BoolKeeper;
    private LevelSkipController? m_LevelSkipController;
    public SceneObject? HintButton;
    public SceneObject? ShopButton;
    public SceneObject? GiftButton;
    public SceneObject? SkipButton;
    public DailyRewardHelper? DailyRewardHelper;
    /// <summary>The full-screen dimming shown behind every popup of the level screen.</summary>
    public SceneObject? PopUpBg;
    /// <summary>Asks before the back key leaves the game.</summary>
    public LeavePanel? LeavePanel;

    /// <summary>The balance as read last.</summary>
    public int Coin => m_Coin;

    public override void Start()
    {
        m_Coin = ReadCoins();
        try
        {
            // In this order; a missing partner leaves it and the ones after it empty.
            m_PopupController = this.RequireTagged<PopupController>(Tags.PopupHalder);
            m_BoolKeeper = this.RequireTagged<BoolKeeper>(Tags.BoolKeeper);
            m_LevelSkipController = this.RequireTagged<LevelSkipController>(Tags.LevelSkipHalder);
        }
        catch (MissingPartnerException e)
        {
            // A bar without its partners opens no popups.
            Log.LogLowerBarWithoutPartners(e.Message);
        }
    }

    public override void Update()
    {
        m_Coin = ReadCoins();
    }

    /// <summary>The back key on the bare level screen: it leaves the game, once the player has said so.</summary>
    public void BackKey()
    {
        if (LeavePanel is { IsAlive: true } panel) panel.Show();
        else World.Quit();
    }

    /// <summary>Buys the hint of the level on display, or shows it again free once bought (or while the
    /// host's <see cref="PopupController.AdHint"/> is set); too few coins open the no-coin offer.</summary>
    public void ShowHint()
    {
        if (m_PopupController is null || m_BoolKeeper is null) return;
        PopUpBg?.SetActive(true);
        if (m_BoolKeeper.HintCheck) return;
        m_BoolKeeper.HintCheck = true;
        var hint = m_PopupController.Hint;
        var adHint = m_PopupController.AdHint;
        m_BoolKeeper.NC_PopupCont = 1;
        if (!hint)
        {
            m_Coin = ReadCoins();
            if (m_Coin >= HintCost)
            {
                StoreCoins(m_Coin - HintCost);
                m_PopupController.Hint = true;
            }
            else if (!adHint)
            {
                m_PopupController.ncpopupShow();
                return;
            }
            else m_PopupController.AdHint = true;
        }
        m_PopupController.HintPopupShow();
    }

    /// <summary>Pays for a skip and leaves the level (to the spin wheel after every fifth level); too few
    /// coins open the no-coin offer.</summary>
    public void SkipLevel()
    {
        if (m_PopupController is null || m_BoolKeeper is null || m_LevelSkipController is null) return;
        PopUpBg?.SetActive(true);
        if (m_BoolKeeper.HintCheck) return;
        m_BoolKeeper.HintCheck = true;
        m_BoolKeeper.NC_PopupCont = 2;
        m_Coin = ReadCoins();
        if (m_Coin < SkipCost)
        {
            m_PopupController.ncpopupShow();
            return;
        }
        StoreCoins(m_Coin - SkipCost);
        SkipCurrentLevel(World, m_LevelSkipController);
    }

    /// <summary>The gift control: the day's reward, or once it is claimed a shake and when the next one comes.</summary>
    public void Reward()
    {
        if (DailyRewardHelper is { IsWaiting: false })
        {
            GiftButton?.GetComponent<Shake>()?.Play();
            GiftButton?.GetComponent<GiftNotice>()?.Show();
            return;
        }
        DailyRewardHelper?.DailyRewardPopup();
    }

    public void ClearLowerBar()
    {
        HintButton?.SetActive(false);
        ShopButton?.SetActive(false);
        GiftButton?.SetActive(false);
        SkipButton?.SetActive(false);
    }

    public void ResetLoweBar()
    {
        HintButton?.SetActive(true);
        ShopButton?.SetActive(true);
        GiftButton?.SetActive(true);
        SkipButton?.SetActive(true);
    }

    public void ClearBg() => PopUpBg?.SetActive(false);

    public void ShowBg() => PopUpBg?.SetActive(true);

    /// <summary>Leaves the level on display as a skip does: every fifth level goes to the spin wheel, as a won one
    /// does, with the skip already on record.</summary>
    public static void SkipCurrentLevel(World world, LevelSkipController? skip)
    {
        if (world.Prefs.GetInt(Constants.CurrentLevel, 1) % 5 != 0)
        {
            skip?.SkipLevel();
            return;
        }
        LevelSkipController.RecordSkip(world);
        world.LoadScene(SceneNames.SpinWheel);
    }

    public static LowerbarController? Find(World world) => world.Tagged<LowerbarController>(TagName);

    private int ReadCoins() => CoinBalance.Read(World.Prefs);

    private void StoreCoins(int coins)
    {
        m_Coin = coins;
        World.Prefs.SetInt(Constants.Coin, coins);
        if (UpperBarController.HasInstance) UpperBarController.Instance.CoinUpdate();
    }
}
