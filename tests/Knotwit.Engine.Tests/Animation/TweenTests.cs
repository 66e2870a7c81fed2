/*
 * Checks the tween runner of a world: single tweens, sequences, killing and the easing curves.
 * Tests create tweens on one object, start them through World.Tweens, step the host a known number
 * of frames and compare the object's properties with hand-worked values. Create only builds a
 * tween, which then needs Play or a place in a sequence, while Fade and MoveLocal start theirs
 * themselves. Timing rests on 60 frames to the second, and linear easing is set wherever a halfway
 * value is compared.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Animation;

public class TweenTests
{
    private static (TestGame Game, SceneObject Obj) Game()
    {
        SceneObject? o = null;
        var game = new TestGame(w =>
        {
            o = w.CreateObject("Card");
            // Alpha tweens and Fade act on this group, and the alpha readings below come from it.
            o.AddComponent<CanvasGroup>();
        });
        return (game, o!);
    }

    /// <summary>
    /// With a duration of 0 the target is written and WhenDone runs inside Play, before any frame.
    /// The two extra frames show that the finished tween is not kept and completed a second time.
    /// </summary>
    [Fact]
    public void A_tween_of_no_duration_takes_effect_before_it_returns()
    {
        var (game, o) = Game();
        using var _g = game;
        var done = 0;

        var t = game.World.Tweens.Play(game.World.Tweens.Create(o, TweenProperty.LocalPosition, new Vector3(4, 5, 0), 0).WhenDone(() => done++));

        Assert.Equal(new Vector3(4, 5, 0), o.LocalPosition);
        Assert.True(t.IsDone);
        Assert.Equal(1, done);
        game.Host.Frames(2);
        Assert.Equal(1, done);
        Assert.Equal(0, game.World.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(TweenProperty.LocalPosition)]
    [InlineData(TweenProperty.Position)]
    [InlineData(TweenProperty.LocalScale)]
    [InlineData(TweenProperty.Alpha)]
    [InlineData(TweenProperty.RotationZ)]
    public void A_linear_tween_is_halfway_at_half_time_and_lands_on_its_target(TweenProperty property)
    {
        var (game, o) = Game();
        using var _g = game;
        var parent = game.World.CreateObject("Parent");
        parent.LocalPosition = new Vector3(100, 0, 0);
        // Keeping the local position at 0 puts the object at world x 100, so Position and
        // LocalPosition start from different values and a mix-up of the two spaces would show.
        o.SetParent(parent, worldPositionStays: false);
        float Read() => property switch
        {
            TweenProperty.LocalPosition => o.LocalPosition.X,
            TweenProperty.Position => o.Position.X,
            TweenProperty.LocalScale => o.LocalScale.X,
            TweenProperty.Alpha => o.GetComponent<CanvasGroup>()!.Alpha,
            _ => o.LocalEulerAngles.Z,
        };
        // Read after parenting, since that changes the world position. Position goes from 100 to
        // 102 and must read 101 halfway; LocalScale goes from 1 to 3 and must read 2.
        var from = Read();
        // Alpha starts at 1 in this setup, so its target is 3: the case relies on alpha not being
        // clamped to 1.
        var to = from + 2;
        var done = 0;
        game.World.Tweens.Play(game.World.Tweens.Create(o, property, new Vector3(to, to, to), 1).SetEase(Ease.Linear).WhenDone(() => done++));

        // Half of the one-second tween. The completion count must still be 0 here and become 1
        // only after the next 30 frames.
        game.Host.Frames(30);
        Assert.Equal(from + 1, Read(), 3);
        Assert.Equal(0, done);
        game.Host.Frames(30);

        Assert.Equal(to, Read(), 4);
        Assert.Equal(1, done);
        Assert.Equal(0, game.World.Tweens.ActiveCount);
    }

    [Fact]
    public void A_sequence_plays_its_tweens_one_after_another_each_from_where_the_last_ended()
    {
        var (game, o) = Game();
        using var _g = game;
        var tweens = game.World.Tweens;
        var done = 0;
        // The steps last 0.5 s, 0 s and 0.5 s, so they meet at frame 30 and the whole ends at
        // frame 60. A step must take its start value when its turn comes: had the last one taken x
        // = 0 at creation, x would read 5 at frame 45, not 10.
        var seq = tweens.Sequence()
            .Append(tweens.Create(o, TweenProperty.LocalPosition, new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Append(tweens.Create(o, TweenProperty.LocalScale, new Vector3(3, 3, 1), 0))
            .Append(tweens.Create(o, TweenProperty.LocalPosition, new Vector3(10, 20, 0), 0.5f).SetEase(Ease.Linear));
        seq.OnComplete = () => done++;

        tweens.Play(seq);
        game.Steps()
            .Frames(15)
            .Check("the first step is halfway and the others wait", () =>
            {
                Assert.Equal(5, o.LocalPosition.X, 3);
                Assert.Equal(0, o.LocalPosition.Y);
                Assert.Equal(Vector3.One, o.LocalScale);
            })
            .Frames(15)
            .Check("at the first step's end the instant step ran", () => o.LocalScale == new Vector3(3, 3, 1))
            .Frames(15)
            .Check("the last step starts from the first one's end", () =>
            {
                // The last step is halfway: y has gone from 0 to 10 of 20, while x stays at 10
                // because its start and target agree.
                Assert.Equal(10, o.LocalPosition.X, 3);
                Assert.Equal(10, o.LocalPosition.Y, 2);
            })
            .Frames(15)
            .Check("all done, once", () => seq.IsDone && done == 1 && o.LocalPosition == new Vector3(10, 20, 0))
            .Frames(5)
            .Check("and only once", () => done == 1);
    }

    [Fact]
    public void A_tween_started_on_its_own_runs_alongside_a_sequence()
    {
        var (game, o) = Game();
        using var _g = game;
        var tweens = game.World.Tweens;
        tweens.Play(tweens.Sequence()
            .Append(tweens.Create(o, TweenProperty.LocalPosition, new Vector3(10, 0, 0), 1).SetEase(Ease.Linear)));

        game.Host.Frames(30);
        // The fade is already started when SetEase is called on it; linear easing still covers its
        // whole course because no frame has run in between.
        tweens.Fade(o, 0, 0.5f).SetEase(Ease.Linear);
        game.Host.Frames(15);

        // The move has had 45 of its 60 frames, giving 10 * 0.75 = 7.5. The fade has had 15 of its
        // 30, taking alpha from 1 to 0.5.
        Assert.Equal(7.5f, o.LocalPosition.X, 3);
        Assert.Equal(0.5f, o.GetComponent<CanvasGroup>()!.Alpha, 3);
        // The sequence counts as one active entry and the fade as the other.
        Assert.Equal(2, tweens.ActiveCount);
    }

    /// <summary>
    /// Two ways to end a tween early are tried side by side: killing by object and destroying the
    /// object. In both the completion callback must stay silent and the entry must leave the active
    /// count.
    /// </summary>
    [Fact]
    public void A_tween_stops_without_completing_when_killed_or_when_its_object_is_destroyed()
    {
        var (game, o) = Game();
        using var _g = game;
        var other = game.World.CreateObject("Other");
        var tweens = game.World.Tweens;
        var completions = 0;
        tweens.MoveLocal(o, new Vector3(10, 0, 0), 1).WhenDone(() => completions++);
        tweens.MoveLocal(other, new Vector3(10, 0, 0), 1).WhenDone(() => completions++);
        game.Host.Frames(10);

        tweens.Kill(o);
        game.World.Destroy(other);
        var stoppedAt = o.LocalPosition;
        // Longer than the one-second tweens, so one that was still running would have moved its
        // object and completed by now.
        game.Host.Seconds(2);

        Assert.Equal(stoppedAt, o.LocalPosition);
        Assert.Equal(0, completions);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0, Tween.Apply(ease, 0), 4);
        Assert.Equal(1, Tween.Apply(ease, 1), 4);
        // This check and the next name their own ease, so they do not depend on the theory's
        // argument and repeat with each case.
        Assert.Equal(0.5f, Tween.Apply(Ease.InOutQuad, 0.5f), 4);
        Assert.True(Tween.Apply(Ease.OutBack, 0.8f) > 1, "OutBack overshoots before it settles");
    }
}
