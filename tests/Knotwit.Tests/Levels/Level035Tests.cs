/*
 * Checks level 35, where the word "black" is dragged onto the white dog and the black dog that
 * appears is then tapped. Dropping the word is not a win by itself, a drop elsewhere costs
 * nothing, and a wrong tap leaves the word usable.
 */
using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level035Tests
{
    private static Vector3 WordRest => Level_035.InitialDraggableBlackText;

    [Fact]
    public void The_word_on_the_dog_turns_it_black_and_only_the_black_dog_wins()
    {
        using var game = new GameFixture();
        game.Play(35);
        game.DragTo("BlackText", "Dog1");

        Assert.True(game.Shown("BlackDog"));
        Assert.False(game.Shown("Dog1"));
        Assert.False(game.Shown("BlackText"));
        // Counts cannot be negative, so a sum of 0 proves that neither a win nor a fail was
        // recorded.
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));

        game.Tap("BlackDog");
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Theory]
    [InlineData(-250f, 0f)]
    [InlineData(300f, 300f)]
    [InlineData(-170f, -195f)]
    [InlineData(-200f, -570f)]
    public void The_word_let_go_off_the_dog_glides_back_without_a_fail(float x, float y)
    {
        using var game = new GameFixture();
        game.Play(35);
        game.DragTo("BlackText", new Vector2(x, y));
        var away = Vector3.Distance(game.LocalPosition("BlackText"), WordRest);
        // The word must still be far from its rest place, since a distance shorter than one
        // frame's glide would make the next measurement too small.
        Assert.True(away > 100, "the word was not carried off");
        game.Frames(1);
        // The distance to rest before the frame less the distance after it is what the word
        // covered in one frame. It must equal speed times step length, to two decimals.
        Assert.Equal(Level_035.TextReturnSpeed * game.Host.StepSeconds, away - Vector3.Distance(game.LocalPosition("BlackText"), WordRest), 2);
        game.Seconds(1.5f);

        Assert.Equal(WordRest, game.LocalPosition("BlackText"));
        Assert.True(game.Shown("Dog1"));
        Assert.False(game.Shown("BlackDog"));
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));

        // A missed drop must not use the word up, so the same word is now taken to the dog.
        game.DragTo("BlackText", "Dog1");
        Assert.True(game.Shown("BlackDog"));
    }

    [Theory]
    [InlineData("Dog1")]
    [InlineData("LevelFail_Kennel")]
    public void Tapping_the_white_dog_or_the_kennel_is_wrong_and_the_word_can_still_go(string wrong)
    {
        using var game = new GameFixture();
        game.Play(35);
        game.Tap(wrong);
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(WordRest, game.LocalPosition("BlackText"));

        game.Seconds(1.5f);
        game.DragTo("BlackText", "Dog1");
        game.Tap("BlackDog");
        Assert.Equal(1, game.LevelEnds("win"));
    }
}
