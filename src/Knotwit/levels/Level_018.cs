namespace Knotwit.Levels;

/// <summary>Level 18: find the table in a bedroom that has no table to eat at; the one table in the picture is the
/// times table on the poster. The template binds the poster to <see cref="LevelWin"/> and the furniture to
/// <see cref="LevelFail"/>.</summary>
public sealed partial class Level_018 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Table ";
    public const string WinText = "Genius ";

    private const float PosterX = 175, PosterY = 170;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Find the table.");
        k.Art("Floor", Scenery.Floor, 0, -420);
        k.Art("Rug", Bedroom.Rug, 40, -400);

        k.Tappable("Window", Bedroom.Window, -175, 190, level.LevelFail);
        var poster = k.Tappable("TimesTable", Bedroom.Poster, PosterX, PosterY, level.LevelWin).Object;
        k.In(poster).Label("Heading", "TIMES TABLE", 0, 100, 190, 40, 22, Palette.White, bold: true);
        for (var i = 1; i <= 4; i++)
        {
            k.In(poster).Label("Row_" + i, $"2 × {i} = {2 * i}", 0, 82 - i * 48, 190, 40, 30, Palette.Line);
        }

        k.Tappable("Wardrobe", Bedroom.Wardrobe, -235, -187, level.LevelFail, 0.9f);
        k.Tappable("Chair", Bedroom.Chair, -45, -247, level.LevelFail);
        k.Tappable("Bed", Scenery.Bed, 175, -293, level.LevelFail, 0.62f);

        level.CorrectAnswer = k.Solution(PosterX, PosterY, 330);
        return k.Root;
    }
}
