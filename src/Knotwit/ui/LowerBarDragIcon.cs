using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>A lower-bar icon that the current level may let the player drag onto it. The enabling flag is copied
/// from <see cref="BoolKeeper"/> once, on the first frame (the level list starts earlier, so the level has set
/// it by then); while it is false every handler does nothing, so the icon stays a plain button. A dragged icon
/// draws over the whole scene, and it stays wherever it is let go, kept inside the window; let go over a bar it
/// goes on drawing over the bars, so it can be seen and picked up again there.</summary>
public abstract class LowerBarDragIcon : Component, IPointerDownHandler, IBeginDragHandler, IEndDragHandler, IDragHandler, IDragGate
{
    /// <summary>The canvas whose scale divides pointer movement; replaced by the "UICanvas" canvas on the first frame.</summary>
    internal Canvas? m_Canvas;
    /// <summary>What comes to the front when the icon is pressed or dragged (the icon itself or its container);
    /// set by the lower bar's builder, the icon's own rectangle when unset.</summary>
    internal RectTransform? m_DragRectTransform;
    private CanvasGroup? m_CanvasGroup;
    private RectTransform? m_RectTransform;
    private BoolKeeper? m_BoolKeeper;
    private DragHome? m_Home;

    protected abstract bool DragEnabled { get; }

    /// <summary>Off the level that lets it be dragged, Enter presses the icon as a button.</summary>
    public bool CanDrag => DragEnabled;
    protected abstract void CopyFlag(BoolKeeper keeper);

    public override void Awake()
    {
        m_Home = new DragHome(this);
        m_RectTransform = GetComponent<RectTransform>();
        m_CanvasGroup = GetComponent<CanvasGroup>();
    }

    public override void Start()
    {
        m_Canvas = DragMath.FindCanvas(World) ?? m_Canvas;
        m_BoolKeeper = BoolKeeper.Find(World);
        if (m_BoolKeeper is not null) CopyFlag(m_BoolKeeper);
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!DragEnabled) return;
        BringToFront();
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!DragEnabled) return;
        if (m_CanvasGroup is not null) m_CanvasGroup.BlocksRaycasts = false;
        m_Home?.PickUp(Object);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!DragEnabled) return;
        if (m_RectTransform is not null) m_RectTransform.AnchoredPosition += DragMath.CanvasDelta(e.Delta, m_Canvas);
        BringToFront();
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!DragEnabled) return;
        if (m_CanvasGroup is not null) m_CanvasGroup.BlocksRaycasts = true;
        KeepOnCanvas();
        m_Home?.LetLie(Object);
    }

    /// <summary>The pointer may leave the window during a drag; an icon let go out there would be out of reach
    /// for good, so it comes back just inside the canvas's edge.</summary>
    private void KeepOnCanvas()
    {
        if (m_Canvas is not { IsAlive: true } canvas || m_RectTransform is null) return;
        var here = canvas.Object.InverseTransformPoint(Object.Position);
        var half = canvas.ReferenceResolution / 2 - m_RectTransform.Size / 2;
        var x = Math.Clamp(here.X, -half.X, half.X);
        var y = Math.Clamp(here.Y, -half.Y, half.Y);
        if (x != here.X || y != here.Y) Object.Position = canvas.Object.TransformPoint(new System.Numerics.Vector3(x, y, here.Z));
    }

    private void BringToFront()
    {
        var target = m_DragRectTransform is not null && m_DragRectTransform.IsAlive ? m_DragRectTransform.Object : Object;
        target.SetAsLastSibling();
    }
}
