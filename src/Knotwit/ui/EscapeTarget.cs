using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Marks a control that Escape presses: a screen's back control (rank 0), or the close control of a popup
/// open over it (rank 1), which goes first. Only a control the player could press now counts.</summary>
public sealed class EscapeTarget : Component
{
    public const int ScreenRank = 0;
    public const int PopupRank = 1;

    public int Rank;

    /// <summary>Marks <paramref name="button"/>; a popup's close control is marked wherever it shows, and acts only
    /// on screens that listen for Escape.</summary>
    public static Button Mark(Button button, int rank = PopupRank)
    {
        button.Object.AddComponent<EscapeTarget>().Rank = rank;
        return button;
    }

    internal Button? PressableButton => GetComponent<Button>() is { } b && b.IsInteractable() ? b : null;
}
