/*
 * Builds a number puzzle and checks the typed reply. Build creates the level component and its
 * root, draws the train scene, writes one entry of s_Wagons on each wagon, and hands CheckAnswar
 * to the keyboard. On confirm, CheckAnswar passes the keyboard's display and Answer to CheckTyped.
 */
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 40: the wagons carry 3, 6 and 12, each twice the one before; typing "24" for the last wins.</summary>
public sealed class Level_040 : BaseLevel, ILevelTemplate
{
    /// <summary>
    /// Nothing computes this from s_Wagons, so a change to the numbers there needs a matching
    /// change here.
    /// </summary>
    public const string Answer = "24";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_040() => LevelId = LevelNu = 40;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private static readonly string[] s_Wagons = ["3", "6", "12", "?"];

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_040>(world, parent, out var root);
        LevelKit.Question(world, root, "Which number goes on the last wagon?");
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, 210, 300, 0.8f);
        LevelKit.Art(world, root, "Smoke", Train.Smoke, -240, 290);
        LevelKit.Art(world, root, "Meadow", Scenery.Grass, 0, -70);
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, 20);
        LevelKit.Art(world, root, "Bush", Scenery.Bush, 220, -40, 0.6f);
        LevelKit.Art(world, root, "FlowerPot", Scenery.FlowerPot, -250, -50, 0.7f);
        LevelKit.Art(world, root, "Rails", Train.Rails, 0, 62);
        LevelKit.Art(world, root, "Engine", Train.Engine, -245, 150);
        for (var i = 0; i < s_Wagons.Length; i++)
        {
            // Wagon centres are 124 apart, at -100, 24, 148 and 272, so the row runs right from
            // the engine at -245.
            var x = -100 + i * 124;
            var wagon = LevelKit.Art(world, root, "Wagon_" + (i + 1), Train.Wagon, x, 130).Object;
            // Only the last entry, the question mark at i = 3, gets the coral colour, so it must
            // stay last in s_Wagons.
            var colour = i == s_Wagons.Length - 1 ? Palette.CoralDark : Palette.Line;
            UiKit.Label(world, wagon, "Number", s_Wagons[i], 0, 8, 80, 56, Theme.Heading, colour, bold: true);
        }
        level.TextIn = OnScreenKeyboard.Build(world, root, OnScreenKeyboard.DefaultTop, level.CheckAnswar).TextShow;
        return root;
    }
}
