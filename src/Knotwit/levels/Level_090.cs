using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.Platform;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 90, the last: lighter than a feather, yet no one holds it for long; typing "breath" wins. Its win
/// also tells the analytics service the game's last level is done.</summary>
public sealed class Level_090 : BaseLevel, ILevelTemplate
{
    public const string Answer = "breath";
    public const string CompleteEvent = "on_level_90_complete";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;
    public SceneObject? CorrectAnswer;

    public Level_090() => LevelId = LevelNu = 90;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswer() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    protected override void AfterLevelEnd() =>
        GameServices.Analytics(World).LogEvent(CompleteEvent, "level_id", LevelId);

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_090>(world, parent, out var root);
        LevelKit.Question(world, root, "It is lighter than a feather, yet no one can hold it for long. What is it?");
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, 230, 320, 0.7f);
        LevelKit.Art(world, root, "Feather", Breath.Feather, -190, 150);
        LevelKit.Art(world, root, "Strongman", Cast.Man, 170, 110, 0.75f);
        var puff = LevelKit.Art(world, root, "Puff", Breath.Puff, 50, 190, 0.6f).Object;
        level.CorrectAnswer = LevelKit.Solution(world, root, puff.LocalPosition.X, puff.LocalPosition.Y, 200);
        level.TextIn = OnScreenKeyboard.Build(world, root, OnScreenKeyboard.DefaultTop, level.CheckAnswer).TextShow;
        return root;
    }
}
