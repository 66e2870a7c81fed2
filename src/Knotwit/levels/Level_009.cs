namespace Knotwit.Levels;

/// <summary>Level 9: which man is her husband? The template binds the right one to <see cref="LevelWin"/>
/// and the others to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_009 : BaseLevel, ILevelTemplate
{
    public const string HintText = "The first guy has a ring";
    public const string WinText = "They have two kids too";

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which man is her husband?");
        k.Tappable("LevelWin", Cast.Husband, -220, 140, level.LevelWin, 0.75f);
        k.Tappable("LevelFail_1", Cast.ManWithCap, 0, 140, level.LevelFail, 0.75f);
        k.Tappable("LevelFail_2", Cast.BaldMan, 220, 140, level.LevelFail, 0.75f);

        k.Art("Floor", Scenery.Floor, 0, -410);
        k.Art("Mother", Cast.Mother, -70, -230, 0.8f);
        k.Art("Son", Cast.Son, 60, -230, 0.8f);
        k.Art("Daughter", Cast.Daughter, 160, -230, 0.8f);
        return k.Root;
    }
}
