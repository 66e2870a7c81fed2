using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 39: the land with water all around it; exactly "island", typed in small letters, wins.</summary>
public sealed class Level_039 : BaseLevel, ILevelTemplate
{
    public const string Answer = "island";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_039() => LevelId = LevelNu = 39;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_039>(world, parent, out var root);
        LevelKit.Question(world, root, "What land has water all around it?");
        LevelKit.Art(world, root, "Sun", Scenery.Sun, 240, 300);
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, -210, 310, 0.8f);
        LevelKit.Art(world, root, "Sea", Sea.Water, 0, -30);
        LevelKit.Art(world, root, "Island", Sea.Island, -60, 150);
        LevelKit.Art(world, root, "Boat", Sea.Boat, 210, 40, 0.8f);
        level.TextIn = OnScreenKeyboard.Build(world, root, OnScreenKeyboard.DefaultTop, level.CheckAnswar).TextShow;
        return root;
    }
}
