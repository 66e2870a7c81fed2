using Knotwit.Engine;

namespace Knotwit.Levels;

// Placeholders for levels 38 to 42 so that the levels above them can be played; each is one "Win" button.

public sealed class Level_038 : BaseLevel, ILevelTemplate
{
    public Level_038() => LevelId = LevelNu = 38;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_038>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_039 : BaseLevel, ILevelTemplate
{
    public Level_039() => LevelId = LevelNu = 39;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_039>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_040 : BaseLevel, ILevelTemplate
{
    public Level_040() => LevelId = LevelNu = 40;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_040>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_041 : BaseLevel, ILevelTemplate
{
    public Level_041() => LevelId = LevelNu = 41;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_041>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_042 : BaseLevel, ILevelTemplate
{
    public Level_042() => LevelId = LevelNu = 42;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_042>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}
