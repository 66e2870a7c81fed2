/*
 * Plays level 76, where three boxes take number pieces and the nine becomes a six after six taps.
 * TurnNine and Fill do the moves, and the tests then count win and fail events. The level judges
 * when the third box fills, by what the nine shows at that moment, and judges once. A fail is
 * followed shortly by a new level object, so tests that go on after it must fetch the level again.
 */
using Knotwit.Controllers;
using Knotwit.Levels.Level_076;
using Knotwit.Tests.Support;
using LevelSeventySix = Knotwit.Levels.Level_076.Level_076;

namespace Knotwit.Tests.Levels;

public class Level076Tests
{
    /// <summary>
    /// Each tap is given two frames to take effect before the next one. At 30 degrees a tap, six
    /// taps make the half turn that changes the tag from "9" to "6".
    /// </summary>
    private static void TurnNine(GameFixture game, int taps)
    {
        for (var i = 0; i < taps; i++)
        {
            game.Tap("Num9");
            game.Frames(2);
        }
    }

    /// <summary>
    /// Pieces go to Box_1, Box_2 and so on in the order given. The two frames at the end let the
    /// level judge the filled boxes before a test counts events.
    /// </summary>
    private static void Fill(GameFixture game, params string[] pieces)
    {
        for (var i = 0; i < pieces.Length; i++) game.DragTo(pieces[i], "Box_" + (i + 1));
        game.Frames(2);
    }

    [Theory]
    [InlineData("Num11", "Num13", "Num9")]
    [InlineData("Num9", "Num11", "Num13")]
    [InlineData("Num13", "Num9", "Num11")]
    public void Eleven_thirteen_and_the_nine_turned_into_a_six_win_once_in_any_boxes(params string[] order)
    {
        using var game = new GameFixture();
        game.Play(76);
        TurnNine(game, 6);
        Assert.Equal("6", game.Named("Num9").Tag);
        Fill(game, order);

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.True(game.Shown("CorrectAnswer"));
        // The boxes stay full during these frames, so a level that judged on every frame would log
        // more wins.
        game.Frames(5);
        Assert.Equal(1, game.LevelEnds("win"));
    }

