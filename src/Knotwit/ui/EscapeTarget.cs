using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Marks a control that Escape presses: a screen's back control (<see cref="ScreenRank"/>), the close control
/// of a popup or card over it (<see cref="PopupRank"/>), the leave panel's answer (<see cref="PanelRank"/>) or an
/// advert's close control (<see cref="AdvertRank"/>); the highest rank on display takes Escape.</summary>
public sealed class EscapeTarget : Component
{
    public const int ScreenRank = 0;
    public const int PopupRank = 1;
    public const int PanelRank = 2;
    public const int AdvertRank = 3;

    public int Rank;

    /// <summary>Marks <paramref name="button"/>; a popup's close control is marked wherever it shows.</summary>
    public static Button Mark(Button button, int rank = PopupRank)
    {
        button.Object.AddComponent<EscapeTarget>().Rank = rank;
        // What closes a popup is where the keyboard's focus starts on it.
        if (rank > ScreenRank) FocusHome.Mark(button, rank);
        return button;
    }

    internal Button? PressableButton => GetComponent<Button>() is { } b && b.IsInteractable() ? b : null;
}
