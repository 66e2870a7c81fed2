using System.Collections;

namespace Knotwit.Engine;

/// <summary>A stepped routine: a C# iterator that yields <c>null</c> (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForEndOfFrame"/> or <see cref="WaitUntil"/>; yielding anything else throws. It ends when the
/// iterator ends, when stopped, or when its owner is destroyed.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Component Owner { get; }
    internal IEnumerator Steps { get; }
    internal RoutinePhase Phase;
    internal double WakeAt;
    internal Func<bool>? Until;
    internal long LastFrame;
    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}

internal enum RoutinePhase
{
    Frame,
    EndOfFrame,
}

public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Shorthands for routine yields.</summary>
public static class Wait
{
    public static WaitForSeconds Seconds(float s) => new(s);
    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}
