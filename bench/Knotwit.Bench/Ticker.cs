/*
 * Starts an endless routine that bumps a static counter, which the benchmark reads before and
 * after its runs.
 */
using System.Collections;
using Knotwit.Engine;

namespace Knotwit.Bench;

/// <summary>Runs a routine that yields every frame.</summary>
internal sealed class Ticker : Component
{
    public static long Steps;

    public override void Start() => StartRoutine(Tick());

    private static IEnumerator Tick()
    {
        while (true)
        {
            Steps++;
            yield return null;
        }
    }
}
