using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 12: the pin dropped on the right man's neck draws blood and brings out the vampire; tapping
/// the vampire then wins (the template binds it). A pin let go anywhere else, or a wrong tap, sends the pin home.
/// The level object sits where the pin goes on the neck: a pin dropped there is set onto the level's position.</summary>
public sealed class Level_012 : BaseLevel, IDropHandler
{
    public const string PinTag = "DraggablePin";
    public const float PinReturnSpeed = 800;

    /// <summary>The pin's rest position.</summary>
    public static readonly Vector3 EndDraggablePin = new(200, -350, 0);

    public SceneObject? DraggablePinTransform;
    public Image? Man;
    public Picture? ManHitSprite;
    public SceneObject? Vampire;
    public SceneObject? VampireMan;

    private bool m_LevelWin;
    private int m_LevelId;
    private int m_LevelNu;

    public Level_012()
    {
        LevelId = 12;
        LevelNu = 12;
    }

    protected override int LevelId { get => m_LevelId; set => m_LevelId = value; }
    protected override int LevelNu { get => m_LevelNu; set => m_LevelNu = value; }

    /// <summary>A drop over the level (the template leaves only the neck to catch it).</summary>
    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag is { } dragged && dragged.Tag == PinTag)
        {
            m_LevelWin = true;
            dragged.Position = Object.Position;
            ActiveVampire();
        }
        else ReturnPin();
    }

    public void ActiveVampire()
    {
        if (Man is not null) Man.Picture = ManHitSprite;
        VampireMan?.SetActive(false);
        Vampire?.SetActive(true);
    }

    /// <summary>Bound to the pin's release.</summary>
    public void OnPinDrop()
    {
        if (!m_LevelWin) ReturnPin();
    }

    private void ReturnPin()
    {
        if (DraggablePinTransform is not null) StartRoutine(Glide.Routine(this, DraggablePinTransform, EndDraggablePin, PinReturnSpeed));
    }

    public override void LevelWin() => StandardWin();

    public override void LevelFail()
    {
        StandardFail();
        ReturnPin();
    }
}
