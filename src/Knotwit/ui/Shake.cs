using System.Collections;
using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>A short head-shake wobble with the "wrong" sound: the answer to a press that cannot do anything now
/// (a locked level, a gift already claimed), so the press is seen to have arrived. It turns the object rather than
/// moving it, as a layout may own its position.</summary>
public sealed class Shake : Component
{
    public const float Seconds = 0.35f;
    /// <summary>Degrees either way at the start; it dies away.</summary>
    public const float Amplitude = 10;

    private Vector3 m_Rest;
    private Routine? m_Running;
    private FxSoundController? m_Fx;

    public bool IsShaking => m_Running is { IsDone: false };

    public void Play()
    {
        World.Kept(ref m_Fx, FxSoundController.TagName)?.FxSound_Wrong();
        // A press during a shake starts it again from the same resting place.
        if (IsShaking) m_Running!.Stop();
        else m_Rest = Object.LocalEulerAngles;
        m_Running = StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        for (var t = 0f; t < Seconds; t += Time.DeltaTime)
        {
            var fade = 1 - t / Seconds;
            Object.LocalEulerAngles = m_Rest + new Vector3(0, 0, Amplitude * fade * MathF.Sin(t * 2 * MathF.PI * 3 / Seconds));
            yield return null;
        }
        Object.LocalEulerAngles = m_Rest;
    }
}
