using System.Numerics;

namespace Knotwit.Desktop.Scripting;

/// <summary>Where a scripted finger goes: a canvas point, or the centre of an object found when the step runs.</summary>
public abstract record ScriptTarget
{
    /// <summary>A point in canvas units, (0, 0) at the canvas centre, y up.</summary>
    public sealed record Point(Vector2 Canvas) : ScriptTarget;

    public sealed record ByName(string Name) : ScriptTarget;

    public sealed record ByTag(string Tag) : ScriptTarget;

    /// <summary>The topmost active, visible object whose own text label shows exactly this text.</summary>
    public sealed record ByText(string Text) : ScriptTarget;

    /// <summary>A path from a root, for example "Canvas/LowerBar/HintButton".</summary>
    public sealed record ByPath(string Path) : ScriptTarget;
}
