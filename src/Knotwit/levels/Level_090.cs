using Knotwit.Platform;

namespace Knotwit.Levels;

/// <summary>Level 90, the last: lighter than a feather, yet no one holds it for long; typing "breath" wins. Its win
/// also tells the analytics service the game's last level is done.</summary>
public sealed partial class Level_090 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "Breath";
    public const string WinText = "Nailed It";

    public const string Answer = "breath";
    public const string CompleteEvent = "on_level_90_complete";

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswer() => CheckTyped(TextIn, Answer);

    protected override void AfterLevelEnd() =>
        GameServices.Analytics(World).LogEvent(CompleteEvent, "level_id", LevelId);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("It is lighter than a feather, yet no one can hold it for long. What is it?");
        k.Art("Cloud", Scenery.Cloud, 230, 320, 0.7f);
        k.Art("Feather", Breath.Feather, -190, 150);
        k.Art("Strongman", Cast.Man, 170, 110, 0.75f);
        var puff = k.Art("Puff", Breath.Puff, 50, 190, 0.6f).Object;
        level.CorrectAnswer = k.Solution(puff.LocalPosition.X, puff.LocalPosition.Y, 200);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, OnScreenKeyboard.DefaultTop, level.CheckAnswer).TextShow;
        return k.Root;
    }
}
