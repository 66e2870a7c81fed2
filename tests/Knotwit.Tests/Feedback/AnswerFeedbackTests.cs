/*
 * Plays out what the player sees and hears after answering, or after not answering, in a small
 * test level opened as number 12. Each test opens that level through Level, triggers LevelWin,
 * LevelFail or a tap, then moves game time in steps that stop just before and just after a
 * deadline. The popup, hint, clap and confetti are looked up in the running game by component or
 * object name. AlartPopup's TargetDt and CurrentTriesCount are read from the type rather than from
 * an instance, so they can be checked across scene loads.
 */
using Knotwit.Engine;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Feedback;

public class AnswerFeedbackTests
{
    /// <summary>
    /// The caller owns the returned fixture and disposes it with using; the level comes back
    /// through the out parameter so a test can call LevelWin or LevelFail directly instead of
    /// solving a puzzle.
    /// </summary>
    private static GameFixture Level(out TestLevel level)
    {
        var game = new GameFixture();
        game.OpenWith(12, TestLevel.Build);
        level = game.Component<TestLevel>();
        return game;
    }

    /// <summary>
    /// Looks the button up anew on each call, so after a scene is opened again it returns the new
    /// scene's transition, whose TriggerCount starts at 0.
    /// </summary>
    private static UiTransition Hint(GameFixture game) => game.Named("HintButton").GetComponent<UiTransition>()!;
    private static SceneObject Content(GameFixture game) => game.Component<AlartPopup>().Content!;
    private static Picture? Status(GameFixture game) => game.Component<AlartPopup>().StatusImage!.Picture;

    /// <summary>
    /// The running total is 4.9, 5.1, 6.6, 14.8 and 15.0 s. The second wait is counted from the
    /// first lighting at 5 s, not from the moment the highlight stops, which is why the count
    /// becomes 2 around 15 s.
    /// </summary>
    [Fact]
    public void Without_a_tap_the_hint_lights_up_after_5_seconds_then_after_10_more()
    {
        using var game = Level(out _);
        var hint = Hint(game);
        game.Seconds(4.9f);
        Assert.Equal(0, hint.TriggerCount);
        game.Seconds(0.2f);
        Assert.Equal(1, hint.TriggerCount);
        Assert.True(hint.IsPlaying);
        game.Seconds(1.5f);
        Assert.False(hint.IsPlaying);
        game.Seconds(8.2f);
        Assert.Equal(1, hint.TriggerCount);
        game.Seconds(0.2f);
        Assert.Equal(2, hint.TriggerCount);
    }

    [Fact]
    public void A_tap_at_4_9_seconds_restarts_the_idle_count()
    {
        using var game = Level(out _);
        var hint = Hint(game);
        game.Seconds(4.85f);
        game.Host.Tap(new System.Numerics.Vector2(0, 100));
        // This is 9.65 s after opening but only 4.8 s after the tap. Without a restart the hint
        // would have lit at 5 s, 0.15 s after the tap.
        game.Seconds(4.8f);
        Assert.Equal(0, hint.TriggerCount);
        game.Seconds(0.2f);
        Assert.Equal(1, hint.TriggerCount);
    }

    [Fact]
    public void The_doubled_interval_carries_over_to_the_next_level_scene_but_the_count_restarts()
    {
        using var game = Level(out _);
        game.Seconds(5.1f);
        Assert.Equal(1, Hint(game).TriggerCount);
        game.Seconds(3);   // 3 s into the next 10 s
        // Opening the level again builds a new scene 3 s into the 10 s wait. Had the elapsed time
        // carried over, the hint would light after about 7 more seconds; the checks at 9.8 and
        // 10.1 s show that a whole 10 s is counted again.
        game.OpenWith(12, TestLevel.Build);
        var hint = Hint(game);
        Assert.Equal(0, hint.TriggerCount);
        game.Seconds(9.8f);
        Assert.Equal(0, hint.TriggerCount);
        game.Seconds(0.3f);
        Assert.Equal(1, hint.TriggerCount);
        // The interval doubles with each idle lighting: 5, then 10, then 20 s. The second doubling
        // happens in the new scene, on the value left by the first one.
        Assert.Equal(20, AlartPopup.TargetDt);
    }

    [Fact]
    public void The_popup_and_the_clap_are_hidden_when_the_level_opens()
    {
        using var game = Level(out _);
        Assert.False(Content(game).ActiveSelf);
        Assert.False(game.Component<WinClapAnimation>().Clap!.ActiveSelf);
    }

