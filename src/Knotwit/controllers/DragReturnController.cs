using System.Collections;
using System.Numerics;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Controllers;

/// <summary>Glides its object back to a rest position (local to its parent) and, as a drop target, snaps a
/// dropped object carrying <see cref="Tag"/> onto itself; any other drop sends this object home.</summary>
public sealed class DragReturnController : Component, IDropHandler
{
    public const float ReturnSpeed = 800f;
    public const float ArriveDistance = 0.001f;

    /// <summary>Rest position in the parent's local coordinates.</summary>
    public Vector3 DragableBallPos;
    /// <summary>The tag a dropped object needs to be snapped onto this object; unset means misconfigured.</summary>
    public new string? Tag;

    private SceneObject? m_BallTransform;

    public override void Start() => m_BallTransform = Object;

    /// <summary>Starts a glide home. Several may run at once; each stops by itself on arrival.</summary>
    public void OnBallDrop() => StartRoutine(ReturnHome());

    public void OnDrop(PointerEventData e)
    {
        if (string.IsNullOrEmpty(Tag))
        {
            Log.LogDragReturnTagMissing();
            return;
        }
        var dragged = e.PointerDrag;
        if (dragged is not null && dragged.IsAlive && dragged.Tag == Tag)
        {
            Log.LogDragReturnSnapped(Tag);
            dragged.Position = Object.Position;
            return;
        }
        OnBallDrop();
    }

    private IEnumerator ReturnHome()
    {
        var ball = m_BallTransform ?? Object;
        while (ball.IsAlive && Vector3.Distance(ball.LocalPosition, DragableBallPos) > ArriveDistance)
        {
            ball.LocalPosition = MoveTowards(ball.LocalPosition, DragableBallPos, ReturnSpeed * Time.DeltaTime);
            yield return null;
        }
    }

    internal static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var len = d.Length();
        if (len <= maxStep || len == 0) return to;
        return from + d / len * maxStep;
    }
}
