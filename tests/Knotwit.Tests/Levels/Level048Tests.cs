/*
 * Plays level 48 and checks that the rain stops and the win comes once both cloud sliders are low
 * enough together. A small helper turns a side, "Left" or "Right", into its slider component, so a
 * test can set the values directly or drag the clouds with the pointer. The fixture then tells how
 * often a level end was reported, what is shown and where things stand. Each test opens its own
 * game, so no state passes between them.
 */
using System.Numerics;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level048Tests
{
    private static Slider Slider(GameFixture game, string side) => game.Named(side + "Slider").GetComponent<Slider>()!;

    [Theory]
    [InlineData(0f, 0.5f, false)]
    [InlineData(0f, 0.05f, true)]
    [InlineData(0.1f, 0.1f, true)] // at most 0.1: the boundary itself clears the sky
    [InlineData(0.1001f, 0f, false)]
    [InlineData(0.3f, 0.3f, false)]
    public void Both_clouds_at_or_below_a_tenth_stop_the_rain_and_win(float left, float right, bool won)
    {
        using var game = new GameFixture();
        game.Play(48);
        Slider(game, "Left").Value = left;
        Slider(game, "Right").Value = right;
        game.Frames(2);

        Assert.Equal(won ? 1 : 0, game.LevelEnds("win"));
        Assert.Equal(!won, game.Shown("Rain"));
        Assert.Equal(won, game.Shown("DryGirl"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Fact]
    public void A_cloud_moved_back_before_the_other_arrives_has_to_be_moved_again()
    {
        using var game = new GameFixture();
        game.Play(48);
        Slider(game, "Left").Value = 0;
        // Left goes to 0 and back to 0.5 before Right reaches 0.05, so the two are never low
        // together; the earlier visit to 0 must not be remembered.
        Slider(game, "Left").Value = 0.5f;
        Slider(game, "Right").Value = 0.05f;
        game.Frames(2);
        Assert.Equal(0, game.LevelEnds("win"));

        Slider(game, "Left").Value = 0;
        game.Frames(2);
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void Dragging_the_clouds_outwards_wins_once_and_later_drags_move_nothing()
    {
        using var game = new GameFixture();
        game.Play(48);
        game.DragTo("LeftCloud", new Vector2(-340, 250));
        Assert.Equal(0, Slider(game, "Left").Value);
        Assert.Equal(0, game.LevelEnds("win"));
        game.DragTo("RightCloud", new Vector2(340, 250));
        // The win comes as the cloud passes a tenth, and the clouds stay where they are from then on.
        var right = Slider(game, "Right").Value;
        Assert.InRange(right, 0f, Level_048.ClearedValue);
        Assert.Equal(1, game.LevelEnds("win"));

        var at = game.Named("LeftCloud").Position;
        // Both drags aim for the middle and would raise the values again if the clouds still
        // answered after the win.
        game.DragTo("LeftCloud", new Vector2(0, 250), 0.2f);
        game.DragTo("RightCloud", new Vector2(0, 250), 0.2f);
        Assert.Equal(at, game.Named("LeftCloud").Position);
        Assert.Equal(right, Slider(game, "Right").Value);
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void The_rain_follows_its_cloud()
    {
        using var game = new GameFixture();
        game.Play(48);
        game.DragTo("RightCloud", new Vector2(300, 250));
        game.Frames(1);
        Assert.Equal(game.Named("RightCloud").Position.X, game.Named("RightRain").Position.X, 0.01);
        Assert.Equal(game.Named("LeftCloud").Position.X, game.Named("LeftRain").Position.X, 0.01);
        // The pointer was taken to 300, yet the cloud comes to rest at 260.
        Assert.Equal(260, game.CanvasPoint(game.Named("RightCloud")).X, 0.5);
    }
}
