namespace Knotwit.Levels;

/// <summary>Level 64: "Which room has no walls?" The house shows four rooms, all with walls; the room without
/// any is the mushroom in the garden. The template binds the mushroom to <see cref="LevelWin"/> and each room
/// and the house to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_064 : BaseLevel, ILevelTemplate
{
    public const string HintText = "It’s the mushroom.Click on it!";
    public const string WinText = "Yes, the mushroom doesn’t have walls";

    private const float HouseX = -95, HouseY = -60;
    private const float MushroomX = 232, MushroomY = -300;

    private static readonly (string Name, Picture Picture)[] s_Rooms =
    [
        ("LevelFail_Kitchen", HouseRooms.Kitchen), ("LevelFail_LivingRoom", HouseRooms.LivingRoom),
        ("LevelFail_Bedroom", HouseRooms.Bedroom), ("LevelFail_Bathroom", HouseRooms.Bathroom),
    ];

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which room has no walls?");
        k.Art("Sun", Scenery.Sun, 245, 170);
        k.Art("Cloud", Scenery.Cloud, 215, 70, 0.8f);
        k.Art("Grass", Scenery.Grass, 0, -420);
        var house = k.Tappable("LevelFail_House", HouseRooms.Shell, HouseX, HouseY, level.LevelFail).Object;
        for (var i = 0; i < s_Rooms.Length; i++)
        {
            var at = HouseRooms.RoomCentres[i];
            k.In(house).Tappable(s_Rooms[i].Name, s_Rooms[i].Picture, at.X, at.Y, level.LevelFail);
        }
        k.Art("Daisy", Garden.Daisy, 170, -390, 0.7f);
        k.Tappable("LevelWin", HouseRooms.Mushroom, MushroomX, MushroomY, level.LevelWin);
        level.CorrectAnswer = k.Solution(MushroomX, MushroomY, 230);
        return k.Root;
    }
}
