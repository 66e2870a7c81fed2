namespace Knotwit.Levels.Level_036;

/// <summary>On leak 2: its cover sets <see cref="BoolKeeper.CollPoint_2"/>.</summary>
public sealed class Level_036_BoolHelper_2 : LeakCover
{
    protected override void SetCovered(BoolKeeper keeper, bool covered) => keeper.CollPoint_2 = covered;
}
