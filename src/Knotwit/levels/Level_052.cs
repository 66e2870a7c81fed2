/*
 * Wires a one-tap puzzle in Build: each figure gets LevelWin or LevelFail directly as its tap
 * handler, so the level keeps no record of the choice. Build also stores the solution mark in
 * CorrectAnswer, which LevelWin hands to StandardWin.
 */
using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 52: four guys, one of them losing his coins through a hole in his pocket. The third guy, the
/// one losing them, wins; the others fail (the template binds each).</summary>
public sealed class Level_052 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_052() => LevelId = LevelNu = 52;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float GuyScale = 0.95f;
    private const float GuyY = 0;
    /// <summary>
    /// Distance between neighbouring figures; the factors -1.5, -0.5, 0.5 and 1.5 give x = -264,
    /// -88, 88 and 264, centred on 0.
    /// </summary>
    private const float Pitch = 176;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_052>(world, parent, out var root);
        LevelKit.Question(world, root, "One of them is losing his money. Who?");
        LevelKit.Art(world, root, "Pavement", Scenery.Floor, 0, GuyY - 200);
        LevelKit.Tappable(world, root, "LevelFail_1", Passersby.WalletGuy, -1.5f * Pitch, GuyY, level.LevelFail, GuyScale);
        LevelKit.Tappable(world, root, "LevelFail_2", Passersby.CoinGuy, -0.5f * Pitch, GuyY, level.LevelFail, GuyScale);
        var right = LevelKit.Tappable(world, root, "LevelWin", Passersby.HoleGuy, 0.5f * Pitch, GuyY, level.LevelWin, GuyScale).Object;
        // A child of the winning figure, so 0, 0 places the coins on him rather than mid-level.
        LevelKit.Art(world, right, "LostCoins", Passersby.LostCoins, 0, 0, GuyScale);
        LevelKit.Tappable(world, root, "LevelFail_3", Passersby.NoteGuy, 1.5f * Pitch, GuyY, level.LevelFail, GuyScale);
        // Repeats the winner's x (88); move both together.
        level.CorrectAnswer = LevelKit.Solution(world, root, 0.5f * Pitch, GuyY, 300);
        return root;
    }
}
