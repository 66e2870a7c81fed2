namespace Knotwit.Levels.Level_076;

/// <summary>A box of the sum; <see cref="ThreeDone"/> is set when the piece it took is a right one.</summary>
public sealed class Ellipse2 : NumberBox
{
    public bool ThreeDone;

    public override bool Done => ThreeDone;

    protected override void SetDone(bool done) => ThreeDone = done;
}
