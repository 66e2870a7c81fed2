/*
 * Runs the prize wheel frame by frame and checks its motion, the wedge it rests on, the single
 * prize that follows and the controls around it. Open loads the scene, gives the advert time to
 * load and wraps the world in a SpinWheelView, which reads the angle, the wedges under the pointer
 * and the popups. A spin starts from an advert's reward or from a direct SpinReward call, after
 * ChoosePeak where the result must be known. UntilPrize and ClosePrize then take it to its popup
 * and away again.
 */
using Knotwit.Core;
using Knotwit.Helpers;
using Knotwit.Platform;
using Knotwit.Scenes;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Services;

public class SpinWheelTests
{
    /// <summary>
    /// Returns a pair, so a using cannot be put on the call itself; the tests dispose the game
    /// through a separate using variable.
    /// </summary>
    private static (GameFixture Game, SpinWheelView Wheel) Open(AdsMode mode = AdsMode.Instant, int? coins = null)
    {
        var game = ServiceStandIns.Game(s => s.AdsMode = mode);
        if (coins is int c) game.Prefs.SetInt(Constants.Coin, c);
        game.Load(SceneNames.SpinWheel);
        game.Seconds(2f);   // the rewarded advert has loaded
        return (game, new SpinWheelView(game.World));
    }

    /// <summary>Runs frames until the wheel has stopped and its prize popup is open.</summary>
    private static int UntilPrize(GameFixture game, SpinWheelView view)
    {
        // The cap turns a wheel that never pays into an error rather than an endless loop. It
        // leaves ample room: the longest spin in the table below turns for 449 frames.
        for (var frames = 1; frames < 2000; frames++)
        {
            game.Frames(1);
            if (view.Popups().Count > 0) return frames;
        }
        throw new InvalidOperationException("The wheel never paid out.");
    }

    /// <summary>Lets the prize popup grow in, then presses its close control.</summary>
    private static void ClosePrize(Action<float> seconds, Action<string> tap)
    {
        // Time and taps come in as delegates so that tests on a GameFixture and on a ServiceWorld
        // can share these steps.
        seconds(0.7f);
        tap("closepopup");
    }

    /// <summary>
    /// Speed starts at 1 and gains 0.5 a frame until it reaches or passes the peak. For 51.8 that
    /// takes 102 gains, 1 + 102 × 0.5 = 52.0, whereas 46.5 is met exactly after 91. The other 449 -
    /// 102 = 347 turning frames bring 52.0 down to 0, about 0.15 a frame. The wedge tagged 100 pays
    /// nothing and opens the TryAgain popup.
    /// </summary>
    [Theory]
    // peak index, peak, frames speeding up, top speed, frames turning, wedge under the pointer, coins, popup
    [InlineData(0, 51.8f, 102, 52.0f, 449, "5", 5, "FiveCoin")]
    [InlineData(1, 46.5f, 91, 46.5f, 401, "10", 10, "TenCoin")]
    [InlineData(2, 47.8f, 94, 48.0f, 414, "30", 30, "ThirtyCoin")]
    [InlineData(3, 44.8f, 88, 45.0f, 388, "100", 0, "TryAgain")]
    [InlineData(4, 41.8f, 82, 42.0f, 362, "TryAgain", 0, "TryAgain")]
    public void A_spin_speeds_up_to_its_peak_slows_down_frame_by_frame_and_pays_the_wedge_under_the_pointer(
        int index, float peak, int framesUp, float top, int framesTurning, string tag, int coins, string popup)
    {
        var (game, view) = Open();
        using var _ = game;
        var wheel = view.Helper;
        view.ChoosePeak(index);
        Assert.Equal(peak, wheel.PeakSpeed);
        wheel.SpinReward();   // as a rewarded advert's reward does

        int up = 0, turning = 0;
        var highest = 0f;
        var frames = 0;
        do
        {
            // Speed, phase and angle are read before the frame runs, because a frame turns the
            // wheel by the speed it had on entry. The angle falls as the wheel turns, hence old
            // minus new below.
            var speed = wheel.Multiplier;
            var decreasing = wheel.Decreasing;
            var angle = view.WheelAngle;
            game.Frames(1);
            frames++;
            var turned = angle - view.WheelAngle;
            if (turned != 0)
            {
                turning++;
                Assert.Equal(speed, turned, 0.01f);   // the speed is in degrees per frame
            }
            if (wheel.Multiplier > speed)
            {
                up++;
                Assert.Equal(0.5f, wheel.Multiplier - speed, 0.0001f);
            }
            else if (decreasing && speed > 0) Assert.Equal(SpinWheelHelper.Reducer, speed - wheel.Multiplier, 0.0001f);
            highest = MathF.Max(highest, wheel.Multiplier);
        } while ((wheel.Rewarded || frames < 2) && frames < 1000);

        Assert.Equal(framesUp, up);
        Assert.Equal(top, highest, 0.0001f);
        Assert.Equal(framesTurning, turning);
        Assert.True(wheel.IsStoped);
        Assert.Equal([tag], view.TagsUnderPin());
        // Resting well inside a wedge keeps small rounding differences from handing the prize to
        // its neighbour.
        Assert.True(view.PinDistanceToBorder() > 10, $"rest is {view.PinDistanceToBorder()}° from a border");

        game.Frames(2);
        Assert.Equal([popup], view.Popups());
        Assert.Equal(Constants.DefaultPoints + coins, game.Coins());
        Assert.False(wheel.IsStoped);   // reset: the pointer stops reporting
        // Further frames must neither open a second popup nor pay again.
        game.Frames(5);
        Assert.Single(view.Popups());
        Assert.Equal(Constants.DefaultPoints + coins, game.Coins());
    }

