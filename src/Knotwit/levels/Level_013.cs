using Knotwit.Art;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 13: a coin has rolled under the sofa; tapping it wins, tapping the furniture or the cat is wrong.
/// The template binds the coin to <see cref="LevelWin"/> and the rest to <see cref="LevelFail"/>.</summary>
public sealed class Level_013 : BaseLevel, ILevelTemplate
{
    public SceneObject? CorrectAnswer;

    public Level_013() => LevelId = LevelNu = 13;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float SofaY = -210;
    /// <summary>Half under the sofa's front edge, on the floor.</summary>
    private static readonly System.Numerics.Vector2 CoinAt = new(30, -304);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_013>(world, parent, out var root);
        LevelKit.Question(world, root, "I dropped a coin. Can you find it?");
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -390);
        LevelKit.Tappable(world, root, "LevelFail_Picture", LivingRoom.WallPicture, -170, 120, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_Lamp", LivingRoom.Lamp, 260, -120, level.LevelFail);
        LevelKit.Art(world, root, "Rug", LivingRoom.Rug, 0, -380);

        // The coin lies behind the sofa's front, so only its lower half shows under the skirt.
        LevelKit.Art(world, root, "CoinPicture", LivingRoom.Coin, CoinAt.X, CoinAt.Y);
        LevelKit.Tappable(world, root, "LevelFail_Sofa", LivingRoom.Sofa, -40, SofaY, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_Cat", Cat.Sitting, -250, -350, level.LevelFail, 0.6f);
        LevelKit.Art(world, root, "CoinGlint", Marks.Glint, CoinAt.X + 4, CoinAt.Y - 6, 0.7f);
        LevelKit.TapArea(world, root, "LevelWin", CoinAt.X, CoinAt.Y - 14, 90, 64, level.LevelWin);

        level.CorrectAnswer = LevelKit.Solution(world, root, CoinAt.X, CoinAt.Y - 14, 150);
        return root;
    }
}
