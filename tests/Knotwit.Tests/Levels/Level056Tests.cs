/*
 * Checks level 56, where the hint icon itself is the answer: dragged to the middle it lights the
 * room and wins. The icon keeps its usual job, so a tap still opens the hint and costs coins,
 * while a drag must do neither. The games start with 50 coins, which makes any charge visible.
 */
using System.Numerics;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level056Tests
{
    [Fact]
    public void The_bulb_icon_dropped_in_the_middle_lights_the_room_and_wins_without_a_hint()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.Play(56);
        game.DragTo("PointIcon", new Vector2(0, 60));

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(Level_056.BlackState, game.Named("Level_056").GetComponent<Animator>()!.CurrentState);
        Assert.True(game.Shown("CorrectAnswer"));
        Assert.True(game.Shown("Bulb"));
        // No popup and an unchanged purse show that letting the icon go was not also taken for a
        // tap on it.
        Assert.Equal(0, game.PopupCount());
        Assert.Equal(50, game.Coins());
    }

    [Theory]
    [InlineData(0, 430)]
    [InlineData(-300, -380)]
    [InlineData(300, 200)]
    [InlineData(0, -560)]
    public void The_bulb_icon_let_go_off_the_middle_does_nothing_and_can_be_dragged_again(float x, float y)
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.Play(56);
        game.DragTo("PointIcon", new Vector2(x, y));
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));
        Assert.Equal(0, game.PopupCount());
        Assert.Equal(50, game.Coins());
        Assert.False(game.Shown("Bulb"));

        // The failed drop must leave the icon usable.
        game.DragTo("PointIcon", new Vector2(0, 60));
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void A_tap_on_the_bulb_is_still_the_hint()
    {
        var (game, _) = EconomyGame.Start();
        using var _g = game;
        game.Play(56);
        game.Tap("PointIcon");
        Assert.True(game.Shows("HintPopup"));
        Assert.Equal(40, game.Coins());
        Assert.Equal(0, game.LevelEnds("win"));
    }
}
