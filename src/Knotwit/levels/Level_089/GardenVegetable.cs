namespace Knotwit.Levels.Level_089;

/// <summary>What the six vegetables of level 89 share: one placed by its trigger meeting a place with its own tag
/// snaps onto it and is pinned there; one let go without being placed asks the level to fail and take it home.</summary>
/// <remarks>Placing counts only while the player holds the vegetable: one gliding home across its own place is
/// not placed (the glide would carry it away again). The release itself also checks for its place, because a
/// release is handled before the frame's contacts, and the last step of a drag may be the one that reaches it.</remarks>
public abstract class GardenVegetable : Component, ITriggerEnter2D, IPointerDownHandler
{
    /// <summary>The vegetable's own <see cref="Controllers.DragDrop"/>.</summary>
    public DragDrop? DragDrop;
    /// <summary>True once placed; it stays placed.</summary>
    public bool Pass;
    /// <summary>The level's reset operation for this vegetable, bound by the template.</summary>
    public Action? Reset;

    private bool m_Held;

    /// <summary>The target tag of the vegetable's place.</summary>
    public abstract string TargetTag { get; }

    /// <summary>The placement the vegetable snaps to.</summary>
    protected abstract SceneObject? Place { get; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (m_Held && other.Object.Tag == TargetTag) Settle();
    }

    /// <summary>Brings the vegetable's home (its parent) in front of the others while it is carried.</summary>
    public void OnPointerDown(PointerEventData e) => Object.Parent?.SetAsLastSibling();

    /// <summary>Bound to each movement step of a drag.</summary>
    public void Carried() => m_Held = !Pass;

    /// <summary>Bound to the release: a placed one stays; one on its place now settles; else it fails and returns.</summary>
    public void Released()
    {
        var held = m_Held;
        m_Held = false;
        if (Pass || !held) return;
        if (OnItsPlace()) Settle();
        else Reset?.Invoke();
    }

    private bool OnItsPlace()
    {
        var mine = GetComponent<Collider2D>();
        var place = Place?.GetComponent<Collider2D>();
        return mine is not null && place is not null && mine.Overlaps(place);
    }

    private void Settle()
    {
        if (Pass) return;
        if (Place is not null) Object.Position = Place.Position;
        stop();
        Pass = true;
        m_Held = false;
    }

    private void stop() => DragDrop?.stop();
}
