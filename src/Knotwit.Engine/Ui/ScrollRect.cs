using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Scrolls <see cref="Content"/> sideways inside this element's rectangle by a horizontal scroll bar:
/// value 0 shows the content's left end, 1 its right end. The content's extent is measured from its children.</summary>
public sealed class ScrollRect : Component, ILateUpdate
{
    public SceneObject? Content { get; set; }
    public Scrollbar? HorizontalScrollbar { get; set; }

    /// <summary>Content x at value 0 (the content's home position).</summary>
    public float HomeX { get; set; }

    /// <summary>How quickly the content glides to the scroll bar's place, per second; 0 jumps at once.</summary>
    public float GlideRate { get; set; }

    private bool m_Placed;

    public void LateUpdate()
    {
        if (Content is null || HorizontalScrollbar is null || !Content.IsAlive) return;
        var overflow = MeasureOverflow();
        var target = HomeX - HorizontalScrollbar.Value * overflow;
        var x = Content.LocalPosition.X;
        if (GlideRate <= 0 || !m_Placed) x = target;
        else
        {
            x += (target - x) * MathF.Min(1, GlideRate * World.Clock.DeltaTime);
            if (MathF.Abs(target - x) < 0.5f) x = target;
        }
        m_Placed = true;
        Content.LocalPosition = new Vector3(x, Content.LocalPosition.Y, Content.LocalPosition.Z);
    }

    /// <summary>How far the content's children reach beyond the content's own width to the right.</summary>
    private float MeasureOverflow()
    {
        var own = Content!.GetComponent<RectTransform>();
        if (own is null) return 0;
        var right = own.Width / 2;
        var children = Content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var r = c.GetComponent<RectTransform>();
            if (r is null || !c.ActiveSelf) continue;
            right = MathF.Max(right, c.LocalPosition.X + r.Width / 2);
        }
        return right - own.Width / 2;
    }
}
