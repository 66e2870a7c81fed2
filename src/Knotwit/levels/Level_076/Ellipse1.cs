namespace Knotwit.Levels.Level_076;

/// <summary>A box of the sum; <see cref="TwoDone"/> is set when the piece it took is a right one.</summary>
public sealed class Ellipse1 : NumberBox
{
    public bool TwoDone;

    public override bool Done => TwoDone;

    protected override void SetDone(bool done) => TwoDone = done;
}