    /// <summary>
    /// Thirty seeds with three spins each make 90 spins, enough here for all five wedges to turn
    /// up. A rest on a border would put two wedges under the pointer and fail the Single check. The
    /// seeds are fixed, so a failure can be repeated.
    /// </summary>
    [Fact]
    public void Over_many_seeded_spins_the_resting_pointer_meets_exactly_one_wedge_and_one_prize_follows()
    {
        var seen = new HashSet<string>();
        for (var seed = 1; seed <= 30; seed++)
        {
            using var run = new ServiceWorld(seed, before: w => GameServices.Settings(w).AdsMode = AdsMode.Instant);
            run.Load(SceneNames.SpinWheel);
            run.Seconds(2f);
            var view = new SpinWheelView(run.World);
            for (var spin = 0; spin < 3; spin++)
            {
                run.Tap("SpinAdButton");
                var frames = 0;
                while (!view.Helper.IsStoped && frames++ < 1000) run.Frames(1);
                var under = view.TagsUnderPin();
                Assert.Single(under);
                seen.Add(under[0]);
                run.Frames(2);
                Assert.Single(view.Popups());
                ClosePrize(run.Seconds, run.Tap);
                run.Seconds(1.2f);   // the controls are back and the next advert has loaded
            }
        }
        Assert.Equal(["10", "100", "30", "5", "TryAgain"], seen.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Goes round the circle in quarter degrees, 1440 angles, by setting the wheel's angle
    /// directly. A gap between wedges would leave a spin without a prize; two at once are tolerated
    /// within 1° of a border.
    /// </summary>
    [Fact]
    public void The_wedges_cover_the_whole_rim_under_the_pointer_and_a_thin_trigger_meets_two_only_at_a_border()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.SpinWheel);
        var view = new SpinWheelView(game.World);
        Assert.Equal(SpinWheelScene.SegmentTags.Count, view.Segments.Count());
        for (var a = 0f; a < 360; a += 0.25f)
        {
            view.Helper.Wheel!.LocalEulerAngles = new System.Numerics.Vector3(0, 0, a);
            var under = view.TagsUnderPin();
            Assert.NotEmpty(under);
            if (view.PinDistanceToBorder() > 1) Assert.Single(under);
        }
    }

    /// <summary>
    /// After the close, 0.6 s finds the popup gone but the controls still hidden; 0.15 s more makes
    /// 0.75 s, when they are back.
    /// </summary>
    [Fact]
    public void The_controls_hide_while_the_wheel_turns_and_return_three_quarters_of_a_second_after_the_prize_is_closed()
    {
        var (game, view) = Open();
        using var _ = game;
        var spinButton = game.Named("SpinAdButton");
        var nothanks = game.Named("Nothanks");
        game.Tap("SpinAdButton");
        game.Frames(3);
        Assert.True(view.Helper.Rewarded);
        Assert.False(spinButton.ActiveSelf);
        Assert.False(nothanks.ActiveSelf);

        UntilPrize(game, view);
        Assert.False(spinButton.ActiveSelf);
        Assert.True(game.World.Find("PopUpBg") is not null);
        ClosePrize(game.Seconds, game.Tap);
        Assert.Null(game.World.Find("PopUpBg"));
        game.Seconds(0.6f);
        Assert.Empty(view.Popups());   // gone 0.5 s after the close
        Assert.False(spinButton.ActiveSelf);
        game.Seconds(0.15f);
        Assert.True(spinButton.ActiveSelf);
        Assert.True(nothanks.ActiveSelf);
    }