    [Fact]
    public void A_wrong_answer_shows_the_cross_for_half_a_second_then_lights_the_hint_for_1_5_seconds()
    {
        using var game = Level(out var level);
        level.LevelFail();
        Assert.True(Content(game).ActiveSelf);
        Assert.Same(Icons.Cross, Status(game));
        // At 0.45 s the cross still shows and the hint has not fired; at 0.55 s both have changed.
        // Cross and highlight thus follow each other instead of overlapping.
        game.Seconds(0.45f);
        Assert.True(Content(game).ActiveSelf);
        Assert.Equal(0, Hint(game).TriggerCount);
        game.Seconds(0.1f);
        Assert.False(Content(game).ActiveSelf);
        Assert.Equal(1, Hint(game).TriggerCount);
        // The count stays at 1 while the highlight plays and is back at 0 once it ends, so it must
        // be read before the next 1.5 s pass.
        Assert.Equal(1, AlartPopup.CurrentTriesCount);
        game.Seconds(1.5f);
        Assert.False(Hint(game).IsPlaying);
        Assert.Equal(0, AlartPopup.CurrentTriesCount);
    }

    [Fact]
    public void A_second_wrong_answer_0_2_seconds_after_the_first_shows_its_cross_for_its_own_half_second_and_lights_the_hint_once()
    {
        using var game = Level(out var level);
        level.LevelFail();
        game.Seconds(0.2f);
        level.LevelFail();
        game.Seconds(0.35f);   // 0.55 s after the first: the first's hide and highlight are gone with it
        Assert.True(Content(game).ActiveSelf);
        Assert.Same(Icons.Cross, Status(game));
        Assert.Equal(0, Hint(game).TriggerCount);
        // A timer left over from the first answer would have hidden the second cross at 0.5 s, or
        // fired the hint twice. A trigger count and a tries count of 1, not 2, show that only the
        // second answer's sequence ran to its end.
        game.Seconds(0.2f);    // 0.55 s after the second
        Assert.False(Content(game).ActiveSelf);
        Assert.Equal(1, Hint(game).TriggerCount);
        Assert.Equal(1, AlartPopup.CurrentTriesCount);
        game.Seconds(1.5f);
        Assert.False(Hint(game).IsPlaying);
        Assert.Equal(0, AlartPopup.CurrentTriesCount);
    }

    /// <summary>
    /// Both delays fall inside the wrong answer's half second, so its hide and highlight are still
    /// pending when the win arrives. 0.45 s leaves just 0.05 s before they would run.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.45f)]
    public void A_right_answer_soon_after_a_wrong_one_keeps_its_tick_for_the_full_second_and_the_hint_stays_dark(float after)
    {
        using var game = Level(out var level);
        level.LevelFail();
        game.Seconds(after);
        level.LevelWin();
        Assert.True(Content(game).ActiveSelf);
        Assert.Same(Icons.Tick, Status(game));
        Assert.Equal(0, AlartPopup.CurrentTriesCount);
        // With the 0.45 s delay this is 1.35 s after the wrong answer, well past its 0.5 s
        // deadline, so a pending hide that survived the win would have removed the tick by now.
        game.Seconds(0.9f);
        Assert.True(Content(game).ActiveSelf);
        Assert.Same(Icons.Tick, Status(game));
        Assert.Equal(0, Hint(game).TriggerCount);
        Assert.Equal(0, AlartPopup.CurrentTriesCount);
        // 1.1 s after the win the tick's second is over and the win scene has been loaded.
        game.Seconds(0.2f);
        Assert.Equal("Win", game.Scene);
    }

    [Fact]
    public void A_right_answer_shows_the_tick_for_a_second_and_the_clap_with_its_sound()
    {
        using var game = Level(out var level);
        var audio = (SilentAudioOutput)game.World.Audio;
        // Drops sounds from opening the level, so the list compared below holds just what the win
        // plays: one clap and nothing else.
        audio.Played.Clear();
        level.LevelWin();
        var clap = game.Component<WinClapAnimation>().Clap!;
        Assert.True(clap.ActiveInHierarchy);
        Assert.Equal(["clap"], audio.Played.Select(p => p.Clip));
        Assert.Same(Icons.Tick, Status(game));
        game.Seconds(0.95f);
        Assert.True(Content(game).ActiveSelf);
        Assert.True(clap.ActiveInHierarchy);
        Assert.Equal(0, Hint(game).TriggerCount);
    }

