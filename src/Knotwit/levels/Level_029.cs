using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 29: which one has no engine? The motorbike looks like the bicycle but has an engine block and
/// an exhaust; the bicycle has only pedals. The template binds the bicycle to <see cref="LevelWin"/> and the
/// car, the bus and the motorbike to <see cref="LevelFail"/>.</summary>
public sealed class Level_029 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_029() => LevelId = LevelNu = 29;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_029>(world, parent, out var root);
        LevelKit.Question(world, root, "Which one has no engine?");
        Road(world, root, "Road_1", 120);
        Road(world, root, "Road_2", -250);

        LevelKit.Tappable(world, root, "Bus", Vehicles.Bus, -160, 196, level.LevelFail, 0.9f);
        LevelKit.Tappable(world, root, "Bicycle", Vehicles.Bicycle, 180, 194, level.LevelWin, 0.95f);
        LevelKit.Tappable(world, root, "Motorbike", Vehicles.Motorbike, -170, -170, level.LevelFail, 0.95f);
        LevelKit.Tappable(world, root, "Car", Vehicles.Car, 180, -180, level.LevelFail, 0.95f);

        level.CorrectAnswer = LevelKit.Solution(world, root, 180, 196, 280);
        return root;
    }

    /// <summary>A grey road with a dashed middle line, its top at <paramref name="top"/>.</summary>
    private static void Road(World world, SceneObject root, string name, float top)
    {
        var road = UiKit.Panel(world, root, name, 0, top - 30, 720, 60, Palette.Grey).Object;
        for (var x = -300; x <= 300; x += 120) UiKit.Panel(world, road, "Dash", x, 0, 60, 8, Palette.White);
    }
}
