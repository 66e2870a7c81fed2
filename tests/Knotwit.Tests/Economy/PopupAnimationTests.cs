/*
 * Samples popup positions and scales at chosen moments to pin down the opening and closing
 * motions. PopupController creates a popup from a template and holds it in m_ContentClone;
 * ClosePopup animates it away before it is destroyed, while DestryPopup skips the animation. Tests
 * open a popup, advance time by seconds or frames and compare its pose, and successive waits add
 * up.
 */
using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Economy;

public class PopupAnimationTests
{
    private const float Near = 0.03f;

    /// <summary>
    /// Returns the popup before any further frame runs, so a test can see its starting pose, which
    /// for the standard motion is 20 below and at zero scale.
    /// </summary>
    private static SceneObject Open(GameFixture game, Action<PopupController> show)
    {
        game.OpenLevelScene(12, 0);
        var host = game.Host();
        show(host);
        return host.m_ContentClone!;
    }

    [Fact]
    public void The_standard_animation_rises_from_below_while_growing_overshoots_dips_and_settles()
    {
        using var game = EconomyGame.Start().Game;
        var popup = Open(game, h => h.ncpopupShow());
        Assert.Equal(-20, popup.Position.Y, Near);
        Assert.Equal(0, popup.LocalScale.X, Near);

        // Measured from opening, the popup is full size at 0.2 seconds, 0.5 too high at 0.4, 0.2
        // too low at 0.6 and exactly at rest by 0.7.
        game.Seconds(0.2f);
        Assert.Equal(1, popup.LocalScale.X, Near);          // the growth runs alongside the rise
        Assert.InRange(popup.Position.Y, -19, 0.4f);
        game.Seconds(0.2f);
        Assert.Equal(0.5f, popup.Position.Y, Near);
        game.Seconds(0.2f);
        Assert.Equal(-0.2f, popup.Position.Y, Near);
        game.Seconds(0.1f);
        Assert.Equal(Vector3.Zero, popup.Position);
        Assert.Equal(1, popup.LocalScale.Y, Near);
    }

    [Fact]
    public void The_daily_reward_popup_settles_at_nine_tenths_scale()
    {
        using var game = EconomyGame.Start().Game;
        var popup = Open(game, h => h.DailyRewardsPopupShow());
        game.Seconds(0.8f);
        Assert.Equal(0.9f, popup.LocalScale.X, Near);
        Assert.Equal(0.9f, popup.LocalScale.Y, Near);
        Assert.Equal(0, popup.Position.Y, Near);
    }

    [Fact]
    public void The_spin_wheel_animation_grows_in_place_past_full_size_and_back()
    {
        using var game = EconomyGame.Start().Game;
        var popup = Open(game, h =>
        {
            // A show without a template opens nothing, so one is supplied before Tenhints runs.
            h.TenCoin = static (w, p) => Knotwit.UI.UiKit.Element(w, p, "TenCoin", 0, 0, 400, 400);
            h.Tenhints();
        });
        Assert.Equal(0, popup.Position.Y, Near);
        game.Seconds(0.2f);
        Assert.Equal(1.2f, popup.LocalScale.X, Near);
        game.Seconds(0.4f);
        Assert.Equal(1, popup.LocalScale.X, Near);
        Assert.Equal(0, popup.Position.Y, Near);
    }

    [Fact]
    public void Closing_lifts_the_popup_drops_it_away_and_destroys_it_half_a_second_after_the_press()
    {
        using var game = EconomyGame.Start().Game;
        game.OpenLevelScene(12, 50);
        game.Tap("HintButton");
        game.Seconds(0.8f);
        var popup = game.Named("HintPopup");
        game.Tap("HintPopupDestroy");   // the close runs in the last frame of the tap
        // The waits total 17 + 6 + 5 + 2 = 30 frames, which is the half second: lifted at 17,
        // dropped at 23, still alive at 28 and gone by 30.
        game.Frames(17);
        Assert.Equal(1.5f, popup.Position.Y, Near);
        game.Frames(6);
        Assert.Equal(-20, popup.Position.Y, Near);
        game.Frames(5);
        Assert.True(popup.IsAlive);
        game.Frames(2);
        Assert.False(popup.IsAlive);
        Assert.Null(game.Host().m_ContentClone);
    }

    [Fact]
    public void A_close_during_the_opening_takes_over_the_motion()
    {
        using var game = EconomyGame.Start().Game;
        var popup = Open(game, h => h.ncpopupShow());
        game.Seconds(0.1f);
        game.Host().ClosePopup();
        // An opening motion that kept running would pull the popup back towards 0. The two waits
        // put its end no later than 0.55 seconds after the close.
        game.Seconds(0.4f);
        Assert.Equal(-20, popup.Position.Y, Near);
        game.Seconds(0.15f);
        Assert.False(popup.IsAlive);
    }

    [Fact]
    public void Destroying_at_once_removes_the_popup_at_the_end_of_the_frame()
    {
        using var game = EconomyGame.Start().Game;
        var popup = Open(game, h => h.ncpopupShow());
        game.Host().DestryPopup();
        game.Frames(1);
        Assert.False(popup.IsAlive);
        Assert.Null(game.Host().m_ContentClone);
    }

    [Fact]
    public void A_show_with_no_template_opens_nothing()
    {
        using var game = EconomyGame.Start().Game;
        game.OpenLevelScene(12);
        var host = game.Host();
        host.Fivehints();
        host.Tryagain();
        Assert.Null(host.m_ContentClone);
        // With nothing open, both ways of closing must simply return; an exception would fail the
        // test.
        host.ClosePopup();
        host.DestryPopup();
        game.Frames(1);
    }
}
