namespace Knotwit.Levels;

/// <summary>A level answered on the on-screen keyboard: the template gives it the keyboard's display, and its
/// confirm key compares what was typed with the level's answer (<see cref="BaseLevel.CheckTyped"/>).</summary>
public abstract class KeyboardLevel : BaseLevel
{
    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
}
