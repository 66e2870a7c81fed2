using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Controllers;

/// <summary>Moves the level list page by page, and on entry toward the page of the player's last level.</summary>
public sealed class LevelScrollViewController : Component
{
    public Scrollbar? Scrollbar;
    public Button? NextButton;
    public Button? PreviousButton;
    public double ScrollPosition;
    public float Step = 0.1f;
    private int m_PlayerLastLevel;
    public SceneObject? TransAni;

    public override void Start()
    {
        m_PlayerLastLevel = World.Prefs.GetInt(Constants.PlayerLastLevel, 1);
        if (ScrollPosition == 0 && PreviousButton is not null) PreviousButton.Interactable = false;
        var k = m_PlayerLastLevel switch
        {
            >= 21 and <= 38 => 1,
            >= 41 and <= 58 => 2,
            >= 61 and <= 78 => 3,
            >= 81 and <= 98 => 4,
            _ => 0,
        };
        if (Scrollbar is null) return;
        if (k == 0)
        {
            ScrollPosition = Scrollbar.Value;
            return;
        }
        Scrollbar.Value = Math.Clamp(Scrollbar.Value + k * Step, 0f, 1f);
        if (PreviousButton is not null) PreviousButton.Interactable = true;
        ScrollPosition = Scrollbar.Value;
    }

    public void Increment()
    {
        TransAni?.SetActive(true);
        if (Scrollbar is null) throw new InvalidOperationException("Setup ScrollbarIncrementer first!");
        Scrollbar.Value = Math.Clamp(Scrollbar.Value + Step, 0f, 1f);
        ScrollPosition = Scrollbar.Value;
        if (Scrollbar.Value == 1 && NextButton is not null) NextButton.Interactable = false;
        if (PreviousButton is not null) PreviousButton.Interactable = true;
        Invoke(nameof(CloseAni), 0.6f);
    }

    public void Decrement()
    {
        TransAni?.SetActive(true);
        if (Scrollbar is null) throw new InvalidOperationException("Setup ScrollbarIncrementer first!");
        Scrollbar.Value = Math.Clamp(Scrollbar.Value - Step, 0f, 1f);
        ScrollPosition = Scrollbar.Value;
        if (Scrollbar.Value == 0 && PreviousButton is not null) PreviousButton.Interactable = false;
        if (NextButton is not null) NextButton.Interactable = true;
        Invoke(nameof(CloseAni), 0.6f);
    }

    private void CloseAni() => TransAni?.SetActive(false);
}
