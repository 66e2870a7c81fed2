/*
 * Checks the level catalogue in two ways: with small fake levels passed to LevelCatalog.Check, and
 * with the real list compiled into the game. The fakes fall into a sound set and a set of faults,
 * and each fault is added alone to levels 1 to 3 so that just one rule is broken. The last tests
 * open levels through a fixture, to see what the player meets after the highest level and when a
 * level cannot be built.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

/// <summary>The catalogue is the only list of levels: it takes the level classes listed when the game is built, and it refuses a set of them
/// whose numbers disagree, clash or leave a hole, naming the level at fault.</summary>
public class LevelCatalogTests
{
    /// <summary>Small level classes for the catalogue's checks; each set below is one game's worth.</summary>
    public abstract class FakeLevel(int id, int nu) : BaseLevel
    {
        /// <summary>
        /// The two numbers are passed separately so that a fake can make them disagree, as
        /// SplitNumbers does.
        /// </summary>
        protected override int LevelId { get; set; } = id;
        protected override int LevelNu { get; set; } = nu;
        public override void LevelWin() { }
        public override void LevelFail() { }
        /// <summary>
        /// One bare object is enough for a template here, since these checks look at numbers and
        /// types and not at the picture.
        /// </summary>
        protected static SceneObject Root(World world, SceneObject? parent) => world.CreateObject("Fake", parent);
    }

    public static class Good
    {
        public sealed class Level_001() : FakeLevel(1, 1), ILevelTemplate { public static SceneObject Build(World w, SceneObject? p) => Root(w, p); }
        public sealed class Level_002() : FakeLevel(2, 2), ILevelTemplate { public static SceneObject Build(World w, SceneObject? p) => Root(w, p); }
        public sealed class Level_003() : FakeLevel(3, 3), ILevelTemplate { public static SceneObject Build(World w, SceneObject? p) => Root(w, p); }
        /// <summary>A level whose class is not named by its number (as the rating break is).</summary>
        public sealed class RatingBreak() : FakeLevel(4, 4), ILevelTemplate { public static SceneObject Build(World w, SceneObject? p) => Root(w, p); }
    }

    /// <summary>
    /// These classes are meant to be used one at a time beside Good's levels 1 to 3. Several claim
    /// number 4 or leave it open, so together they would hide each other's faults.
    /// </summary>
    public static class Faults
    {
        /// <summary>
        /// The name says 4 and the number says 7, which is the mismatch to be caught.
        /// </summary>
        public sealed class Level_004() : FakeLevel(7, 7), ILevelTemplate { public static SceneObject Build(World w, SceneObject? p) => Root(w, p); }
        public sealed class SplitNumbers() : FakeLevel(4, 5), ILevelTemplate { public static SceneObject Build(World w, SceneObject? p) => Root(w, p); }
        public sealed class SecondTwo() : FakeLevel(2, 2), ILevelTemplate { public static SceneObject Build(World w, SceneObject? p) => Root(w, p); }
        /// <summary>
        /// Sound in itself, but beside 1, 2 and 3 it leaves a hole at 4.
        /// </summary>
        public sealed class Level_005() : FakeLevel(5, 5), ILevelTemplate { public static SceneObject Build(World w, SceneObject? p) => Root(w, p); }
        public sealed class Level_000() : FakeLevel(0, 0), ILevelTemplate { public static SceneObject Build(World w, SceneObject? p) => Root(w, p); }
        /// <summary>
        /// It does not implement ILevelTemplate, so it has no Build and is listed through
        /// WithoutTemplate.
        /// </summary>
        public sealed class NoTemplate() : FakeLevel(4, 4);
    }

    /// <summary>
    /// RatingBreak is left out because it holds number 4; with it in the set, Level_005 would leave
    /// no hole.
    /// </summary>
    private static readonly LevelClass[] s_Good = [LevelClass.Of<Good.Level_001>(), LevelClass.Of<Good.Level_002>(), LevelClass.Of<Good.Level_003>()];

    /// <summary>
    /// Keyed by type because an attribute can carry typeof(...) but not a LevelClass, so the theory
    /// below passes the type and looks the entry up.
    /// </summary>
    private static readonly Dictionary<Type, LevelClass> s_Faults = new[]
    {
        LevelClass.Of<Faults.Level_004>(), LevelClass.Of<Faults.SplitNumbers>(), LevelClass.Of<Faults.SecondTwo>(),
        LevelClass.Of<Faults.Level_005>(), LevelClass.Of<Faults.Level_000>(), LevelClass.WithoutTemplate<Faults.NoTemplate>(),
    }.ToDictionary(c => c.Type);

    [Fact]
    public void A_sound_set_comes_back_in_number_order_with_its_templates()
    {
        // The set goes in as 4, 3, 2, 1, so the ascending result shows that Check sorts it.
        var levels = LevelCatalog.Check([LevelClass.Of<Good.RatingBreak>(), .. s_Good.Reverse()]);
        Assert.Equal([1, 2, 3, 4], levels.Select(e => e.Number));
        Assert.Equal(typeof(Good.RatingBreak), levels[3].Type);
    }

    [Theory]
    [InlineData(typeof(Faults.Level_004), "Level_004 claims number 7, not the 4 of its name")]
    [InlineData(typeof(Faults.SplitNumbers), "SplitNumbers has LevelId 4 but LevelNu 5")]
    [InlineData(typeof(Faults.SecondTwo), "Level 2 is claimed by both Level_002 and SecondTwo")]
    [InlineData(typeof(Faults.Level_005), "Level 4 is missing: the levels go up to 5")]
    [InlineData(typeof(Faults.Level_000), "Level_000 claims number 0, outside 1 to 100")]
    [InlineData(typeof(Faults.NoTemplate), "NoTemplate builds no template")]
    public void A_faulty_set_is_refused_naming_the_level(Type fault, string message)
    {
        // Contains, not equality, leaves the message free to say more around the expected words.
        var e = Assert.Throws<InvalidOperationException>(() => LevelCatalog.Check([.. s_Good, s_Faults[fault]]));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void The_list_made_at_build_time_holds_every_level_class_of_the_game_once()
    {
        // Reflection over the game's own assembly gives the concrete level classes; the fakes live
        // in the test assembly and do not appear.
        var classes = typeof(LevelCatalog).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(BaseLevel).IsAssignableFrom(t));

        // Both sides are sorted by full name, so order does not matter, but a class left out or
        // listed twice breaks the match.
        Assert.Equal(classes.OrderBy(t => t.FullName), LevelCatalog.Compiled.Select(c => c.Type).OrderBy(t => t.FullName));
        Assert.All(LevelCatalog.Compiled, c => Assert.NotNull(c.Build));
    }

    [Fact]
    public void The_game_has_every_level_up_to_its_highest_and_coming_soon_after_it()
    {
        // Equality with 1 to Highest rules out gaps and repeats.
        Assert.Equal(Enumerable.Range(1, LevelCatalog.Highest), LevelCatalog.Levels.Select(e => e.Number));
        Assert.Equal(Constants.LevelCount, LevelCatalog.Templates.Count);
        // Index 4 is level 5, the place of the rating break.
        Assert.Same(typeof(ReviewInLevel), LevelCatalog.Levels[4].Type);
        // Once the highest level equals LevelCount there is no later number to open, so the
        // coming-soon check is skipped.
        if (LevelCatalog.Highest == Constants.LevelCount) return;

        using var game = new GameFixture();
        var after = LevelCatalog.Highest + 1;
        game.OpenLevel(after);
        Assert.NotNull(game.World.FindObjectOfType<CommingSoonController>());
        Assert.Null(game.World.FindObjectOfType<BaseLevel>());
    }

    [Fact]
    public void A_level_that_throws_while_building_fails_under_test_and_sends_the_player_to_the_list_in_the_game()
    {
        static SceneObject Broken(World world, SceneObject? parent) => throw new InvalidOperationException("broken picture");

        // The block disposes the first fixture before the second one is made.
        using (var strict = new GameFixture())
        {
            var e = Assert.ThrowsAny<Exception>(() => strict.OpenWith(3, Broken));
            // The whole exception text is searched, so the message is found even if it sits in an
            // inner exception.
            Assert.Contains("broken picture", e.ToString());
        }

        using var game = new GameFixture();
        // The policy has to be in the services before OpenWith builds the level. With Rethrow off,
        // the failure leads to the level list, reached within two frames.
        game.World.Services.Add(new LevelBuildPolicy { Rethrow = false });
        game.OpenWith(3, Broken);
        game.Frames(2);
        Assert.Equal(SceneNames.LevelList, game.Scene);
    }
}
