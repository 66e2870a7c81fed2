namespace Knotwit.Levels;

/// <summary>Level 39: the land with water all around it; exactly "island", typed in small letters, wins.</summary>
public sealed partial class Level_039 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "ISLAND";
    public const string WinText = "Fantastic";

    public const string Answer = "island";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("What land has water all around it?");
        k.Art("Sun", Scenery.Sun, 240, 300);
        k.Art("Cloud", Scenery.Cloud, -210, 310, 0.8f);
        k.Art("Sea", Sea.Water, 0, -15);
        k.Art("Island", Sea.Island, -60, 165);
        k.Art("Boat", Sea.Boat, 210, 55, 0.8f);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, OnScreenKeyboard.DefaultTop, level.CheckAnswar).TextShow;
        return k.Root;
    }
}
