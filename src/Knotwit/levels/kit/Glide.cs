using System.Collections;

namespace Knotwit.Levels;

/// <summary>The levels' glides: a local position moves toward a target at a fixed speed (units per second times
/// the frame's duration), never overshooting, and counts as arrived within <see cref="ArriveDistance"/>. A step
/// that ends that close lands exactly on the target, so tests such as "x at most -100" hold on arrival (a float
/// step would otherwise stop a hair short, and a level waiting for the exact spot would wait for ever).</summary>
public static class Glide
{
    public const float ArriveDistance = 0.001f;

    public static bool Arrived(SceneObject o, Vector3 target) => Vector3.Distance(o.LocalPosition, target) <= ArriveDistance;

    /// <summary>One frame's step; false (and no move) when already there.</summary>
    public static bool Toward(SceneObject o, Vector3 target, float speed, float deltaTime)
    {
        if (Arrived(o, target)) return false;
        var from = o.LocalPosition;
        var d = target - from;
        var len = d.Length();
        var step = speed * deltaTime;
        var next = len <= step ? target : from + d / len * step;
        o.LocalPosition = Vector3.Distance(next, target) <= ArriveDistance ? target : next;
        return true;
    }

    /// <summary>A stepped routine that glides <paramref name="o"/> to <paramref name="target"/>, one step per frame.</summary>
    public static IEnumerator Routine(Component owner, SceneObject o, Vector3 target, float speed)
    {
        while (o.IsAlive && Toward(o, target, speed, owner.World.Clock.DeltaTime)) yield return null;
    }
}
