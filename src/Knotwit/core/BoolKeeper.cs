using Knotwit.Engine;

namespace Knotwit.Core;

/// <summary>The level scene's shared flags; everything starts false or 0 with each load of the scene.</summary>
public sealed class BoolKeeper : Component
{
    public bool PointDrg;
    public bool ShopDrg;
    public bool GiftDrg;
    public int Rating;
    /// <summary>What the no-coin offer's advert completes: 1 hint, 2 skip.</summary>
    public int NC_PopupCont;
    public bool TouchPoint_1;
    public bool TouchPoint_2;
    public bool CollPoint_1;
    public bool CollPoint_2;
    public int BallCount;
    public int CorrectBallCount;
    public bool Slot_1;
    public bool Slot_2;
    public bool Slot_3;
    /// <summary>A hint or skip popup is open; the lower bar's hint and skip buttons wait while it is set.</summary>
    public bool HintCheck;

    public static BoolKeeper? Find(World world) => world.Tagged<BoolKeeper>(Tags.BoolKeeper);
}
