using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 18: find the table in a bedroom that has no table to eat at; the one table in the picture is the
/// times table on the poster. The template binds the poster to <see cref="LevelWin"/> and the furniture to
/// <see cref="LevelFail"/>.</summary>
public sealed class Level_018 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_018() => LevelId = LevelNu = 18;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float PosterX = 175, PosterY = 170;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_018>(world, parent, out var root);
        LevelKit.Question(world, root, "Find the table.");
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -420);
        LevelKit.Art(world, root, "Rug", Bedroom.Rug, 40, -400);

        LevelKit.Tappable(world, root, "Window", Bedroom.Window, -175, 190, level.LevelFail);
        var poster = LevelKit.Tappable(world, root, "TimesTable", Bedroom.Poster, PosterX, PosterY, level.LevelWin).Object;
        UiKit.Label(world, poster, "Heading", "TIMES TABLE", 0, 100, 190, 40, 22, Palette.White, bold: true);
        for (var i = 1; i <= 4; i++)
        {
            UiKit.Label(world, poster, "Row_" + i, $"2 × {i} = {2 * i}", 0, 82 - i * 48, 190, 40, 30, Palette.Line);
        }

        LevelKit.Tappable(world, root, "Wardrobe", Bedroom.Wardrobe, -235, -187, level.LevelFail, 0.9f);
        LevelKit.Tappable(world, root, "Chair", Bedroom.Chair, -45, -247, level.LevelFail);
        LevelKit.Tappable(world, root, "Bed", Scenery.Bed, 175, -293, level.LevelFail, 0.62f);

        level.CorrectAnswer = LevelKit.Solution(world, root, PosterX, PosterY, 330);
        return root;
    }
}
