using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Finds, on demand, what the keyboard can reach on the screen: every control and piece bound to a tap or a
/// drag (and every <see cref="TouchedPiece"/>) that a tap would really reach, and, for a held piece, the places it
/// can land on. "Really reach" is the hit-test at the spot's tap point: what a popup covers, or another piece hides,
/// is out of reach, which is what keeps the focus inside a popup.</summary>
internal sealed class FocusScan(World world)
{
    /// <summary>A button covering this share of the view is a backdrop (a click beside a card), not a control.</summary>
    public const float BackdropShare = 0.8f;

    private static readonly Vector2[] s_Probes = [new(0, 0), new(-0.25f, 0), new(0.25f, 0), new(0, 0.25f), new(0, -0.25f)];

    private readonly List<FocusHome> m_Homes = new(8);

    public void Focusables(List<FocusSpot> into)
    {
        into.Clear();
        var roots = world.RootsInDrawOrder();
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], into, places: false, held: null);
        FocusOrder.Sort(into, world.Screen.CanvasScale);
    }

    /// <summary>Where <paramref name="held"/> can land: the reachable things and hit-testable pictures and areas, and
    /// the trigger areas under a canvas, other than the held piece itself; within the screen's content (a level) when
    /// it marks one, so the bars' parts are not on the way.</summary>
    public void Places(List<FocusSpot> into, SceneObject held, List<FocusSpot> scratch)
    {
        into.Clear();
        var content = Content();
        if (content is not null)
        {
            var children = content.Children;
            for (var i = 0; i < children.Count; i++) Walk(children[i], into, places: true, held);
        }
        if (into.Count == 0)
        {
            var roots = world.RootsInDrawOrder();
            for (var i = 0; i < roots.Count; i++) Walk(roots[i], into, places: true, held);
        }
        FocusOrder.Sort(into, world.Screen.CanvasScale);
        scratch.Clear();
    }

    private SceneObject? Content()
    {
        m_Homes.Clear();
        world.FindObjectsOfType(m_Homes);
        SceneObject? content = null;
        foreach (var h in m_Homes) if (h.Within && h.IsActiveAndEnabled) content = h.Object;
        m_Homes.Clear();
        return content;
    }

    /// <summary>The spot of <paramref name="o"/> when a tap can reach it now; else null.</summary>
    public FocusSpot? Reach(SceneObject o)
    {
        if (!o.IsAlive || !o.ActiveInHierarchy || !CanvasGroup.AllowsInteraction(o)) return null;
        if (!Bounds(o, out var min, out var max)) return null;
        return Probe(o, min, max, place: false);
    }

    /// <summary>The home control on display with the highest rank, and that rank; the latest in draw order wins a tie.</summary>
    public (SceneObject? Home, int Rank) Home(List<FocusSpot> scratch)
    {
        m_Homes.Clear();
        world.FindObjectsOfType(m_Homes);
        FocusHome? best = null;
        SceneObject? target = null;
        foreach (var h in m_Homes)
        {
            if (!h.IsAlive || !h.IsActiveAndEnabled || (best is not null && h.Rank < best.Rank)) continue;
            SceneObject? at = null;
            if (h.Within)
            {
                scratch.Clear();
                var children = h.Object.Children;
                for (var i = 0; i < children.Count; i++) Walk(children[i], scratch, places: false, held: null);
                FocusOrder.Sort(scratch, world.Screen.CanvasScale);
                if (scratch.Count > 0) at = scratch[0].Object;
            }
            else if (Reach(h.Object) is not null) at = h.Object;
            if (at is null) continue;
            (best, target) = (h, at);
        }
        m_Homes.Clear();
        scratch.Clear();
        return (target, best?.Rank ?? -1);
    }

    private void Walk(SceneObject o, List<FocusSpot> into, bool places, SceneObject? held)
    {
        if (!o.ActiveSelf || !o.IsAlive || ReferenceEquals(o, held)) return;
        var group = o.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled && (!group.BlocksRaycasts || !group.Interactable)) return;
        if ((places ? IsPlace(o) : IsFocusable(o)) && Bounds(o, out var min, out var max) && !IsBackdrop(o, min, max)
            && Probe(o, min, max, places) is { } spot)
        {
            into.Add(spot);
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], into, places, held);
    }

    private static bool IsFocusable(SceneObject o)
    {
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Button b) { if (b.IsInteractable()) return true; continue; }
            if (c is IPointerClickHandler or IPointerDownHandler or IDragHandler or TouchedPiece) return true;
        }
        return false;
    }

    private static bool IsPlace(SceneObject o)
    {
        if (IsFocusable(o)) return true;
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            switch (cs[i])
            {
                case Graphic { RaycastTarget: true, Enabled: true }:
                case Collider2D { Enabled: true }:
                    return true;
            }
        }
        return false;
    }

    private bool IsBackdrop(SceneObject o, Vector2 min, Vector2 max)
    {
        var size = max - min;
        var view = (float)world.Screen.Width * world.Screen.Height;
        return view > 0 && size.X * size.Y >= BackdropShare * view && o.GetComponent<Button>() is not null;
    }

    /// <summary>The screen bounds of the element's rectangle, else of its collider.</summary>
    public bool Bounds(SceneObject o, out Vector2 min, out Vector2 max)
    {
        var camera = Camera.Main(world);
        Vector2 wmin, wmax;
        if (o.GetComponent<RectTransform>() is { } rect && rect.Size.X > 0 && rect.Size.Y > 0)
        {
            (wmin, wmax) = rect.WorldBounds();
        }
        else if (o.GetComponent<Collider2D>() is { Enabled: true } c)
        {
            c.UpdateWorldShape();
            (wmin, wmax) = (c.BoundsMin, c.BoundsMax);
        }
        else
        {
            min = max = default;
            return false;
        }
        var a = camera.WorldToScreen(new Vector3(wmin, 0));
        var b = camera.WorldToScreen(new Vector3(wmax, 0));
        min = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        max = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        // Off the screen is out of reach (a piece parked outside the view).
        return max.X > 0 && max.Y > 0 && min.X < world.Screen.Width && min.Y < world.Screen.Height;
    }

    private FocusSpot? Probe(SceneObject o, Vector2 min, Vector2 max, bool place)
    {
        var touched = o.GetComponent<TouchedPiece>() is not null;
        foreach (var p in s_Probes)
        {
            var at = (min + max) / 2 + p * (max - min);
            var hit = world.Events.Raycast(at);
            if (place ? LandsOn(hit, o) : Resolves(hit, o, touched)) return new FocusSpot(o, min, max, at);
        }
        return null;
    }

    /// <summary>A tap at a point reaches <paramref name="o"/> when the hit's handlers are its own; a touched piece,
    /// when nothing pressable lies over it.</summary>
    private static bool Resolves(SceneObject? hit, SceneObject o, bool touched)
    {
        if (touched)
        {
            var handler = EventSystem.FindHandler<IPointerClickHandler>(hit) ?? EventSystem.FindHandler<IPointerDownHandler>(hit);
            return handler is null || ReferenceEquals(handler, o) || IsAncestor(handler, o);
        }
        return ReferenceEquals(EventSystem.FindHandler<IPointerDownHandler>(hit), o)
            || ReferenceEquals(EventSystem.FindHandler<IPointerClickHandler>(hit), o)
            || ReferenceEquals(EventSystem.FindHandler<IDragHandler>(hit), o);
    }

    /// <summary>A drop there lands on <paramref name="o"/> (or a trigger area, which hit-tests do not see, lies
    /// uncovered by anything pressable).</summary>
    private static bool LandsOn(SceneObject? hit, SceneObject o)
    {
        if (hit is not null && (ReferenceEquals(hit, o) || IsAncestor(o, hit))) return true;
        var c = o.GetComponent<Collider2D>();
        if (c is null || (c.ReceivesPointer && !c.IsTrigger)) return false;
        var handler = EventSystem.FindHandler<IPointerClickHandler>(hit);
        return handler is null || IsAncestor(handler, o);
    }

    private static bool IsAncestor(SceneObject a, SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent) if (ReferenceEquals(p, a)) return true;
        return false;
    }
}