    /// <summary>
    /// The taps leave the nine at 0, 90 and 150 degrees, all short of the 180 that makes it a six.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]   // a quarter turn and a half: still a nine
    [InlineData(5)]
    public void A_nine_not_fully_turned_fails_once_and_the_level_is_built_afresh_keeping_the_hint(int taps)
    {
        using var game = new GameFixture();
        game.Play(76);
        TurnNine(game, taps);
        Assert.Equal("9", game.Named("Num9").Tag);
        // The flag is set before the fail so that the check after the rebuild shows it was kept,
        // while TurnsDone starts again at 0.
        PopupController.Instance.Hint = true;
        var before = game.Level<LevelSeventySix>();
        Fill(game, "Num11", "Num13", "Num9");

        Assert.Equal(1, game.LevelEnds("fail"));
        // Right after the fail the old level is still in place; the swap comes within the next 0.6
        // seconds.
        Assert.Same(before, game.Level<LevelSeventySix>());
        game.Seconds(0.6f);
        var after = game.Level<LevelSeventySix>();
        Assert.NotSame(before, after);
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.True(PopupController.Instance.Hint);
        Assert.Equal(0, after.TurnsDone);

        // The fresh level plays as the first did.
        TurnNine(game, 6);
        Fill(game, "Num9", "Num13", "Num11");
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void The_nine_turns_thirty_degrees_a_tap_and_a_seventh_tap_changes_nothing()
    {
        using var game = new GameFixture();
        game.Play(76);
        var nine = game.Named("Num9");
        TurnNine(game, 5);
        Assert.Equal(150, nine.LocalEulerAngles.Z, 3);
        Assert.Equal("9", nine.Tag);
        TurnNine(game, 1);
        Assert.Equal("6", nine.Tag);
        // A seventh turn would give 210 degrees; the angle stays at 180 and TurnsDone at 6.
        TurnNine(game, 1);
        Assert.Equal(180, nine.LocalEulerAngles.Z, 3);
        Assert.Equal(6, game.Level<LevelSeventySix>().TurnsDone);
    }

    [Fact]
    public void A_full_box_takes_no_other_piece_and_a_taken_piece_stays_put()
    {
        using var game = new GameFixture();
        game.Play(76);
        game.DragTo("Num11", "Box_1");
        var box = game.Named("Box_1");
        Assert.True(box.GetComponent<Ellipse>()!.fill);
        Assert.Equal(box.Position, game.Named("Num11").Position);

        var home = game.LocalPosition("Num15");
        // Box_1 already holds Num11, so Num15 is turned away, and 0.8 seconds is enough for it to
        // glide home.
        game.DragTo("Num15", "Box_1");
        game.Seconds(0.8f);
        Assert.Equal(home, game.LocalPosition("Num15"));
        Assert.True(box.GetComponent<Ellipse>()!.oneDone);

        // A placed piece has its DragDrop disabled, so this pull leaves it in the box. With one
        // box full, nothing has been judged yet.
        game.DragTo("Num11", new System.Numerics.Vector2(0, -400));
        game.Seconds(0.8f);
        Assert.Equal(box.Position, game.Named("Num11").Position);
        Assert.False(game.Named("Num11").GetComponent<DragDrop>()!.Enabled);
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));
    }

    [Theory]
    [InlineData(6, "win")]
    [InlineData(5, "fail")]   // 150°: not yet a six
    public void A_nine_turned_in_its_box_counts_as_it_shows_when_the_third_box_fills(int taps, string outcome)
    {
        using var game = new GameFixture();
        game.Play(76);
        // The nine is placed unturned and tapped afterwards: a piece in a box can no longer be
        // dragged but still turns.
        game.DragTo("Num9", "Box_1");
        TurnNine(game, taps);
        game.DragTo("Num11", "Box_2");
        game.DragTo("Num13", "Box_3");
        game.Frames(2);

        Assert.Equal(1, game.LevelEnds(outcome));
        Assert.Equal(1, game.LevelEnds("win") + game.LevelEnds("fail"));
    }

    [Fact]
    public void The_sum_is_judged_once_when_the_third_box_fills_and_a_later_turn_does_not_change_it()
    {
        using var game = new GameFixture();
        game.Play(76);
        Fill(game, "Num11", "Num13", "Num9");
        Assert.Equal(1, game.LevelEnds("fail"));
        // These taps come after the verdict, so turning the nine into a six brings neither a win
        // nor a second fail.
        TurnNine(game, 6);

        Assert.Equal(0, game.LevelEnds("win"));
        Assert.Equal(1, game.LevelEnds("fail"));
    }

    [Fact]
    public void A_piece_let_go_outside_the_boxes_glides_home_across_them_without_being_caught()
    {
        using var game = new GameFixture();
        game.Play(76);
        var home = game.LocalPosition("Num1");
        // Carried round the boxes and let go above them: on its way back it crosses the first box.
        var host = game.Host;
        host.Touch.Down(0, host.ToScreen(game.CanvasPoint(game.Named("Num1"))));
        host.Frame();
        // The waypoints lead up the left side and then above the boxes, with three frames at each,
        // so the piece is released outside them.
        foreach (var at in new System.Numerics.Vector2[] { new(-340, -40), new(-350, 100), new(-350, 330), new(-255, 340) })
        {
            host.Touch.Move(0, host.ToScreen(at));
            host.Frames(3);
        }
        host.Touch.Up(0);
        host.Frame();
        // One frame after release the piece is still high up, which proves that the way home lies
        // ahead of it and it was not caught at once.
        Assert.True(game.LocalPosition("Num1").Y > 300);
        game.Seconds(1.2f);
        Assert.Equal(home, game.LocalPosition("Num1"));
        Assert.False(game.Named("Box_1").GetComponent<Ellipse>()!.fill);
    }
}
