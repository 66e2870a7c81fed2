namespace Knotwit.Levels;

/// <summary>Level 41: what has hands but can’t clap? The clock. The template binds the clock to
/// <see cref="LevelWin"/> and the man, the glove and the cat to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_041 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Clock";
    public const string WinText = "Its clock ";

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("What has hands but can’t clap?");
        k.Art("Floor", Scenery.Floor, 0, -410);
        k.Art("WallPicture", LivingRoom.WallPicture, -170, 200, 0.9f);
        k.Art("Shelf", Things.Shelf, 150, -40);
        k.Tappable("Clock", Clock.Wall, 130, 220, level.LevelWin);
        k.Tappable("Man", Cast.Man, -170, -195, level.LevelFail);
        k.Tappable("Glove", Glove.Woollen, 150, 28, level.LevelFail, 0.7f);
        k.Tappable("Cat", Cat.Sitting, 160, -270, level.LevelFail, 0.9f);
        level.CorrectAnswer = k.Solution(130, 220, 270);
        return k.Root;
    }
}
