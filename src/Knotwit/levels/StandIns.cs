using Knotwit.Engine;

namespace Knotwit.Levels;

// Stand-ins for levels 68 to 76 until they land, so that the levels above them can be played: each is its
// number and one "Win" button.

public abstract class StandInLevel : BaseLevel
{
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    protected static SceneObject BuildStandIn<T>(World world, SceneObject? parent) where T : StandInLevel, new()
    {
        var level = LevelKit.Root<T>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_068 : StandInLevel, ILevelTemplate
{
    public Level_068() => LevelId = LevelNu = 68;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_068>(world, parent);
}

public sealed class Level_069 : StandInLevel, ILevelTemplate
{
    public Level_069() => LevelId = LevelNu = 69;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_069>(world, parent);
}

public sealed class Level_070 : StandInLevel, ILevelTemplate
{
    public Level_070() => LevelId = LevelNu = 70;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_070>(world, parent);
}

public sealed class Level_071 : StandInLevel, ILevelTemplate
{
    public Level_071() => LevelId = LevelNu = 71;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_071>(world, parent);
}

public sealed class Level_072 : StandInLevel, ILevelTemplate
{
    public Level_072() => LevelId = LevelNu = 72;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_072>(world, parent);
}

public sealed class Level_073 : StandInLevel, ILevelTemplate
{
    public Level_073() => LevelId = LevelNu = 73;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_073>(world, parent);
}

public sealed class Level_074 : StandInLevel, ILevelTemplate
{
    public Level_074() => LevelId = LevelNu = 74;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_074>(world, parent);
}

public sealed class Level_075 : StandInLevel, ILevelTemplate
{
    public Level_075() => LevelId = LevelNu = 75;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_075>(world, parent);
}

public sealed class Level_076 : StandInLevel, ILevelTemplate
{
    public Level_076() => LevelId = LevelNu = 76;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_076>(world, parent);
}
