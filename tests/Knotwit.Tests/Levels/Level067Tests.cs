/*
 * Exercises level 67, where the word Find covers a hidden Yes that has to be uncovered by dragging
 * and then tapped. The tests check that a moved word stays away, that it can't be lost off the
 * playing area, and that neither a plain tap on it nor the decoy controls block the later win.
 */
using System.Numerics;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level067Tests
{
    /// <summary>
    /// A drop point far enough from the word's starting place to uncover the Yes.
    /// </summary>
    private static readonly Vector2 Aside = new(-230, 250);

    [Fact]
    public void Find_moved_aside_shows_Yes_under_it_and_tapping_Yes_wins_once()
    {
        using var game = new GameFixture();
        game.Play(67);
        var rest = game.LocalPosition("FindText");
        Assert.False(game.Shown("YesText"));

        game.DragTo("FindText", Aside);
        Assert.True(Vector3.Distance(rest, game.LocalPosition("FindText")) > 150, "the word stayed where it was");
        // Half a second gives the word time to slide home if it were going to, so the distance is
        // measured again afterwards.
        game.Seconds(0.5f);
        Assert.True(Vector3.Distance(rest, game.LocalPosition("FindText")) > 150, "the word went back over the Yes");
        Assert.True(game.Shown("YesText"));
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));

        game.Tap("YesText");
        // From here on the level is already won, so neither a second Yes nor the No may add to the
        // counts.
        game.Tap("YesText");
        game.Tap("LevelFail_No");
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.True(game.Shown("CorrectAnswer"));
        game.Seconds(1.2f);
        Assert.Equal("Win", game.Scene);
    }

    [Theory]
    [InlineData(0f, -600f)]
    [InlineData(0f, -580f)]
    [InlineData(500f, 0f)]
    [InlineData(-420f, 700f)]
    public void Find_let_go_over_the_bars_or_off_the_screen_stays_in_the_level_and_Yes_still_wins(float x, float y)
    {
        using var game = new GameFixture();
        game.Play(67);
        game.DragTo("FindText", new Vector2(x, y));
        game.Frames(1);

        var at = game.LocalPosition("FindText");
        // The word must end inside the playing area with a margin of 65 across and 36 up and down:
        // X from -295 to 295, Y from -464 to 484. A drop at (500, 0) therefore has to be pulled
        // back.
        Assert.InRange(at.X, -360 + 65, 360 - 65);
        Assert.InRange(at.Y, -500 + 36, 520 - 36);
        game.Tap("FindText");
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));
        game.Tap("YesText");
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void A_tap_on_Find_without_moving_it_reveals_nothing()
    {
        using var game = new GameFixture();
        game.Play(67);
        game.Tap("FindText");
        game.Seconds(0.3f);

        Assert.False(game.Shown("YesText"));
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));
    }

    [Theory]
    [InlineData("selectThre", "ThreSelector", 0)]
    [InlineData("selectMistakes", "MistakeSelector", 0)]
    [InlineData("LevelFail_No", null, 1)]
    public void The_misspelt_words_are_ringed_the_No_fails_and_the_Yes_still_wins_after(string control, string? ring, int fails)
    {
        using var game = new GameFixture();
        game.Play(67);
        game.Tap(control);
        game.Tap(control);
        game.Seconds(0.5f);

        if (ring is not null) Assert.True(game.Shown(ring));
        Assert.False(game.Shown("ThreSelector") && game.Shown("MistakeSelector"));
        // The control was tapped twice and each No counts, so one fail per tap makes two; the
        // ringed words give 0.
        Assert.Equal(fails * 2, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));

        game.DragTo("FindText", Aside);
        game.Tap("YesText");
        Assert.Equal(1, game.LevelEnds("win"));
    }
}
