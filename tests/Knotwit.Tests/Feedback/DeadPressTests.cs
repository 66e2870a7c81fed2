/*
 * Checks that pressing a locked level icon or an already claimed gift gives a visible and audible
 * refusal and changes nothing else. ShakesWithSound does the shared work: it runs a press, watches
 * the target's rotation and the recorded sounds, and makes sure the wobble ends where it began.
 * The tests then confirm that the scene, popup and coins are untouched, and that the gift's notice
 * appears and goes.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Feedback;

/// <summary>A press that cannot do anything now still answers visibly: a wobble and the "wrong" sound.</summary>
public class DeadPressTests
{
    /// <summary>
    /// Samples the rotation five frames after the press, mid-wobble, then waits out Shake.Seconds.
    /// A target that does not return to its starting angles fails here at once, while a missing
    /// wobble or sound is reported as false.
    /// </summary>
    private static bool ShakesWithSound(GameFixture game, SceneObject target, Action press)
    {
        var audio = (SilentAudioOutput)game.World.Audio;
        audio.Played.Clear();
        var rest = target.LocalEulerAngles;
        press();
        game.Frames(5);
        var moved = target.LocalEulerAngles != rest;
        game.Seconds(Shake.Seconds + 0.1f);
        Assert.Equal(rest, target.LocalEulerAngles);
        return moved && audio.Played.Any(p => p.Clip == Sounds.Wrong.Name);
    }

    [Fact]
    public void A_locked_level_icon_shakes_and_an_open_one_opens()
    {
        using var game = new GameFixture();
        // With levels unlocked up to 2, icon 10 is locked and icon 2 is open, so one list gives
        // both cases.
        game.Prefs.SetInt(Constants.UnlockedLevel, 2);
        game.Load(SceneNames.LevelList);
        game.Seconds(0.7f);
        var locked = game.Named("10");
        var padlock = locked.Find("Lock")!;
        Assert.True(ShakesWithSound(game, locked, () =>
        {
            game.Host.Tap(locked);
            // Checked inside the press callback because the swell is there right at the tap; by
            // the time the helper returns the padlock is back at scale one.
            Assert.True(padlock.LocalScale.X > 1.5f, "the lock does not swell at the press");
        }));
        Assert.Equal(System.Numerics.Vector3.One, padlock.LocalScale);
        Assert.Equal(SceneNames.LevelList, game.Scene);
        game.Tap("2");
        game.Seconds(0.5f);
        Assert.Equal(SceneNames.Level, game.Scene);
    }

    [Fact]
    public void The_gift_once_claimed_shakes_and_opens_nothing()
    {
        var (game, _) = EconomyGame.Start();
        // A deconstructed variable cannot itself be declared with using, so this second name is
        // what disposes the game.
        using var _g = game;
        game.OpenLevelScene(3);
        game.Component<DailyRewardHelper>().ClaimReward();
        game.Frames(2);
        var gift = game.Named("GiftButton");
        // Read after the claim has paid out, so the later comparison shows only whether the
        // refused tap adds anything.
        var coins = game.Coins();
        Assert.True(ShakesWithSound(game, gift, () => game.Tap("GiftButton")));
        Assert.False(game.Shows("DailyRewardPopup"));
        Assert.Equal(coins, game.Coins());
    }

    [Fact]
    public void The_gift_once_claimed_says_when_the_next_one_comes_for_a_moment()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.OpenLevelScene(3);
        var bubble = game.Named("GiftButton").Find("GiftNoticeBubble")!;
        Assert.False(bubble.ActiveSelf);
        game.Component<DailyRewardHelper>().ClaimReward();
        game.Frames(2);

        game.Tap("GiftButton");
        Assert.True(bubble.ActiveInHierarchy);
        Assert.Equal("Come back tomorrow", bubble.Find("GiftNoticeText")!.GetComponent<TextLabel>()!.Text);
        // The notice is still up 0.2 s before GiftNotice.Seconds has passed and gone 0.1 s after
        // it.
        game.Seconds(GiftNotice.Seconds - 0.2f);
        Assert.True(bubble.ActiveSelf);
        game.Seconds(0.3f);
        Assert.False(bubble.ActiveSelf);
    }
}
