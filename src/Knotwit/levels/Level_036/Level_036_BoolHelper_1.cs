namespace Knotwit.Levels.Level_036;

/// <summary>On leak 1: its cover sets <see cref="BoolKeeper.CollPoint_1"/>.</summary>
public sealed class Level_036_BoolHelper_1 : LeakCover
{
    protected override void SetCovered(BoolKeeper keeper, bool covered) => keeper.CollPoint_1 = covered;
}
