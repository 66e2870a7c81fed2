using Knotwit.Engine;

namespace Knotwit.Levels;

// Stand-ins for levels 53 to 62, which are being built elsewhere: each only lets the levels after it run.
// A "Win" button wins it. This file goes when the real levels land.

internal static class StandIn
{
    public static SceneObject Build<T>(World world, SceneObject? parent) where T : BaseLevel, new()
    {
        var level = LevelKit.Root<T>(world, parent, out var root);
        LevelKit.Question(world, root, "Stand-in level");
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_053 : BaseLevel, ILevelTemplate
{
    public Level_053() => LevelId = LevelNu = 53;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_053>(world, parent);
}

public sealed class Level_054 : BaseLevel, ILevelTemplate
{
    public Level_054() => LevelId = LevelNu = 54;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_054>(world, parent);
}

public sealed class Level_055 : BaseLevel, ILevelTemplate
{
    public Level_055() => LevelId = LevelNu = 55;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_055>(world, parent);
}

public sealed class Level_056 : BaseLevel, ILevelTemplate
{
    public Level_056() => LevelId = LevelNu = 56;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_056>(world, parent);
}

public sealed class Level_057 : BaseLevel, ILevelTemplate
{
    public Level_057() => LevelId = LevelNu = 57;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_057>(world, parent);
}

public sealed class Level_058 : BaseLevel, ILevelTemplate
{
    public Level_058() => LevelId = LevelNu = 58;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_058>(world, parent);
}

public sealed class Level_059 : BaseLevel, ILevelTemplate
{
    public Level_059() => LevelId = LevelNu = 59;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_059>(world, parent);
}

public sealed class Level_060 : BaseLevel, ILevelTemplate
{
    public Level_060() => LevelId = LevelNu = 60;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_060>(world, parent);
}

public sealed class Level_061 : BaseLevel, ILevelTemplate
{
    public Level_061() => LevelId = LevelNu = 61;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_061>(world, parent);
}

public sealed class Level_062 : BaseLevel, ILevelTemplate
{
    public Level_062() => LevelId = LevelNu = 62;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_062>(world, parent);
}
