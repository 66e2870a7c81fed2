using Knotwit.Engine;

namespace Knotwit.Levels;

// Stand-ins for levels 38 to 47, which are being built elsewhere: each only lets the levels after it run.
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

public sealed class Level_038 : BaseLevel, ILevelTemplate
{
    public Level_038() => LevelId = LevelNu = 38;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_038>(world, parent);
}

public sealed class Level_039 : BaseLevel, ILevelTemplate
{
    public Level_039() => LevelId = LevelNu = 39;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_039>(world, parent);
}

public sealed class Level_040 : BaseLevel, ILevelTemplate
{
    public Level_040() => LevelId = LevelNu = 40;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_040>(world, parent);
}

public sealed class Level_041 : BaseLevel, ILevelTemplate
{
    public Level_041() => LevelId = LevelNu = 41;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_041>(world, parent);
}

public sealed class Level_042 : BaseLevel, ILevelTemplate
{
    public Level_042() => LevelId = LevelNu = 42;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_042>(world, parent);
}

public sealed class Level_043 : BaseLevel, ILevelTemplate
{
    public Level_043() => LevelId = LevelNu = 43;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_043>(world, parent);
}

public sealed class Level_044 : BaseLevel, ILevelTemplate
{
    public Level_044() => LevelId = LevelNu = 44;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_044>(world, parent);
}

public sealed class Level_045 : BaseLevel, ILevelTemplate
{
    public Level_045() => LevelId = LevelNu = 45;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_045>(world, parent);
}

public sealed class Level_046 : BaseLevel, ILevelTemplate
{
    public Level_046() => LevelId = LevelNu = 46;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_046>(world, parent);
}

public sealed class Level_047 : BaseLevel, ILevelTemplate
{
    public Level_047() => LevelId = LevelNu = 47;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_047>(world, parent);
}
