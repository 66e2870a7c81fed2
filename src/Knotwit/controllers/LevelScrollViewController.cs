using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Controllers;

/// <summary>Moves the level list page by page (its buttons, the arrow keys, a sideways swipe), and on entry shows
/// the page the player last looked at in this run, or on the first entry the page that holds the next level to
/// play.</summary>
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

    /// <summary>The page last shown, kept for the run, so coming back from a level shows the page it was opened
    /// from.</summary>
    private sealed class Run
    {
        public int? Page;
    }

    /// <summary>The page shown (0 is the first).</summary>
    public int Page => Scrollbar is null || Step <= 0 ? 0 : (int)MathF.Round(Scrollbar.Value / Step);

    /// <summary>The last page.</summary>
    public int LastPage => Step <= 0 ? 0 : (int)MathF.Round(1 / Step);

    public override void Start()
    {
        // The arrows beside each other turn the pages here, not the keyboard focus.
        if (GetComponent<SideArrowsOwner>() is null) Object.AddComponent<SideArrowsOwner>();
        if (ScrollPosition == 0 && PreviousButton is not null) PreviousButton.Interactable = false;
        if (Scrollbar is null) return;
        if (RunState<Run>.Of(World).Page is { } page)
        {
            ShowPage(page, flash: false);
            return;
        }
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
        Remember();
    }

    public override void Update()
    {
        // Each press turns a page, two quick ones within a frame as well.
        var presses = Input.KeysPressed;
        for (var i = 0; i < presses.Count; i++)
        {
            if (presses[i] == Key.Right && Page < LastPage) Increment();
            else if (presses[i] == Key.Left && Page > 0) Decrement();
        }
    }

    public void Increment()
    {
        TransAni?.SetActive(true);
        if (Scrollbar is null) throw new InvalidOperationException("Setup ScrollbarIncrementer first!");
        Scrollbar.Value = Math.Clamp(Scrollbar.Value + Step, 0f, 1f);
        ScrollPosition = Scrollbar.Value;
        if (Scrollbar.Value == 1 && NextButton is not null) NextButton.Interactable = false;
        if (PreviousButton is not null) PreviousButton.Interactable = true;
        Remember();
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
        Remember();
        Schedule(CloseAni, 0.6f);
    }

    /// <summary>Shows page <paramref name="page"/> (clamped to the pages there are), with the page buttons to match.</summary>
    public void ShowPage(int page, bool flash = true)
    {
        if (Scrollbar is null) return;
        page = Math.Clamp(page, 0, LastPage);
        if (flash && page != Page) TransAni?.SetActive(true);
        Scrollbar.Value = Math.Clamp(page * Step, 0f, 1f);
        ScrollPosition = Scrollbar.Value;
        if (PreviousButton is not null) PreviousButton.Interactable = Scrollbar.Value > 0;
        if (NextButton is not null) NextButton.Interactable = Scrollbar.Value < 1;
        Remember();
        if (flash) Schedule(CloseAni, 0.6f);
    }

    /// <summary>Moves the pages with a finger: <paramref name="pages"/> is how far it has carried them (a fraction
    /// of a page, positive towards later pages), from page <paramref name="from"/>.</summary>
    public void Follow(int from, float pages)
    {
        if (Scrollbar is null) return;
        Scrollbar.Value = Math.Clamp((from + pages) * Step, 0f, 1f);
    }

    private void Remember() => RunState<Run>.Of(World).Page = Page;

    private void CloseAni() => TransAni?.SetActive(false);
}
