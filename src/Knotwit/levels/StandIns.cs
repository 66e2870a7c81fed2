using Knotwit.Engine;

namespace Knotwit.Levels;

// Stand-ins for levels 23 to 37 until they land, so that the levels above them can be played: each is its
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

public sealed class Level_023 : StandInLevel, ILevelTemplate
{
    public Level_023() => LevelId = LevelNu = 23;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_023>(world, parent);
}

public sealed class Level_024 : StandInLevel, ILevelTemplate
{
    public Level_024() => LevelId = LevelNu = 24;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_024>(world, parent);
}

public sealed class Level_025 : StandInLevel, ILevelTemplate
{
    public Level_025() => LevelId = LevelNu = 25;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_025>(world, parent);
}

public sealed class Level_026 : StandInLevel, ILevelTemplate
{
    public Level_026() => LevelId = LevelNu = 26;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_026>(world, parent);
}

public sealed class Level_027 : StandInLevel, ILevelTemplate
{
    public Level_027() => LevelId = LevelNu = 27;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_027>(world, parent);
}

public sealed class Level_028 : StandInLevel, ILevelTemplate
{
    public Level_028() => LevelId = LevelNu = 28;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_028>(world, parent);
}

public sealed class Level_029 : StandInLevel, ILevelTemplate
{
    public Level_029() => LevelId = LevelNu = 29;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_029>(world, parent);
}

public sealed class Level_030 : StandInLevel, ILevelTemplate
{
    public Level_030() => LevelId = LevelNu = 30;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_030>(world, parent);
}

public sealed class Level_031 : StandInLevel, ILevelTemplate
{
    public Level_031() => LevelId = LevelNu = 31;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_031>(world, parent);
}

public sealed class Level_032 : StandInLevel, ILevelTemplate
{
    public Level_032() => LevelId = LevelNu = 32;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_032>(world, parent);
}

public sealed class Level_033 : StandInLevel, ILevelTemplate
{
    public Level_033() => LevelId = LevelNu = 33;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_033>(world, parent);
}

public sealed class Level_034 : StandInLevel, ILevelTemplate
{
    public Level_034() => LevelId = LevelNu = 34;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_034>(world, parent);
}

public sealed class Level_035 : StandInLevel, ILevelTemplate
{
    public Level_035() => LevelId = LevelNu = 35;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_035>(world, parent);
}

public sealed class Level_036 : StandInLevel, ILevelTemplate
{
    public Level_036() => LevelId = LevelNu = 36;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_036>(world, parent);
}

public sealed class Level_037 : StandInLevel, ILevelTemplate
{
    public Level_037() => LevelId = LevelNu = 37;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_037>(world, parent);
}
