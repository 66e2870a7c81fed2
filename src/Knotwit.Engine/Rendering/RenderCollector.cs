/*
 * Turns the scene tree into a flat list of draw commands. Collect fixes the world-to-screen
 * matrix, then Visit recurses from each root, passing opacity, tint and clip down by value, so a
 * change at one object reaches its subtree and not its siblings. A subtree to be drawn on top is
 * parked with the values its parent passed and visited in a second pass.
 */
using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Walks the scene in draw order (roots in order, parents before children, siblings in order)
/// and lists what to draw; subtrees marked <see cref="SceneObject.DrawOnTop"/> are drawn last, with the
/// opacity, tint and clip they inherit where they sit. Reuses its lists, so a steady frame allocates nothing.</summary>
public sealed class RenderCollector
{
    private readonly List<DrawCommand> m_Commands = new(512);
    private readonly List<Deferred> m_OnTop = new(4);
    private Matrix4x4 m_WorldToScreen;

    /// <summary>
    /// The same list every time: the next Collect clears and refills it.
    /// </summary>
    public IReadOnlyList<DrawCommand> Commands => m_Commands;

    public void Collect(World world)
    {
        m_Commands.Clear();
        m_WorldToScreen = Camera.Main(world).WorldToScreenMatrix;
        var roots = world.RootsInDrawOrder();
        m_OnTop.Clear();
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], 1f, Color.White, false, default, default);
        // Read by index: a subtree on top may itself hold one marked on top, which joins the end of the list.
        for (var i = 0; i < m_OnTop.Count; i++)
        {
            var d = m_OnTop[i];
            // The onTop flag lets this one object past the deferral check; its children get false,
            // so a marked descendant is parked again.
            Visit(d.Object, d.Alpha, d.Tint, d.HasClip, d.ClipMin, d.ClipMax, onTop: true);
        }
        m_OnTop.Clear();
    }

    private readonly record struct Deferred(SceneObject Object, float Alpha, Color Tint, bool HasClip, Vector2 ClipMin, Vector2 ClipMax);

    private void Visit(SceneObject o, float alpha, Color tint, bool hasClip, Vector2 clipMin, Vector2 clipMax, bool onTop = false)
    {
        if (!o.ActiveSelf || !o.IsAlive) return;
        if (o.DrawOnTop && !onTop)
        {
            // Stored before this object's own group and button apply; the second visit applies
            // them, so they count once.
            m_OnTop.Add(new Deferred(o, alpha, tint, hasClip, clipMin, clipMax));
            return;
        }
        var cs = o.Components;
        RectTransform? rect = null;
        // Runs before any drawing, so a group or button counts wherever it stands in the component
        // list. Nested groups multiply: 0.5 inside 0.5 gives 0.25.
        for (var i = 0; i < cs.Count; i++)
        {
            switch (cs[i])
            {
                case CanvasGroup g when g.Enabled: alpha *= g.Alpha; break;
                case RectTransform r: rect = r; break;
                case Button b: tint = tint.Tint(b.CurrentTint); break;
            }
        }
        if (alpha <= 0.001f) return;
        var toScreen = o.WorldMatrix * m_WorldToScreen;
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!c.Enabled || !c.IsAlive) continue;
            switch (c)
            {
                case Image img when rect is not null:
                    Add(DrawKind.Image, img, toScreen, rect.Size, img.Color.Tint(tint), alpha, hasClip, clipMin, clipMax);
                    break;
                case TextLabel txt when rect is not null:
                    Add(DrawKind.Text, txt, toScreen, rect.Size, txt.Color.Tint(tint), alpha, hasClip, clipMin, clipMax);
                    break;
                case PictureRenderer pr:
                    Add(DrawKind.WorldPicture, pr, toScreen, pr.Size, pr.Color.Tint(tint), alpha, hasClip, clipMin, clipMax);
                    break;
            }
        }
        // Comes after the object's own commands, so the mask clips its children and not itself.
        // Nested clips intersect: x 0 to 100 with 60 to 160 leaves 60 to 100; disjoint ones leave
        // min above max.
        if (rect is not null && o.GetComponent<RectMask>() is { Enabled: true })
        {
            var (min, max) = ScreenBounds(toScreen, rect.Size);
            if (hasClip) { min = Vector2.Max(min, clipMin); max = Vector2.Min(max, clipMax); }
            hasClip = true;
            clipMin = min;
            clipMax = max;
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], alpha, tint, hasClip, clipMin, clipMax);
    }

    private void Add(DrawKind kind, Component source, Matrix4x4 toScreen, Vector2 size, Color color, float alpha, bool hasClip, Vector2 clipMin, Vector2 clipMax)
    {
        m_Commands.Add(new DrawCommand
        {
            Kind = kind,
            Source = source,
            ToScreen = toScreen,
            Size = size,
            Color = color.MultiplyAlpha(alpha),
            Alpha = alpha,
            HasClip = hasClip,
            ClipMin = clipMin,
            ClipMax = clipMax,
        });
    }

    private static (Vector2, Vector2) ScreenBounds(Matrix4x4 m, Vector2 size)
    {
        // The rectangle is centred on the local origin: size 100 by 40 gives corners (-50, -20)
        // and (50, 20). Min and Max put them back in order after a matrix that flips an axis.
        var h = size / 2;
        var a = Geometry2D.Apply(m, new Vector2(-h.X, -h.Y));
        var b = Geometry2D.Apply(m, new Vector2(h.X, h.Y));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
