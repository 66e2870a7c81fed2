namespace Knotwit.Levels.Level_036;

/// <summary>The trigger on one leak of level 36: it knows which of the two patches lie on it and keeps the shared
/// flags in step with both leaks. A leak is covered while at least one patch lies on it; a patch counts as on a
/// leak while it lies on either. Each enter and exit only changes what this leak knows and then writes the flags
/// afresh from both leaks, so a patch slid from one leak to the other leaves them right whichever event comes first.</summary>
public abstract class LeakCover : Component, ITriggerEnter2D, ITriggerExit2D
{
    /// <summary>The other leak, whose patches count for the patch flags too.</summary>
    public LeakCover? Other;

    protected BoolKeeper? m_BoolKeeper;

    /// <summary>Patch <c>P1</c> lies on this leak.</summary>
    public bool HoldsPatch1 { get; private set; }
    /// <summary>Patch <c>P2</c> lies on this leak.</summary>
    public bool HoldsPatch2 { get; private set; }

    public bool Covered => HoldsPatch1 || HoldsPatch2;

    /// <summary>Writes this leak's covered flag.</summary>
    protected abstract void SetCovered(BoolKeeper keeper, bool covered);

    public override void Awake() => m_BoolKeeper = BoolKeeper.Find(World);

    public void OnTriggerEnter2D(Collider2D other) => Mark(other.Object.Tag, true);

    public void OnTriggerExit2D(Collider2D other) => Mark(other.Object.Tag, false);

    private void Mark(string? tag, bool on)
    {
        if (tag == Level_036.Patch1Tag) HoldsPatch1 = on;
        else if (tag == Level_036.Patch2Tag) HoldsPatch2 = on;
        else return;
        if (m_BoolKeeper is not { } keeper) return;
        SetCovered(keeper, Covered);
        keeper.TouchPoint_1 = HoldsPatch1 || Other is { HoldsPatch1: true };
        keeper.TouchPoint_2 = HoldsPatch2 || Other is { HoldsPatch2: true };
    }
}
