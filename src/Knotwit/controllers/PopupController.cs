using System.Collections;
using System.Numerics;
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>
/// The popup host of a scene: instantiates popup templates under <see cref="Parent"/>, animates them in, and
/// animates them out and destroys them. It remembers the popup made last in <see cref="m_ContentClone"/>;
/// a popup's own controls close that popup through <see cref="ClosePopup(SceneObject)"/>, so a close never
/// reaches a newer popup that happens to be held by then.
/// </summary>
public sealed class PopupController : Singleton<PopupController>
{
    /// <summary>Time from a close request to the popup's destruction.</summary>
    public const float CloseDelay = 0.5f;

    /// <summary>The hint popup has been shown in this scene; later hint presses open it free.</summary>
    public bool Hint;
    /// <summary>Set only by <see cref="adHintTrue"/>: a hint press without the coins opens the hint free.</summary>
    public bool AdHint;
    public SceneObject? Parent;
    public Template? HintPopup;
    public Template? NCPopup;
    public Template? DailyRewardPopup;
    public Template? TenCoin;
    public Template? FiveCoin;
    public Template? ThirtyCoin;
    public Template? HundredCoin;
    public Template? TryAgain;
    /// <summary>The popup instantiated last.</summary>
    public SceneObject? m_ContentClone;

    // Popups that are playing their close animation, and each popup's opening motion (stopped by a close).
    private readonly HashSet<SceneObject> m_Closing = new();
    private readonly Dictionary<SceneObject, TweenSequence> m_Motions = new();

    /// <summary>The popup made last is on screen and not on its way out.</summary>
    public bool HasOpenPopup => m_ContentClone is { IsAlive: true, IsDestroyPending: false } p && !m_Closing.Contains(p);

    public void HintPopupShow()
    {
        var popup = Show(HintPopup);
        if (popup is null) return;
        PopUpAni();
        // A second hint popup while one is open gives way to it (single instance): the open one shows the hint again.
        var ui = !popup.IsDestroyPending ? popup.GetComponent<HintPopupUI>()
            : HintPopupUI.HasInstance ? HintPopupUI.Instance : null;
        if (ui is null) return;
        if (!ReferenceEquals(ui.Object, popup)) m_ContentClone = ui.Object;
        ui.HintPopupShow();
    }

    public void ncpopupShow()
    {
        if (Show(NCPopup) is not null) PopUpAni();
    }

    public void DailyRewardsPopupShow()
    {
        if (Show(DailyRewardPopup) is not null) DAilyRewardPopUpAni();
    }

    public void Tenhints() => ShowSpinWheelResult(TenCoin);
    public void Fivehints() => ShowSpinWheelResult(FiveCoin);
    public void Thirtyhints() => ShowSpinWheelResult(ThirtyCoin);
    public void Hundredhints() => ShowSpinWheelResult(HundredCoin);
    public void Tryagain() => ShowSpinWheelResult(TryAgain);

    /// <summary>Animates the popup made last out and destroys it <see cref="CloseDelay"/> later.</summary>
    public void ClosePopup()
    {
        if (m_ContentClone is { } popup) ClosePopup(popup);
    }

    /// <summary>Animates <paramref name="popup"/> out and destroys it <see cref="CloseDelay"/> later; a popup already
    /// on its way out is left to finish.</summary>
    public void ClosePopup(SceneObject popup)
    {
        if (!popup.IsAlive || popup.IsDestroyPending || !m_Closing.Add(popup)) return;
        StopMotion(popup);
        var close = World.Tweens.Sequence()
            .Append(World.Tweens.Create(popup, TweenProperty.Position, new Vector3(0, 1.5f, 0), 0.3f))
            .Append(World.Tweens.Create(popup, TweenProperty.Position, new Vector3(0, -20, 0), 0.1f));
        World.Tweens.Play(close);
        StartRoutine(DestroyLater(popup));
    }

    /// <summary>Destroys the popup made last at once.</summary>
    public void DestryPopup()
    {
        if (m_ContentClone is { } popup) DestryPopup(popup);
    }

    public void DestryPopup(SceneObject popup)
    {
        StopMotion(popup);
        m_Closing.Remove(popup);
        World.Destroy(popup);
        if (ReferenceEquals(m_ContentClone, popup)) m_ContentClone = null;
    }

    public void hintTrue() => Hint = true;

    public void adHintTrue() => AdHint = true;

    /// <summary>Rises from below while growing, overshoots, dips and settles at the centre within 0.7 s.</summary>
    public void PopUpAni() => RiseIn(new Vector3(1, 1, 1));

    public void DAilyRewardPopUpAni() => RiseIn(new Vector3(0.9f, 0.9f, 1));

    /// <summary>Grows in place at the centre with a small overshoot.</summary>
    public void SpinWheelPopUpAni()
    {
        if (Current() is not { } popup) return;
        var t = World.Tweens;
        t.Scale(popup, new Vector3(0, 0, 1), 0);
        t.Move(popup, Vector3.Zero, 0);
        Track(popup, t.Play(t.Sequence()
            .Append(t.Create(popup, TweenProperty.LocalScale, new Vector3(1.2f, 1.2f, 1), 0.2f))
            .Append(t.Create(popup, TweenProperty.LocalScale, new Vector3(1, 1, 1), 0.4f))));
    }

    // Scales keep z at 1: a flat z would make the popup's transform singular, and its controls could not be hit.
    private void RiseIn(Vector3 scale)
    {
        if (Current() is not { } popup) return;
        var t = World.Tweens;
        t.Scale(popup, new Vector3(0, 0, 1), 0);
        t.Move(popup, new Vector3(0, -20, 0), 0);
        t.Scale(popup, scale, 0.2f);
        Track(popup, t.Play(t.Sequence()
            .Append(t.Create(popup, TweenProperty.Position, new Vector3(0, 0.5f, 0), 0.4f))
            .Append(t.Create(popup, TweenProperty.Position, new Vector3(0, -0.2f, 0), 0.2f))
            .Append(t.Create(popup, TweenProperty.Position, Vector3.Zero, 0.1f))));
    }

    private SceneObject? Show(Template? template)
    {
        if (template is null) return null;
        m_ContentClone = World.Instantiate(template, Parent);
        return m_ContentClone;
    }

    private void ShowSpinWheelResult(Template? template)
    {
        if (Show(template) is not null) SpinWheelPopUpAni();
    }

    private SceneObject? Current() => m_ContentClone is { IsAlive: true } p ? p : null;

    private void Track(SceneObject popup, TweenSequence motion)
    {
        if (motion.IsDone) return;
        m_Motions[popup] = motion;
        motion.OnComplete = () =>
        {
            if (m_Motions.TryGetValue(popup, out var held) && ReferenceEquals(held, motion)) m_Motions.Remove(popup);
        };
    }

    private void StopMotion(SceneObject popup)
    {
        World.Tweens.Kill(popup);
        if (m_Motions.Remove(popup, out var motion)) motion.Kill();
    }

    private IEnumerator DestroyLater(SceneObject popup)
    {
        yield return Wait.Seconds(CloseDelay);
        DestryPopup(popup);
    }
}
