namespace Knotwit.Engine;

/// <summary>Lower runs first, in each lifecycle phase (first-frame step and per-frame step). Default 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
