using Knotwit.Engine;

namespace Knotwit.Levels;

// Placeholders for levels 13 to 17 so that the levels above them can be played; each is one "Win" button.

public sealed class Level_013 : BaseLevel, ILevelTemplate
{
    public Level_013() => LevelId = LevelNu = 13;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_013>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_014 : BaseLevel, ILevelTemplate
{
    public Level_014() => LevelId = LevelNu = 14;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_014>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_015 : BaseLevel, ILevelTemplate
{
    public Level_015() => LevelId = LevelNu = 15;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_015>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_016 : BaseLevel, ILevelTemplate
{
    public Level_016() => LevelId = LevelNu = 16;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_016>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_017 : BaseLevel, ILevelTemplate
{
    public Level_017() => LevelId = LevelNu = 17;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_017>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}
