using Knotwit.Engine;

namespace Knotwit.Levels;

// Stand-ins for levels 13 to 47, which are being built elsewhere: each only lets the levels after it run.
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

public sealed class Level_013 : BaseLevel, ILevelTemplate
{
    public Level_013() => LevelId = LevelNu = 13;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_013>(world, parent);
}

public sealed class Level_014 : BaseLevel, ILevelTemplate
{
    public Level_014() => LevelId = LevelNu = 14;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_014>(world, parent);
}

public sealed class Level_015 : BaseLevel, ILevelTemplate
{
    public Level_015() => LevelId = LevelNu = 15;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_015>(world, parent);
}

public sealed class Level_016 : BaseLevel, ILevelTemplate
{
    public Level_016() => LevelId = LevelNu = 16;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_016>(world, parent);
}

public sealed class Level_017 : BaseLevel, ILevelTemplate
{
    public Level_017() => LevelId = LevelNu = 17;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_017>(world, parent);
}

public sealed class Level_018 : BaseLevel, ILevelTemplate
{
    public Level_018() => LevelId = LevelNu = 18;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_018>(world, parent);
}

public sealed class Level_019 : BaseLevel, ILevelTemplate
{
    public Level_019() => LevelId = LevelNu = 19;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_019>(world, parent);
}

public sealed class Level_020 : BaseLevel, ILevelTemplate
{
    public Level_020() => LevelId = LevelNu = 20;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_020>(world, parent);
}

public sealed class Level_021 : BaseLevel, ILevelTemplate
{
    public Level_021() => LevelId = LevelNu = 21;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_021>(world, parent);
}

public sealed class Level_022 : BaseLevel, ILevelTemplate
{
    public Level_022() => LevelId = LevelNu = 22;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_022>(world, parent);
}

public sealed class Level_023 : BaseLevel, ILevelTemplate
{
    public Level_023() => LevelId = LevelNu = 23;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_023>(world, parent);
}

public sealed class Level_024 : BaseLevel, ILevelTemplate
{
    public Level_024() => LevelId = LevelNu = 24;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_024>(world, parent);
}

public sealed class Level_025 : BaseLevel, ILevelTemplate
{
    public Level_025() => LevelId = LevelNu = 25;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_025>(world, parent);
}

public sealed class Level_026 : BaseLevel, ILevelTemplate
{
    public Level_026() => LevelId = LevelNu = 26;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_026>(world, parent);
}

public sealed class Level_027 : BaseLevel, ILevelTemplate
{
    public Level_027() => LevelId = LevelNu = 27;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_027>(world, parent);
}

public sealed class Level_028 : BaseLevel, ILevelTemplate
{
    public Level_028() => LevelId = LevelNu = 28;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_028>(world, parent);
}

public sealed class Level_029 : BaseLevel, ILevelTemplate
{
    public Level_029() => LevelId = LevelNu = 29;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_029>(world, parent);
}

public sealed class Level_030 : BaseLevel, ILevelTemplate
{
    public Level_030() => LevelId = LevelNu = 30;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_030>(world, parent);
}

public sealed class Level_031 : BaseLevel, ILevelTemplate
{
    public Level_031() => LevelId = LevelNu = 31;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_031>(world, parent);
}

public sealed class Level_032 : BaseLevel, ILevelTemplate
{
    public Level_032() => LevelId = LevelNu = 32;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_032>(world, parent);
}

public sealed class Level_033 : BaseLevel, ILevelTemplate
{
    public Level_033() => LevelId = LevelNu = 33;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_033>(world, parent);
}

public sealed class Level_034 : BaseLevel, ILevelTemplate
{
    public Level_034() => LevelId = LevelNu = 34;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_034>(world, parent);
}

public sealed class Level_035 : BaseLevel, ILevelTemplate
{
    public Level_035() => LevelId = LevelNu = 35;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_035>(world, parent);
}

public sealed class Level_036 : BaseLevel, ILevelTemplate
{
    public Level_036() => LevelId = LevelNu = 36;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_036>(world, parent);
}

public sealed class Level_037 : BaseLevel, ILevelTemplate
{
    public Level_037() => LevelId = LevelNu = 37;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
    public static SceneObject Build(World world, SceneObject? parent) => StandIn.Build<Level_037>(world, parent);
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
