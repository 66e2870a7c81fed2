/*
 * Plays level 5, where the player picks stars and presses RateUs, and checks what each choice
 * leads to. With no star or one, the level moves on with the tick alone; from two stars up it also
 * claps, saves the win, logs it and asks the review service for its panel. Level5 prepares the
 * game, Rate makes the presses, and Review reads the service's records. The scene changes about a
 * second after RateUs, whatever the review does.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Platform;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Feedback;

public class RateUsLevelTests
{
    /// <summary>
    /// The failure setting is applied through the fixture's set-up callback, before the level
    /// opens. WonLevelNumber starts at 4 so that a full win shows as a change to 5.
    /// </summary>
    private static GameFixture Level5(bool reviewFails = false)
    {
        var game = new GameFixture(w => GameServices.Settings(w).ReviewFails = reviewFails);
        game.Prefs.SetInt(Constants.WonLevelNumber, 4);
        game.OpenLevel(5);
        game.Seconds(0.7f);   // past the scene-entry fade
        return game;
    }

    private static LocalReview Review(GameFixture game) => (LocalReview)game.World.Services.Require<IReviewService>();

    /// <summary>
    /// Presses the stars in the given order and then submits, so Three_Star followed by One_Star
    /// ends as a rating of one.
    /// </summary>
    private static void Rate(GameFixture game, params string[] taps)
    {
        foreach (var t in taps) game.Tap(t);
        game.Tap("RateUs");
    }

    [Theory]
    [InlineData("")]
    [InlineData("One_Star")]
    [InlineData("Three_Star,One_Star")]   // the last choice counts
    public void None_or_one_star_moves_on_with_the_tick_only(string stars)
    {
        using var game = Level5();
        Rate(game, stars.Split(',', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(game.Component<AlartPopup>().Content!.ActiveSelf);
        Assert.False(game.Component<WinClapAnimation>().Clap!.ActiveSelf);
        game.Seconds(0.2f);
        // The 0.2 s gives a review request time to be answered, so an empty list means none was
        // made. At 1.1 s in all the win scene has replaced the level.
        Assert.Empty(Review(game).Records);
        Assert.Null(Review(game).Panel);
        Assert.Equal(5, game.Prefs.GetInt(Constants.PlayerLastLevel));
        game.Seconds(0.9f);
        Assert.Equal(SceneNames.Win, game.Scene);
        Assert.Equal("Thank you for rating us. we love you...", game.Named("AnswerText").GetComponent<TextLabel>()!.Text);
        Assert.Empty(game.Analytics.Events);
    }

    [Theory]
    [InlineData("Two_Star", 2)]
    [InlineData("Three_Star", 3)]
    [InlineData("Five_Star", 5)]
    public void Two_stars_or_more_open_the_review_and_win_fully(string star, int rating)
    {
        using var game = Level5();
        game.Tap(star);
        // The rating is already stored in BoolKeeper by the star press, before RateUs is pressed.
        Assert.Equal(rating, game.World.FindWithTag("BoolKeeper")!.GetComponent<BoolKeeper>()!.Rating);
        game.Tap("RateUs");
        Assert.True(game.Component<WinClapAnimation>().Clap!.ActiveSelf);
        Assert.Equal(5, game.Prefs.GetInt(Constants.WonLevelNumber));
        Assert.Equal(5, game.Prefs.GetInt(Constants.PlayerLastLevel));
        // Single also rules out further events: the win is logged once and nothing else has been
        // logged since the level opened.
        var win = Assert.Single(game.Analytics.Events);
        Assert.Equal(("custom", "WinLevel_5"), (win.Channel, win.Name));
        // The request is answered on a later frame and the launch follows from that answer, so
        // checking right after the tap would be too early.
        game.Frames(2);
        Assert.Equal(["requested", "launched"], Review(game).Records.Select(r => r.Event));
        Assert.NotNull(Review(game).Panel);
        game.Seconds(1);
        Assert.Equal(SceneNames.Win, game.Scene);
        Assert.DoesNotContain(game.Analytics.Events, e => e.Name is "level_start" or "level_end");
    }

    [Fact]
    public void The_stars_show_the_choice_and_four_then_two_launches_with_two()
    {
        using var game = Level5();
        var level = game.Component<ReviewInLevel>();
        Image[] stars = [level.Star_1!, level.Star_2!, level.Star_3!, level.Star_4!, level.Star_5!];
        Assert.All(stars, s => Assert.Same(Icons.StarOff, s.Picture));
        game.Tap("Four_Star");
        // Every star up to the chosen one is lit. Going from four to two must also switch the
        // third and fourth off again, so a press sets all five pictures.
        Assert.Equal([true, true, true, true, false], stars.Select(s => s.Picture == Icons.Star));
        game.Tap("Two_Star");
        Assert.Equal([true, true, false, false, false], stars.Select(s => s.Picture == Icons.Star));
        Assert.Equal(2, level.Rating);
        game.Tap("RateUs");
        game.Frames(2);
        Assert.Contains(Review(game).Records, r => r.Event == "launched");
    }

    [Fact]
    public void A_failing_review_request_ends_quietly_and_the_level_is_still_won()
    {
        using var game = Level5(reviewFails: true);
        Rate(game, "Four_Star");
        game.Frames(3);
        Assert.Equal(["request_failed"], Review(game).Records.Select(r => r.Event));
        Assert.Null(Review(game).Panel);
        // The flag has to be cleared on failure as well, or the helper would still count as
        // reviewing with no panel open.
        Assert.False(game.Component<IARHelper>().IsReviewing);
        game.Seconds(1);
        Assert.Equal(SceneNames.Win, game.Scene);
        Assert.Equal(5, game.Prefs.GetInt(Constants.WonLevelNumber));
    }

    [Fact]
    public void Level_5_logs_no_level_start_and_a_wrong_call_shows_only_the_cross()
    {
        using var game = Level5();
        Assert.Empty(game.Analytics.Events);
        // LevelFail is called directly on the level component. It must show the cross without
        // logging anything.
        game.Component<ReviewInLevel>().LevelFail();
        Assert.Same(Icons.Cross, game.Component<AlartPopup>().StatusImage!.Picture);
        Assert.Empty(game.Analytics.Events);
    }

    [Theory]
    [InlineData(false)]   // no star
    [InlineData(true)]    // four stars, then the review panel is left
    public void After_level_5_the_next_button_leads_to_the_spin_wheel(bool rated)
    {
        using var game = Level5();
        Rate(game, rated ? ["Four_Star"] : []);
        game.Seconds(1.1f);
        Assert.Equal(SceneNames.Win, game.Scene);
        // Together with the 1.1 s above this is 3.8 s after RateUs, or about 2.8 s into the win
        // screen.
        game.Seconds(2.7f);   // the next button comes after two seconds, once the entry fade is over
        if (rated)
        {
            // The review panel stays over the win screen and takes the pointer until the player leaves it.
            game.Tap("NextButton");
            Assert.Equal(SceneNames.Win, game.Scene);
            game.Tap("ReviewClose");
            Assert.Null(Review(game).Panel);
            Assert.Equal("dismissed", Review(game).Records[^1].Event);
        }
        // This is the first press to reach the button in either case, since the panel swallowed
        // the earlier one.
        game.Tap("NextButton");
        game.Seconds(0.3f);
        Assert.Equal(SceneNames.SpinWheel, game.Scene);
    }
}
