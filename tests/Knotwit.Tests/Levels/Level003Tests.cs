/*
 * Plays level 3 in a simulated game and checks what a drop on the cat leads to. Each test starts
 * its own GameFixture, drags items by name or canvas point, then reads the count of level endings
 * and the state left on the level.
 */
using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level003Tests
{
    [Theory]
    [InlineData("AppleTransform")]
    [InlineData("BiscuitTransform")]
    public void Other_food_on_the_cat_fails_and_slides_home(string item)
    {
        using var game = new GameFixture();
        game.Play(3);
        var home = game.LocalPosition(item);
        game.DragTo(item, "Cat");

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));
        var away = Vector3.Distance(game.LocalPosition(item), home);
        game.Frames(1);
        // One frame must bring the item closer by speed times frame time, to two decimals. This
        // holds because the glide heads straight for home.
        Assert.Equal(Level_003.ReturnSpeed * game.Host.StepSeconds, away - Vector3.Distance(game.LocalPosition(item), home), 2);
        game.Seconds(0.6f);
        Assert.Equal(home, game.LocalPosition(item));
    }

    [Fact]
    public void The_fish_wins_only_over_the_cat()
    {
        using var game = new GameFixture();
        game.Play(3);
        var catAt = game.CanvasPoint(game.Named("Cat"));
        // The last spot is a near miss, level with the cat but 200 units to the right of its
        // centre.
        foreach (var spot in new Vector2[] { new(-300, 300), new(0, 430), new(300, 0), new(0, -300), new(catAt.X + 200, catAt.Y) })
        {
            game.DragTo("FishTransform", spot);
        }
        game.DragTo("FishTransform", "AppleTransform");
        Assert.Equal(0, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));

        var cat = game.Named("Cat").GetComponent<Engine.Image>()!;
        Assert.Same(Art.Cat.Hungry, cat.Picture);
        game.DragTo("FishTransform", "Cat");
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Same(Art.Cat.Happy, cat.Picture);
    }
}
