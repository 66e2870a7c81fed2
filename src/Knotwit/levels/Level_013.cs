namespace Knotwit.Levels;

/// <summary>Level 13: a coin has rolled under the sofa; tapping it wins, tapping the furniture or the cat is wrong.
/// The template binds the coin to <see cref="LevelWin"/> and the rest to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_013 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Coin";
    public const string WinText = "Yup that’s the coin";

    private const float SofaY = -210;
    /// <summary>Half under the sofa's front edge, on the floor.</summary>
    private static readonly System.Numerics.Vector2 CoinAt = new(30, -304);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("I dropped a coin. Can you find it?");
        k.Art("Floor", Scenery.Floor, 0, -390);
        k.Tappable("LevelFail_Picture", LivingRoom.WallPicture, -170, 120, level.LevelFail);
        k.Tappable("LevelFail_Lamp", LivingRoom.Lamp, 260, -120, level.LevelFail);
        k.Art("Rug", LivingRoom.Rug, 0, -380);

        // The coin lies behind the sofa's front, so only its lower half shows under the skirt.
        k.Art("CoinPicture", LivingRoom.Coin, CoinAt.X, CoinAt.Y);
        k.Tappable("LevelFail_Sofa", LivingRoom.Sofa, -40, SofaY, level.LevelFail);
        k.Tappable("LevelFail_Cat", Cat.Sitting, -250, -350, level.LevelFail, 0.6f);
        k.Art("CoinGlint", Marks.Glint, CoinAt.X + 4, CoinAt.Y - 6, 0.7f);
        k.TapArea("LevelWin", CoinAt.X, CoinAt.Y - 14, 90, 64, level.LevelWin);

        level.CorrectAnswer = k.Solution(CoinAt.X, CoinAt.Y - 14, 150);
        return k.Root;
    }
}
