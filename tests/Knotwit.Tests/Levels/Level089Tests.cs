/*
 * Drags the vegetables of level 89 onto the places and follows what becomes of them. A wrong place
 * must fail and send the vegetable back to its own slot at a fixed speed; a right one pins it, and
 * the win comes with the sixth. Positions are read both locally, where zero is the slot's origin,
 * and in the world, where different slots can be compared.
 */
using System.Numerics;
using Knotwit.Levels.Level_089;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level089Tests
{
    /// <summary>
    /// Adding "Place" to a name gives its target, and the order matters: Take(5) below leaves Corn
    /// for the winning move.
    /// </summary>
    private static readonly string[] s_Vegetables = ["Carrot", "Cucumber", "Brinjal", "Leeks1", "Leeks", "Corn"];

    [Theory]
    [InlineData("Carrot", "CucumberPlace")]
    [InlineData("Leeks", "Leeks1Place")]
    [InlineData("Leeks1", "LeeksPlace")]
    [InlineData("Corn", "BrinjalPlace")]
    public void A_vegetable_on_another_place_is_not_taken_fails_and_glides_to_its_own_home(string item, string place)
    {
        using var game = new GameFixture();
        game.Play(89);
        var home = game.Named(item).Position;
        game.DragTo(item, place);
        game.Frames(1);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.False(game.Named(item).GetComponent<GardenVegetable>()!.Pass);
        // Its home is the origin of its own slot.
        var away = game.LocalPosition(item).Length();
        // Far enough out that the next frame cannot finish the glide and cut the measured step
        // short.
        Assert.True(away > 100);
        game.Frames(1);
        // The glide heads straight for the origin, so one frame shortens the distance by speed
        // times step, compared to two decimals.
        Assert.Equal(Level_089.ReturnSpeed * game.Host.StepSeconds, away - game.LocalPosition(item).Length(), 2);
        game.Seconds(2f);
        Assert.Equal(Vector3.Zero, game.LocalPosition(item));
        Assert.Equal(home, game.Named(item).Position);
    }

    [Fact]
    public void The_six_start_apart()
    {
        using var game = new GameFixture();
        game.Play(89);
        // Two vegetables at one point would collapse in Distinct and lower the count.
        var starts = s_Vegetables.Select(v => game.Named(v).Position).Distinct().Count();
        Assert.Equal(s_Vegetables.Length, starts);
    }

    [Fact]
    public void Five_placed_do_not_win_the_sixth_wins_once_and_a_placed_one_stays_without_a_cross()
    {
        using var game = new GameFixture();
        game.Play(89);
        foreach (var v in s_Vegetables.Take(5)) game.DragTo(v, v + "Place");
        game.Frames(2);
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));

        // A placed one is pinned: dragged again it neither moves nor fails.
        var placed = game.Named("Carrot").Position;
        game.DragTo("Carrot", new Vector2(0, 300));
        Assert.Equal(placed, game.Named("Carrot").Position);
        Assert.Equal(game.Named("CarrotPlace").Position, placed);
        Assert.Equal(0, game.LevelEnds("fail"));

        game.DragTo("Corn", "CornPlace");
        game.Frames(3);
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }
}
