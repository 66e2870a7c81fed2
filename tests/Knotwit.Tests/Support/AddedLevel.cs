using Knotwit.Engine;
using Knotwit.Levels;

namespace Knotwit.Tests.Support;

/// <summary>Level 91 as a maintainer adds it after the game's 90: its own hint and win text, won by tapping its star. The roads
/// give a game the levels it plays: the game's first 90 and this one, or the game's levels up to a number.</summary>
public sealed class AddedLevel : BaseLevel, ILevelTemplate
{
    public const string HintText = "Tap the star";
    public const string WinText = "Ninety-one!";

    protected override int LevelId { get; set; } = 91;
    protected override int LevelNu { get; set; } = 91;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = LevelKit.For(world, parent, out AddedLevel level);
        k.Question("One more riddle: find the star.");
        k.TapArea("Star", 0, 0, 200, 200, level.LevelWin);
        return k.Root;
    }

    /// <summary>Levels 1 to 90 of the game, then this one.</summary>
    public static Action<World> Road() => world =>
        world.Services.Add(new LevelRoad(LevelCatalog.Check([.. LevelCatalog.Compiled.Take(90), LevelClass.Of<AddedLevel>(HintText, WinText)])));

    /// <summary>The game's levels up to <paramref name="last"/>, which ends the road.</summary>
    public static Action<World> EndingAt(int last) => world =>
        world.Services.Add(new LevelRoad(LevelCatalog.Check(LevelCatalog.Compiled.Take(last))));
}
