using Knotwit.Engine;

namespace Knotwit.Levels;

// Placeholders for levels 53 to 84 so that the levels above them can be played; each is one "Win" button.

public sealed class Level_053 : BaseLevel, ILevelTemplate
{
    public Level_053() => LevelId = LevelNu = 53;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_053>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_054 : BaseLevel, ILevelTemplate
{
    public Level_054() => LevelId = LevelNu = 54;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_054>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_055 : BaseLevel, ILevelTemplate
{
    public Level_055() => LevelId = LevelNu = 55;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_055>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_056 : BaseLevel, ILevelTemplate
{
    public Level_056() => LevelId = LevelNu = 56;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_056>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_057 : BaseLevel, ILevelTemplate
{
    public Level_057() => LevelId = LevelNu = 57;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_057>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_058 : BaseLevel, ILevelTemplate
{
    public Level_058() => LevelId = LevelNu = 58;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_058>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_059 : BaseLevel, ILevelTemplate
{
    public Level_059() => LevelId = LevelNu = 59;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_059>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_060 : BaseLevel, ILevelTemplate
{
    public Level_060() => LevelId = LevelNu = 60;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_060>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_061 : BaseLevel, ILevelTemplate
{
    public Level_061() => LevelId = LevelNu = 61;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_061>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_062 : BaseLevel, ILevelTemplate
{
    public Level_062() => LevelId = LevelNu = 62;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_062>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_063 : BaseLevel, ILevelTemplate
{
    public Level_063() => LevelId = LevelNu = 63;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_063>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_064 : BaseLevel, ILevelTemplate
{
    public Level_064() => LevelId = LevelNu = 64;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_064>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_065 : BaseLevel, ILevelTemplate
{
    public Level_065() => LevelId = LevelNu = 65;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_065>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_066 : BaseLevel, ILevelTemplate
{
    public Level_066() => LevelId = LevelNu = 66;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_066>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_067 : BaseLevel, ILevelTemplate
{
    public Level_067() => LevelId = LevelNu = 67;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_067>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_068 : BaseLevel, ILevelTemplate
{
    public Level_068() => LevelId = LevelNu = 68;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_068>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_069 : BaseLevel, ILevelTemplate
{
    public Level_069() => LevelId = LevelNu = 69;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_069>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_070 : BaseLevel, ILevelTemplate
{
    public Level_070() => LevelId = LevelNu = 70;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_070>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_071 : BaseLevel, ILevelTemplate
{
    public Level_071() => LevelId = LevelNu = 71;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_071>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_072 : BaseLevel, ILevelTemplate
{
    public Level_072() => LevelId = LevelNu = 72;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_072>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_073 : BaseLevel, ILevelTemplate
{
    public Level_073() => LevelId = LevelNu = 73;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_073>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_074 : BaseLevel, ILevelTemplate
{
    public Level_074() => LevelId = LevelNu = 74;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_074>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_075 : BaseLevel, ILevelTemplate
{
    public Level_075() => LevelId = LevelNu = 75;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_075>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_076 : BaseLevel, ILevelTemplate
{
    public Level_076() => LevelId = LevelNu = 76;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_076>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_077 : BaseLevel, ILevelTemplate
{
    public Level_077() => LevelId = LevelNu = 77;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_077>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_078 : BaseLevel, ILevelTemplate
{
    public Level_078() => LevelId = LevelNu = 78;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_078>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_079 : BaseLevel, ILevelTemplate
{
    public Level_079() => LevelId = LevelNu = 79;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_079>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_080 : BaseLevel, ILevelTemplate
{
    public Level_080() => LevelId = LevelNu = 80;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_080>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_081 : BaseLevel, ILevelTemplate
{
    public Level_081() => LevelId = LevelNu = 81;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_081>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_082 : BaseLevel, ILevelTemplate
{
    public Level_082() => LevelId = LevelNu = 82;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_082>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_083 : BaseLevel, ILevelTemplate
{
    public Level_083() => LevelId = LevelNu = 83;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_083>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_084 : BaseLevel, ILevelTemplate
{
    public Level_084() => LevelId = LevelNu = 84;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_084>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}
