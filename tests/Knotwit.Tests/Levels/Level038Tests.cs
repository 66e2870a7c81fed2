/*
 * Checks level 38, where five differences between two pictures have to be found. Taps go through
 * TapAt to the topmost thing at a point, and the level's own methods are called directly where a
 * tap is not what is being tested. A find may be tapped in either picture but counts once, the
 * fifth different one wins, and a thing that does not differ fails without losing progress.
 */
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level038Tests
{
    /// <summary>Each find's tap area in the first picture, with the mark it shows.</summary>
    public static TheoryData<string, string> Finds => new()
    {
        { "ClickOnNose", "CorrectAnswer_1" },
        { "ClickOnTail", "CorrectAnswer_2" },
        { "ClickOnHair", "CorrectAnswer_3" },
        { "ClickOnbutterfly", "CorrectAnswer_4" },
        { "ClickOnBoo", "CorrectAnswer_5" },
    };

    /// <summary>
    /// The order matters: Take(4) leaves out ClickOnBoo, which the winning test keeps for its last
    /// find.
    /// </summary>
    private static readonly string[] s_All = ["ClickOnNose", "ClickOnTail", "ClickOnHair", "ClickOnbutterfly", "ClickOnBoo"];

    /// <summary>Taps at the centre of the area's on-screen point, so what is on top there takes the tap.</summary>
    private static void TapAt(GameFixture game, string name) => game.Host.Tap(game.CanvasPoint(game.Named(name)));

    [Theory]
    [MemberData(nameof(Finds))]
    public void A_find_tapped_in_either_picture_marks_it_in_both_and_counts_once(string area, string mark)
    {
        using var game = new GameFixture();
        game.Play(38);
        TapAt(game, area);
        // The suffix "_2" names the same find's area in the second picture. Three taps on one find
        // must still read "1 of 5 found".
        TapAt(game, area + "_2");
        TapAt(game, area);

        Assert.True(game.Shown(mark));
        Assert.True(game.Shown("Ring_2"), "the mark rings the find in the second picture too");
        Assert.Equal("1 of 5 found", game.Level<Level_038>().Counter!.Text);
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));
    }

    [Fact]
    public void The_fifth_different_find_wins_at_once_and_later_taps_do_nothing()
    {
        using var game = new GameFixture();
        game.Play(38);
        foreach (var area in s_All.Take(4)) TapAt(game, area);
        // This is the fifth tap but only the fourth different find, because the nose was already
        // tapped in the first picture.
        TapAt(game, "ClickOnNose_2");
        Assert.Equal(0, game.LevelEnds("win"));

        TapAt(game, "ClickOnBoo_2");
        Assert.Equal(1, game.LevelEnds("win"));
        // These calls reach the level without a tap, so its own methods must refuse them once it
        // is won.
        game.Level<Level_038>().ClickOnTail();
        game.Level<Level_038>().CheckAnswer();
        game.Level<Level_038>().LevelFail();
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Checking_with_fewer_than_five_does_nothing(int found)
    {
        using var game = new GameFixture();
        game.Play(38);
        // With 0 the loop taps nothing, which checks the untouched level; 4 is the last count that
        // must not win.
        foreach (var area in s_All.Take(found)) TapAt(game, area);
        game.Level<Level_038>().CheckAnswer();
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Theory]
    [InlineData("Girl")]
    [InlineData("Puppy_2")]
    [InlineData("FlowerPot")]
    public void A_thing_that_does_not_differ_fails_and_the_finds_so_far_stay(string thing)
    {
        using var game = new GameFixture();
        game.Play(38);
        TapAt(game, "ClickOnTail");
        // The girl's and the puppy's middles are away from their finds.
        game.Host.Tap(game.CanvasPoint(game.Named(thing)) - new System.Numerics.Vector2(0, 30));
        game.Seconds(1);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.True(game.Shown("CorrectAnswer_2"));
        // The tail found before the fail is skipped. The other four make five only if it still
        // counts.
        foreach (var area in s_All.Where(a => a != "ClickOnTail")) TapAt(game, area);
        Assert.Equal(1, game.LevelEnds("win"));
    }
}
