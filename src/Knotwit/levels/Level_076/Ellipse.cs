namespace Knotwit.Levels.Level_076;

/// <summary>A box of the sum; <see cref="oneDone"/> is set when the piece it took is a right one.</summary>
public sealed class Ellipse : NumberBox
{
    public bool oneDone;

    public override bool Done => oneDone;

    protected override void SetDone(bool done) => oneDone = done;
}
