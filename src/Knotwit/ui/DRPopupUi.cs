using Knotwit.Controllers;
using Knotwit.Engine;

namespace Knotwit;

/// <summary>The daily-reward popup: the claim control credits the day's coins and turns the popup into its
/// claimed look; the close and OK controls close it.</summary>
public sealed class DRPopupUi : Component
{
    public DailyRewardHelper? m_DailyRewardHelper;
    public SceneObject? OkBtn;
    public SceneObject? ClaimBtn;
    public SceneObject? ClaimedText;
    public SceneObject? Five;
    public SceneObject? HintBulb;
    public SceneObject? X;
    public LowerbarController? m_LowerbarController;
    private bool m_Closing;

    public override void Start() => FindPartners();

    public void ClaimReward()
    {
        FindPartners();
        m_DailyRewardHelper?.ClaimReward();
        ClaimBtn?.SetActive(false);
        ClaimedText?.SetActive(true);
        OkBtn?.SetActive(true);
        Five?.SetActive(false);
        HintBulb?.SetActive(false);
        X?.SetActive(false);
    }

    public void ClosePopUp()
    {
        if (m_Closing) return;
        m_Closing = true;
        FindPartners();
        m_LowerbarController?.ClearBg();
        PopupController.Instance.ClosePopup(Object);
    }

    // Also run by the controls, which may come before the first frame.
    private void FindPartners()
    {
        m_LowerbarController ??= LowerbarController.Find(World);
        m_DailyRewardHelper ??= DailyRewardHelper.Find(World);
    }
}