    [Fact]
    public void The_popups_never_take_the_pointer_from_the_level()
    {
        using var game = Level(out var level);
        level.LevelWin();
        game.Host.Frame();
        var events = game.World.Events;
        foreach (var o in new[] { Content(game), game.Component<WinClapAnimation>().Clap! })
        {
            var hit = events.Raycast(game.Host.ToScreen(game.CanvasPoint(o)));
            // Hitting nothing, or something of the level beneath, passes; the test fails only when
            // the raycast lands within the popup or clap itself, since that would keep touches
            // from the level.
            Assert.True(hit is null || !hit.IsDescendantOf(o), $"{o.Name} takes the pointer ({hit})");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mark_pops_in_large_beside_the_last_touch_and_settles_into_its_badge(bool right)
    {
        using var game = Level(out var level);
        var touch = new System.Numerics.Vector2(-120, -60);
        game.Host.Tap(touch);
        if (right) level.LevelWin(); else level.LevelFail();
        // Sampled at 0.2 s, while the mark is still large and away from its badge. It must be
        // before 0.5 s, because a wrong answer's popup is hidden by then.
        game.Seconds(0.2f);
        var mark = game.Component<AlartPopup>().StatusImage!.Object;
        var at = game.CanvasPoint(mark);
        // The scale is read from the mark's parent, which is the object the animation enlarges; it
        // must be back at 1 once the mark has settled.
        Assert.True(mark.Parent!.LocalScale.X > 1.7f, $"the mark is only {mark.Parent.LocalScale.X} times its badge size");
        // Beside the touch, towards its badge: near the action but not on it, and well away from the corner.
        var badge = game.CanvasPoint(Content(game));
        Assert.InRange(System.Numerics.Vector2.Distance(at, touch), FeedbackPop.BesideAction - 20, FeedbackPop.BesideAction + 20);
        Assert.True(System.Numerics.Vector2.Distance(at, badge) > 150, "the mark pops in at its badge");
        // On the way from the touch to the badge, so its flight home crosses nothing new.
        Assert.Equal(System.Numerics.Vector2.Distance(touch, badge), System.Numerics.Vector2.Distance(touch, at) + System.Numerics.Vector2.Distance(at, badge), 25f);
        Assert.True(mark.DrawOnTopInHierarchy(), "the big mark may be covered by the level");
        // The corner shows no empty disc while the mark is away from it.
        var disc = Content(game).Children.Single(c => c.Name == "Badge");
        Assert.False(disc.ActiveInHierarchy, "the badge's disc shows before its mark arrives");
        // The cross is gone after half a second, so only the tick, which stays for a second, can
        // be checked at rest in its badge 0.7 s after the answer.
        if (!right) return;
        game.Seconds(0.5f);
        Assert.Equal(1, mark.Parent.LocalScale.X, 0.001f);
        Assert.Equal(game.CanvasPoint(Content(game)), game.CanvasPoint(mark));
        Assert.True(disc.ActiveInHierarchy, "the badge's disc does not show under its mark");
    }

    [Fact]
    public void A_win_throws_confetti_over_the_level_that_falls_fades_and_is_gone_before_the_win_screen()
    {
        using var game = Level(out var level);
        var confetti = game.Component<WinClapAnimation>().Burst!.Object;
        Assert.False(confetti.ActiveSelf);
        level.LevelWin();
        Assert.True(confetti.ActiveSelf);
        Assert.True(confetti.DrawOnTop);
        game.Seconds(0.35f);
        // Piece positions are taken 0.35 s into the burst, when they have spread out but are not
        // yet gone; a piece count other than WinBurst.Pieces fails before the spread is judged.
        var spots = confetti.Children.Select(c => game.CanvasPoint(c)).ToList();
        Assert.Equal(WinBurst.Pieces, spots.Count);
        // Out in every direction but down: left and right of the middle, and above it.
        Assert.Contains(spots, p => p.X < -150);
        Assert.Contains(spots, p => p.X > 150);
        Assert.Contains(spots, p => p.Y > 300);
        // Brings the total to 0.03 s past WinBurst.Seconds. The scene must still be the level, so
        // lengthening the burst beyond the win's one-second delay would break this.
        game.Seconds(WinBurst.Seconds - 0.35f + 0.03f);
        Assert.False(confetti.ActiveSelf);
        Assert.Equal("Level", game.Scene);
    }
}

/// <summary>
/// Drawing on top applies to a whole subtree, so the search climbs from the object itself to the
/// root and succeeds at the first one with the flag set. Testing the mark alone would miss a flag
/// set on its parent.
/// </summary>
internal static class DrawOnTopExtensions
{
    public static bool DrawOnTopInHierarchy(this SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent) if (p.DrawOnTop) return true;
        return false;
    }
}
