using Knotwit.Core;

namespace Knotwit.UI;

/// <summary>The lower bar's gift icon as a drag source; live only where the level sets <see cref="BoolKeeper.GiftDrg"/>.</summary>
public sealed class LB_dragGift : LowerBarDragIcon
{
    public const string IconTag = Tags.DraggableGiftIcon;

    public bool GiftDrg;

    protected override bool DragEnabled => GiftDrg;
    protected override void CopyFlag(BoolKeeper keeper) => GiftDrg = keeper.GiftDrg;
}
