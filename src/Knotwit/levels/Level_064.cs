using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 64: "Which room has no walls?" The house shows four rooms, all with walls; the room without
/// any is the mushroom in the garden. The template binds the mushroom to <see cref="LevelWin"/> and each room
/// and the house to <see cref="LevelFail"/>.</summary>
public sealed class Level_064 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_064() => LevelId = LevelNu = 64;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float HouseX = -95, HouseY = -60;
    private const float MushroomX = 232, MushroomY = -300;

    private static readonly (string Name, Picture Picture)[] s_Rooms =
    [
        ("LevelFail_Kitchen", HouseRooms.Kitchen), ("LevelFail_LivingRoom", HouseRooms.LivingRoom),
        ("LevelFail_Bedroom", HouseRooms.Bedroom), ("LevelFail_Bathroom", HouseRooms.Bathroom),
    ];

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_064>(world, parent, out var root);
        LevelKit.Question(world, root, "Which room has no walls?");
        LevelKit.Art(world, root, "Sun", Scenery.Sun, 245, 170);
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, 215, 70, 0.8f);
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -420);
        var house = LevelKit.Tappable(world, root, "LevelFail_House", HouseRooms.Shell, HouseX, HouseY, level.LevelFail).Object;
        for (var i = 0; i < s_Rooms.Length; i++)
        {
            var at = HouseRooms.RoomCentres[i];
            LevelKit.Tappable(world, house, s_Rooms[i].Name, s_Rooms[i].Picture, at.X, at.Y, level.LevelFail);
        }
        LevelKit.Art(world, root, "Daisy", Garden.Daisy, 170, -390, 0.7f);
        LevelKit.Tappable(world, root, "LevelWin", HouseRooms.Mushroom, MushroomX, MushroomY, level.LevelWin);
        level.CorrectAnswer = LevelKit.Solution(world, root, MushroomX, MushroomY, 230);
        return root;
    }
}
