namespace Knotwit.Levels;

/// <summary>Level 29: which one has no engine? The motorbike looks like the bicycle but has an engine block and
/// an exhaust; the bicycle has only pedals. The template binds the bicycle to <see cref="LevelWin"/> and the
/// car, the bus and the motorbike to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_029 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Its the bicycle.Just click on it";
    public const string WinText = "That was clever";

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which one has no engine?");
        Road(k, "Road_1", 120);
        Road(k, "Road_2", -250);

        k.Tappable("Bus", Vehicles.Bus, -160, 196, level.LevelFail, 0.9f);
        k.Tappable("Bicycle", Vehicles.Bicycle, 180, 194, level.LevelWin, 0.95f);
        k.Tappable("Motorbike", Vehicles.Motorbike, -170, -170, level.LevelFail, 0.95f);
        k.Tappable("Car", Vehicles.Car, 180, -180, level.LevelFail, 0.95f);

        level.CorrectAnswer = k.Solution(180, 196, 280);
        return k.Root;
    }

    /// <summary>A grey road with a dashed middle line, its top at <paramref name="top"/>.</summary>
    private static void Road(LevelBuilder k, string name, float top)
    {
        var road = k.Panel(name, 0, top - 30, 720, 60, Palette.Grey).Object;
        for (var x = -300; x <= 300; x += 120) k.In(road).Panel("Dash", x, 0, 60, 8, Palette.White);
    }
}
