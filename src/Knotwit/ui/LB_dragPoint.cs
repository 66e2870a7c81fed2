using Knotwit.Core;

namespace Knotwit.UI;

/// <summary>The lower bar's bulb (hint) icon as a drag source; live only where the level sets <see cref="BoolKeeper.PointDrg"/>.</summary>
public sealed class LB_dragPoint : LowerBarDragIcon
{
    public const string IconTag = Tags.DraggablePointIcon;

    public bool PointDrg;

    protected override bool DragEnabled => PointDrg;
    protected override void CopyFlag(BoolKeeper keeper) => PointDrg = keeper.PointDrg;
}
