using System.Collections;
using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>On a level icon beside its <see cref="Shake"/>: a press while the level is locked shakes the icon with
/// the "wrong" sound and bumps its lock (it swells and settles), so the press is seen to have reached a locked
/// level, not a dead control.</summary>
public sealed class LockedLevelPress : Component, IPointerClickHandler
{
    public const float BumpSeconds = 0.4f;
    public const float BumpScale = 1.8f;

    public SceneObject? Lock;

    private Routine? m_Bump;

    public void OnPointerClick(PointerEventData e)
    {
        if (GetComponent<Button>() is not { Interactable: false }) return;
        GetComponent<Shake>()?.Play();
        if (Lock is null) return;
        m_Bump?.Stop();
        m_Bump = StartRoutine(Bump(Lock));
    }

    private IEnumerator Bump(SceneObject padlock)
    {
        for (var t = 0f; t < BumpSeconds; t += Time.DeltaTime)
        {
            var s = 1 + (BumpScale - 1) * Tween.Apply(Ease.OutQuad, 1 - t / BumpSeconds);
            padlock.LocalScale = new Vector3(s, s, 1);
            yield return null;
        }
        padlock.LocalScale = Vector3.One;
    }
}
