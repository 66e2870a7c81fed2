using Knotwit.Engine;

namespace Knotwit.Levels;

// Stand-ins for levels 53 to 87 until they land, so that the levels above them can be played: each is its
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

public sealed class Level_053 : StandInLevel, ILevelTemplate
{
    public Level_053() => LevelId = LevelNu = 53;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_053>(world, parent);
}

public sealed class Level_054 : StandInLevel, ILevelTemplate
{
    public Level_054() => LevelId = LevelNu = 54;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_054>(world, parent);
}

public sealed class Level_055 : StandInLevel, ILevelTemplate
{
    public Level_055() => LevelId = LevelNu = 55;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_055>(world, parent);
}

public sealed class Level_056 : StandInLevel, ILevelTemplate
{
    public Level_056() => LevelId = LevelNu = 56;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_056>(world, parent);
}

public sealed class Level_057 : StandInLevel, ILevelTemplate
{
    public Level_057() => LevelId = LevelNu = 57;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_057>(world, parent);
}

public sealed class Level_058 : StandInLevel, ILevelTemplate
{
    public Level_058() => LevelId = LevelNu = 58;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_058>(world, parent);
}

public sealed class Level_059 : StandInLevel, ILevelTemplate
{
    public Level_059() => LevelId = LevelNu = 59;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_059>(world, parent);
}

public sealed class Level_060 : StandInLevel, ILevelTemplate
{
    public Level_060() => LevelId = LevelNu = 60;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_060>(world, parent);
}

public sealed class Level_061 : StandInLevel, ILevelTemplate
{
    public Level_061() => LevelId = LevelNu = 61;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_061>(world, parent);
}

public sealed class Level_062 : StandInLevel, ILevelTemplate
{
    public Level_062() => LevelId = LevelNu = 62;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_062>(world, parent);
}

public sealed class Level_063 : StandInLevel, ILevelTemplate
{
    public Level_063() => LevelId = LevelNu = 63;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_063>(world, parent);
}

public sealed class Level_064 : StandInLevel, ILevelTemplate
{
    public Level_064() => LevelId = LevelNu = 64;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_064>(world, parent);
}

public sealed class Level_065 : StandInLevel, ILevelTemplate
{
    public Level_065() => LevelId = LevelNu = 65;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_065>(world, parent);
}

public sealed class Level_066 : StandInLevel, ILevelTemplate
{
    public Level_066() => LevelId = LevelNu = 66;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_066>(world, parent);
}

public sealed class Level_067 : StandInLevel, ILevelTemplate
{
    public Level_067() => LevelId = LevelNu = 67;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_067>(world, parent);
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

public sealed class Level_077 : StandInLevel, ILevelTemplate
{
    public Level_077() => LevelId = LevelNu = 77;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_077>(world, parent);
}

public sealed class Level_078 : StandInLevel, ILevelTemplate
{
    public Level_078() => LevelId = LevelNu = 78;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_078>(world, parent);
}

public sealed class Level_079 : StandInLevel, ILevelTemplate
{
    public Level_079() => LevelId = LevelNu = 79;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_079>(world, parent);
}

public sealed class Level_080 : StandInLevel, ILevelTemplate
{
    public Level_080() => LevelId = LevelNu = 80;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_080>(world, parent);
}

public sealed class Level_081 : StandInLevel, ILevelTemplate
{
    public Level_081() => LevelId = LevelNu = 81;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_081>(world, parent);
}

public sealed class Level_082 : StandInLevel, ILevelTemplate
{
    public Level_082() => LevelId = LevelNu = 82;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_082>(world, parent);
}

public sealed class Level_083 : StandInLevel, ILevelTemplate
{
    public Level_083() => LevelId = LevelNu = 83;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_083>(world, parent);
}

public sealed class Level_084 : StandInLevel, ILevelTemplate
{
    public Level_084() => LevelId = LevelNu = 84;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_084>(world, parent);
}

public sealed class Level_085 : StandInLevel, ILevelTemplate
{
    public Level_085() => LevelId = LevelNu = 85;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_085>(world, parent);
}

public sealed class Level_086 : StandInLevel, ILevelTemplate
{
    public Level_086() => LevelId = LevelNu = 86;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_086>(world, parent);
}

public sealed class Level_087 : StandInLevel, ILevelTemplate
{
    public Level_087() => LevelId = LevelNu = 87;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_087>(world, parent);
}
