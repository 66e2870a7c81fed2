using Knotwit.Engine;

namespace Knotwit.Levels;

// Stand-ins for levels built on other branches, so the road of levels has no gap here; each is won by its one button.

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
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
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
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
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
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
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
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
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
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_018 : BaseLevel, ILevelTemplate
{
    public Level_018() => LevelId = LevelNu = 18;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_018>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_019 : BaseLevel, ILevelTemplate
{
    public Level_019() => LevelId = LevelNu = 19;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_019>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_020 : BaseLevel, ILevelTemplate
{
    public Level_020() => LevelId = LevelNu = 20;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_020>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_021 : BaseLevel, ILevelTemplate
{
    public Level_021() => LevelId = LevelNu = 21;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_021>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_022 : BaseLevel, ILevelTemplate
{
    public Level_022() => LevelId = LevelNu = 22;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_022>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_023 : BaseLevel, ILevelTemplate
{
    public Level_023() => LevelId = LevelNu = 23;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_023>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_024 : BaseLevel, ILevelTemplate
{
    public Level_024() => LevelId = LevelNu = 24;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_024>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_025 : BaseLevel, ILevelTemplate
{
    public Level_025() => LevelId = LevelNu = 25;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_025>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_026 : BaseLevel, ILevelTemplate
{
    public Level_026() => LevelId = LevelNu = 26;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_026>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_027 : BaseLevel, ILevelTemplate
{
    public Level_027() => LevelId = LevelNu = 27;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_027>(world, parent, out var root);
        LevelKit.AnswerButton(world, root, "LevelWin", "Win", 0, 0, level.LevelWin);
        return root;
    }
}
