namespace Knotwit.Levels;

/// <summary>Level 52: four guys, one of them losing his coins through a hole in his pocket. The third guy, the
/// one losing them, wins; the others fail (the template binds each).</summary>
public sealed partial class Level_052 : BaseLevel, ILevelTemplate
{
    public const string HintText = "3rd guy";
    public const string WinText = "Poor guy";

    private const float GuyScale = 0.95f;
    private const float GuyY = 0;
    /// <summary>
    /// Distance between neighbouring figures; the factors -1.5, -0.5, 0.5 and 1.5 give x = -264,
    /// -88, 88 and 264, centred on 0.
    /// </summary>
    private const float Pitch = 176;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("One of them is losing his money. Who?");
        k.Art("Pavement", Scenery.Floor, 0, GuyY - 200);
        k.Tappable("LevelFail_1", Passersby.WalletGuy, -1.5f * Pitch, GuyY, level.LevelFail, GuyScale);
        k.Tappable("LevelFail_2", Passersby.CoinGuy, -0.5f * Pitch, GuyY, level.LevelFail, GuyScale);
        var right = k.Tappable("LevelWin", Passersby.HoleGuy, 0.5f * Pitch, GuyY, level.LevelWin, GuyScale).Object;
        k.In(right).Art("LostCoins", Passersby.LostCoins, 0, 0, GuyScale);
        k.Tappable("LevelFail_3", Passersby.NoteGuy, 1.5f * Pitch, GuyY, level.LevelFail, GuyScale);
        level.CorrectAnswer = k.Solution(0.5f * Pitch, GuyY, 300);
        return k.Root;
    }
}
