/*
 * Build lays out the train and the keyboard, and keeps the keyboard's text display in TextIn; the
 * confirm key then runs CheckAnswar, which hands TextIn and Answer to CheckTyped.
 */
namespace Knotwit.Levels;

/// <summary>Level 40: the wagons carry 3, 6 and 12, each twice the one before; typing "24" for the last wins.</summary>
public sealed partial class Level_040 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "24";
    public const string WinText = "Good";

    /// <summary>
    /// HintText spells the same number separately, so the two change together, along with the wagon
    /// numbers that lead to it.
    /// </summary>
    public const string Answer = "24";

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    /// <summary>
    /// The last entry is the unknown one by its position, not by its "?": Build colours it
    /// differently and passes its label to RevealOnWin.
    /// </summary>
    private static readonly string[] s_Wagons = ["3", "6", "12", "?"];

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Which number goes on the last wagon?");
        k.Art("Cloud", Scenery.Cloud, 210, 300, 0.8f);
        k.Art("Smoke", Train.Smoke, -240, 290);
        k.Art("Meadow", Scenery.Grass, 0, -70);
        k.Art("Grass", Scenery.Grass, 0, 20);
        k.Art("Bush", Scenery.Bush, 220, -40, 0.6f);
        k.Art("FlowerPot", Scenery.FlowerPot, -250, -50, 0.7f);
        k.Art("Rails", Train.Rails, 0, 62);
        k.Art("Engine", Train.Engine, -245, 150);
        for (var i = 0; i < s_Wagons.Length; i++)
        {
            // Wagons stand 124 apart, at -100, 24, 148 and 272, right of the engine at -245.
            var x = -100 + i * 124;
            var wagon = k.Art("Wagon_" + (i + 1), Train.Wagon, x, 130).Object;
            var colour = i == s_Wagons.Length - 1 ? Palette.CoralDark : Palette.Line;
            var number = k.In(wagon).Label("Number", s_Wagons[i], 0, 8, 80, 56, Theme.Heading, colour, bold: true);
            if (i == s_Wagons.Length - 1) level.RevealOnWin(number, Answer);
        }
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, OnScreenKeyboard.DefaultTop, level.CheckAnswar).TextShow;
        return k.Root;
    }
}