    /// <summary>
    /// Both spins get the same peak, so equal starts must give equal rests; a spin that began where
    /// the last one stopped would end elsewhere.
    /// </summary>
    [Fact]
    public void Every_spin_starts_from_the_recorded_angle_not_from_where_the_last_one_stopped()
    {
        var (game, view) = Open();
        using var _ = game;
        var start = view.Helper.StartRotation.Z;
        var rests = new List<float>();
        for (var spin = 0; spin < 2; spin++)
        {
            view.ChoosePeak(1);
            view.Helper.SpinReward();
            game.Frames(1);
            Assert.Equal(start - 1, view.WheelAngle, 0.001f);   // back at the start, then the first step of 1°
            UntilPrize(game, view);
            rests.Add(view.WheelAngle);
            ClosePrize(game.Seconds, game.Tap);
            game.Seconds(1f);
        }
        Assert.Equal(rests[0], rests[1], 0.001f);
    }

    /// <summary>
    /// The reward has to come between 4.5 s and 5.1 s after the press, and the wheel waits for it.
    /// The prize then gives 50 + 30 = 80.
    /// </summary>
    [Fact]
    public void A_whole_spin_through_a_watched_advert_pays_after_the_countdown()
    {
        var (game, view) = Open(AdsMode.Normal);
        using var _ = game;
        view.ChoosePeak(2);   // a peak of 47.8 rests on "30"
        game.Tap("SpinAdButton");
        Assert.NotNull(game.World.Ads().Overlay);
        game.Seconds(4.5f);
        Assert.False(view.Helper.Rewarded);
        game.Seconds(0.6f);
        Assert.True(view.Helper.Rewarded);
        UntilPrize(game, view);
        Assert.Equal(["ThirtyCoin"], view.Popups());
        Assert.Equal(80, game.Coins());
    }

    /// <summary>
    /// With no advert to show, the press must leave wheel, controls and balance as they were, and
    /// the status line is what tells the player why.
    /// </summary>
    [Fact]
    public void Without_a_loaded_advert_the_spin_control_does_nothing()
    {
        var (game, view) = Open(AdsMode.None);
        using var _ = game;
        game.Tap("SpinAdButton");
        game.Seconds(3f);
        Assert.False(view.Helper.Rewarded);
        Assert.Equal(0, view.WheelAngle);
        Assert.True(game.Named("SpinAdButton").ActiveSelf);
        Assert.Equal(Constants.DefaultPoints, game.Coins());
        var status = game.Named("AdStatus").GetComponent<Engine.TextLabel>()!;
        Assert.Equal(UI.RewardedAdStatus.Waiting, status.Text);
        // A few seconds on it says there is none for now; a press tries again.
        game.Seconds(UI.RewardedAdStatus.NoVideoAfter);
        Assert.Equal(UI.RewardedAdStatus.NoVideo, status.Text);
        game.Tap("SpinAdButton");
        Assert.Equal(UI.RewardedAdStatus.Waiting, status.Text);
    }

    /// <summary>
    /// At 5.2 s the advert's countdown is over, so the wheel is already turning when the line is
    /// read.
    /// </summary>
    [Fact]
    public void While_the_wheel_spins_its_status_line_is_blank()
    {
        var (game, view) = Open(AdsMode.Normal);
        using var _ = game;
        game.Tap("SpinAdButton");
        game.Seconds(5.2f);
        Assert.True(view.Helper.Rewarded);
        game.Frames(2);
        Assert.Equal("", game.Named("AdStatus").GetComponent<Engine.TextLabel>()!.Text);
    }

    /// <summary>
    /// The level index counts from zero, so index 10 is level 11. The stored last level stays at
    /// 10: declining the wheel moves the player on without counting another win.
    /// </summary>
    [Fact]
    public void No_thanks_after_level_10_leads_to_level_11()
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(Constants.CurrentLevel, 10);
        game.Prefs.SetInt(Constants.PlayerLastLevel, 10);   // the win or skip that led to the wheel
        game.Load(SceneNames.SpinWheel);
        game.Seconds(0.7f);
        game.Tap("Nothanks");
        game.Frames(1);
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.Equal(10, LevelList.LevelId);
        Assert.Equal(10, game.Prefs.GetInt(Constants.PlayerLastLevel));
    }

    /// <summary>
    /// Checks the way into the wheel, with the same stored levels that the test above starts from.
    /// </summary>
    [Fact]
    public void Winning_level_10_and_pressing_next_reaches_the_wheel()
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(Constants.CurrentLevel, 10);
        game.Prefs.SetInt(Constants.PlayerLastLevel, 10);
        game.Load(SceneNames.Win);
        game.Seconds(2.7f);
        game.Tap("NextButton");
        game.Frames(1);
        Assert.Equal(SceneNames.SpinWheel, game.Scene);
    }
}
