using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.UI;

namespace Knotwit;

/// <summary>The hint popup: writes the hint of "LevelNumber" (a picture for level 89) and closes itself.</summary>
public sealed class HintPopupUI : Singleton<HintPopupUI>
{
    /// <summary>Shown for a number that has no level, which the hint button never offers.</summary>
    public const string NoHint = "No Hint / Bug !!!";
    /// <summary>The level whose hint is a picture (its hint text is empty).</summary>
    public const int PictureLevel = 89;

    public BoolKeeper? m_BoolKeeper;
    public int m_CurrentLevel;
    public int m_CLevel;
    /// <summary>The picture area, shown only for the picture level.</summary>
    public SceneObject? ImageObject;
    public Image? Image;
    /// <summary>Picture hints; element 0 is level 89's.</summary>
    public Picture[] HintSprites = [];
    /// <summary>Receives the hint text; set by the template.</summary>
    internal TextLabel? m_HintText;
    public LowerbarController? m_LowerbarController;
    private bool m_Closing;

    public override void Awake()
    {
        // A popup still playing its close animation gives way to a new one instead of destroying it; the host
        // talks to the popup it made, and the accessor finds this one once the old one is gone.
        if (HasInstance && Instance.m_Closing) return;
        base.Awake();
    }

    public override void Start() => FindPartners();

    // Also run by the close control, which may come before the first frame.
    private void FindPartners()
    {
        m_BoolKeeper ??= BoolKeeper.Find(World);
        m_LowerbarController ??= LowerbarController.Find(World);
    }

    public void HintPopupShow()
    {
        m_CLevel = World.Prefs.GetInt(Constants.LevelNumber);
        ImageObject?.SetActive(m_CLevel == PictureLevel && Enabled);
        PopupController.Instance.hintTrue();
        m_CurrentLevel = World.Prefs.GetInt(Constants.LevelNumber);
        HintList();
    }

    /// <summary>The close control: frees the hint and skip buttons, hides the dimming and closes this popup.</summary>
    public void HintPopupDestroy()
    {
        if (m_Closing) return;
        m_Closing = true;
        FindPartners();
        if (m_BoolKeeper is not null) m_BoolKeeper.HintCheck = false;
        m_LowerbarController?.ClearBg();
        PopupController.Instance.ClosePopup(Object);
    }

    private void HintList()
    {
        var text = LevelCatalog.Of(World).Hint(m_CurrentLevel) ?? NoHint;
        if (m_CurrentLevel == PictureLevel)
        {
            text = "";
            if (Image is not null && HintSprites.Length > 0) Image.Picture = HintSprites[0];
        }
        if (m_HintText is not null) m_HintText.Text = text;
    }
}
