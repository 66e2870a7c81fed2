using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Controllers;

/// <summary>Moves the level list page by page, and on entry to the page that holds the next level to play.</summary>
public sealed class LevelScrollViewController : Component
{
    public Scrollbar? Scrollbar;
    public Button? NextButton;
    public Button? PreviousButton;
    public double ScrollPosition;
    public float Step = 0.1f;
    public SceneObject? TransAni;
    /// <summary>Icons on one page of the list, as its scene lays them out.</summary>
    public int LevelsPerPage = 20;

    public override void Start()
    {
        if (ScrollPosition == 0 && PreviousButton is not null) PreviousButton.Interactable = false;
        if (Scrollbar is null) return;
        var k = (PlayerProgress.NextLevel(World.Prefs) - 1) / Math.Max(1, LevelsPerPage);
        if (k == 0)
        {
            ScrollPosition = Scrollbar.Value;
            return;
        }
        Scrollbar.Value = Math.Clamp(Scrollbar.Value + k * Step, 0f, 1f);
        if (PreviousButton is not null) PreviousButton.Interactable = true;
        if (Scrollbar.Value == 1 && NextButton is not null) NextButton.Interactable = false;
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
        Schedule(CloseAni, 0.6f);
    }

    public void Decrement()
    {
        TransAni?.SetActive(true);
        if (Scrollbar is null) throw new InvalidOperationException("Setup ScrollbarIncrementer first!");
        Scrollbar.Value = Math.Clamp(Scrollbar.Value - Step, 0f, 1f);
        ScrollPosition = Scrollbar.Value;
        if (Scrollbar.Value == 0 && PreviousButton is not null) PreviousButton.Interactable = false;
        if (NextButton is not null) NextButton.Interactable = true;
        Schedule(CloseAni, 0.6f);
    }

    private void CloseAni() => TransAni?.SetActive(false);
}
