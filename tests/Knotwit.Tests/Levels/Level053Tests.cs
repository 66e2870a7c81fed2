/*
 * Drags the coloured pieces of level 53 and checks what their release does. Blue and yellow
 * brought together make green and set the level's Win flag, and the win is reported a beat later.
 * A colour let go without that mix is a fail and glides back to its home position. One test drives
 * the touch by hand, because it has to look at the level while the piece is still held.
 */
using System.Numerics;
using Knotwit.Levels.Level_053;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level053Tests
{
    /// <summary>
    /// Each row is a piece's name and the local position it starts from and must return to.
    /// </summary>
    public static TheoryData<string, float, float, float> Pieces => new()
    {
        { "YellowTransform", -216, 62, 0 },
        { "BlueTransform", 216, 62, 0 },
        { "RedTransform", 0, 62, 0 },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_colour_let_go_before_the_mix_fails_and_glides_home_at_500(string piece, float x, float y, float z)
    {
        using var game = new GameFixture();
        game.Play(53);
        var home = new Vector3(x, y, z);
        Assert.Equal(home, game.LocalPosition(piece));
        game.DragTo(piece, "LeafBlank");

        Assert.Equal(1, game.LevelEnds("fail"));
        var away = Vector3.Distance(game.LocalPosition(piece), home);
        game.Frames(1);
        // One frame of glide must shorten the way home by speed times frame time, compared to two
        // decimals.
        Assert.Equal(Level_053.ReturnSpeed * game.Host.StepSeconds, away - Vector3.Distance(game.LocalPosition(piece), home), 2);
        game.Seconds(1.2f);
        Assert.Equal(home, game.LocalPosition(piece));
        Assert.False(game.Level<Level_053>().Win);
    }

    [Theory]
    [InlineData("BlueTransform", "YellowTransform")]
    [InlineData("YellowTransform", "BlueTransform")]
    public void The_dragged_colour_turns_green_and_stays_in_hand_and_the_win_follows(string dragged, string resting)
    {
        using var game = new GameFixture();
        game.Play(53);
        var host = game.Host;
        var from = game.CanvasPoint(game.Named(dragged));
        var to = game.CanvasPoint(game.Named(resting));
        host.Touch.Down(0, host.ToScreen(from));
        host.Frame();
        // Thirty small moves carry the finger over, and the last one, at 30 / 30, lands exactly on
        // the resting piece.
        for (var i = 1; i <= 30; i++)
        {
            host.Touch.Move(0, host.ToScreen(Vector2.Lerp(from, to, i / 30f)));
            host.Frame();
        }
        // Still held: the mix has happened and the piece in hand is the green one.
        Assert.True(game.Level<Level_053>().Win);
        Assert.True(game.Shown(dragged));
        Assert.False(game.Shown(resting));
        Assert.True(game.Named(dragged).Find("Green")!.ActiveSelf);
        Assert.False(game.Named(dragged).Find("Picture")!.ActiveSelf);
        Assert.True(game.Shown("LeafGreen"));
        host.Touch.Up(0);
        host.Frame();

        // Let go after the mix: no fail and no glide.
        var at = game.LocalPosition(dragged);
        game.Frames(5);
        Assert.Equal(at, game.LocalPosition(dragged));
        Assert.Equal(0, game.LevelEnds("fail"));
        // The win is reported MixToWin.Beat after the mix, not at the mix itself.
        game.Seconds(MixToWin.Beat);
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void Red_on_the_mixed_green_still_fails_and_goes_home()
    {
        using var game = new GameFixture();
        game.Play(53);
        // Setting the flag directly gives the mixed state without a drag, so the fail counted
        // below can come from the red piece alone.
        game.Level<Level_053>().Win = true;
        game.DragTo("RedTransform", "YellowTransform", 0.2f);
        Assert.Equal(1, game.LevelEnds("fail"));
        game.Seconds(0.6f);
        Assert.Equal(Level_053.RedPosition, game.LocalPosition("RedTransform"));
    }
}
