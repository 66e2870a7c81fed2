/*
 * Checks that level 17 accepts one pairing, the plate on the word dog. The wrong pairings tested
 * count as a fail and send the item home at a fixed speed, while the win leaves the plate on the
 * word and stops further drags. One test moves the finger by hand, frame by frame, to let an item
 * go exactly where it was picked up.
 */
using System.Numerics;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level017Tests
{
    private const string Plate = "PlateTransform";
    private const string DogWord = "Word_dog";

    /// <summary>
    /// Gives the rest position the level defines for an item. Any name other than the fish or the
    /// apple yields the plate's, so a new item needs its own case.
    /// </summary>
    private static Vector3 Home(string item) => item switch
    {
        "FishTransform" => Level_017.FishPosition,
        "AppleTransform" => Level_017.ApplePosition,
        _ => Level_017.PlatePosition,
    };

    [Theory]
    [InlineData("FishTransform", DogWord)]
    [InlineData("FishTransform", "Cat")]
    [InlineData("AppleTransform", DogWord)]
    [InlineData("AppleTransform", "Kennel")]
    [InlineData(Plate, "Kennel")]
    [InlineData(Plate, "Cat")]
    [InlineData(Plate, "Word_ishungryFeedit")]
    [InlineData(Plate, "FishTransform")]
    public void A_wrong_release_fails_and_the_item_glides_home_at_500_a_second(string item, string spot)
    {
        using var game = new GameFixture();
        game.Play(17);
        Assert.Equal(Home(item), game.LocalPosition(item));
        game.DragTo(item, spot);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));
        // Taken straight after the release; the difference one frame later must equal a single
        // step of the glide.
        var away = Vector3.Distance(game.LocalPosition(item), Home(item));
        game.Frames(1);
        Assert.Equal(Level_017.ReturnSpeed * game.Host.StepSeconds, away - Vector3.Distance(game.LocalPosition(item), Home(item)), 2);
        game.Seconds(2.5f);
        Assert.Equal(Home(item), game.LocalPosition(item));
    }

    [Fact]
    public void The_dog_food_on_the_word_dog_wins_once_and_stays_there()
    {
        using var game = new GameFixture();
        game.Play(17);
        game.DragTo(Plate, DogWord);
        // Noted at the drop and compared after 0.2 seconds, so a plate that started to glide home
        // would be caught.
        var there = game.LocalPosition(Plate);
        game.Seconds(0.2f);

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
        Assert.Equal(there, game.LocalPosition(Plate));
        // The plate has to end up within 5 canvas units of the centre of the word.
        Assert.True(Vector2.Distance(game.CanvasPoint(game.Named(Plate)), game.CanvasPoint(game.Named(DogWord))) < 5);

        // Nothing on the screen answers any more until the win scene.
        game.DragTo(Plate, "Kennel", 0.2f);
        game.DragTo("FishTransform", "Cat", 0.2f);
        Assert.Equal(there, game.LocalPosition(Plate));
        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
    }

    [Theory]
    [InlineData("FishTransform")]
    [InlineData(Plate)]
    public void An_item_let_go_on_its_own_rest_place_still_fails_and_does_not_move(string item)
    {
        using var game = new GameFixture();
        game.Play(17);
        var host = game.Host;
        var from = game.CanvasPoint(game.Named(item));
        host.Touch.Down(0, host.ToScreen(from));
        host.Frame();
        // The finger goes up 40 units and back to its start, one frame per step. That makes it a
        // real drag, yet the release happens on the rest place.
        foreach (var dy in new[] { 20f, 40f, 20f, 0f })
        {
            host.Touch.Move(0, host.ToScreen(from + new Vector2(0, dy)));
            host.Frame();
        }
        host.Touch.Up(0);
        host.Frame();

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.True(Vector3.Distance(Home(item), game.LocalPosition(item)) <= 0.001f);
        // With no distance left to cover, the return must not push the item off its place in the
        // following frames.
        game.Seconds(0.3f);
        Assert.True(Vector3.Distance(Home(item), game.LocalPosition(item)) <= 0.001f);
    }
}
