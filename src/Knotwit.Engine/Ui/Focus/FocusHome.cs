namespace Knotwit.Engine;

/// <summary>Where the keyboard focus starts on a screen: on this control, or, with <see cref="Within"/>, on the
/// first thing in reading order inside it (a level's first answer or piece). The highest <see cref="Rank"/> on
/// display wins, so a popup's close control takes the focus from the screen under it.</summary>
public sealed class FocusHome : Component
{
    public int Rank;
    public bool Within;

    public static T Mark<T>(T component, int rank = 0, bool within = false) where T : Component
    {
        var home = component.Object.GetComponent<FocusHome>() ?? component.Object.AddComponent<FocusHome>();
        (home.Rank, home.Within) = (rank, within);
        return component;
    }
}

/// <summary>Marks a piece that a level reads by the touches over it rather than by pointer events (a leak to hold, a
/// plate that follows the finger), so that the keyboard can reach it: Enter holds a finger on it while held, held
/// arrows move that finger.</summary>
public sealed class TouchedPiece : Component;

/// <summary>Marks a screen that takes typing (an on-screen keyboard the physical keys press): there Enter answers and
/// Space types nothing unless the player is moving the focus with the keyboard.</summary>
public sealed class TypingSurface : Component;

/// <summary>Marks a screen whose left and right arrows are its own (they turn its pages): the focus leaves them to it
/// and moves with Tab and the up and down arrows there.</summary>
public sealed class SideArrowsOwner : Component;

/// <summary>A drag handler that may refuse a drag (an icon that is only draggable on some levels): while it does,
/// Enter presses it as a tap instead of picking it up.</summary>
public interface IDragGate
{
    bool CanDrag { get; }
}
