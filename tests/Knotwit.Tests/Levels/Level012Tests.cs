/*
 * Checks the two-step solution of level 12: the pin on the neck brings out the vampire, and only
 * the tap on him wins. The other tests cover the pin's way home, which follows a drop elsewhere or
 * a wrong tap on the man. Positions are compared in local coordinates with the level's own rest
 * position.
 */
using System.Numerics;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level012Tests
{
    /// <summary>
    /// Taken from the level itself, so the tests follow if the rest position is moved.
    /// </summary>
    private static Vector3 PinRest => Level_012.EndDraggablePin;

    [Fact]
    public void The_pin_on_the_neck_brings_out_the_vampire_without_winning_and_tapping_him_wins()
    {
        using var game = new GameFixture();
        game.Play(12);
        game.DragTo("DraggablePinTransform", "Neck");

        Assert.Equal(0, game.LevelEnds("win"));
        Assert.True(game.Shown("Vampire"));
        Assert.False(game.Shown("VampireMan"));
        Assert.Same(game.Level<Level_012>().ManHitSprite, game.Named("Man").GetComponent<Image>()!.Picture);
        Assert.Equal(game.Named("Level_012").Position, game.Named("DraggablePinTransform").Position);
        game.Seconds(0.5f);
        // A pin that has hit the neck must not glide home; half a second later it is still away
        // from its rest place.
        Assert.NotEqual(PinRest, game.LocalPosition("DraggablePinTransform"));

        game.Tap("Vampire");
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Theory]
    [InlineData("VampireMan")]
    [InlineData("Question")]
    [InlineData("Man")]
    public void The_pin_anywhere_but_the_neck_glides_home_and_reveals_nothing(string spot)
    {
        using var game = new GameFixture();
        game.Play(12);
        game.DragTo("DraggablePinTransform", spot);
        // Measured right after the release, so that the next frame shows exactly one step of the
        // glide.
        var away = Vector3.Distance(game.LocalPosition("DraggablePinTransform"), PinRest);
        game.Frames(1);
        Assert.Equal(Level_012.PinReturnSpeed * game.Host.StepSeconds,
            away - Vector3.Distance(game.LocalPosition("DraggablePinTransform"), PinRest), 2);
        game.Seconds(1.5f);

        Assert.Equal(PinRest, game.LocalPosition("DraggablePinTransform"));
        Assert.False(game.Shown("Vampire"));
        Assert.Equal(0, game.LevelEnds("win") + game.LevelEnds("fail"));
    }

    [Fact]
    public void Tapping_the_man_is_wrong_and_sends_the_pin_home()
    {
        using var game = new GameFixture();
        game.Play(12);
        // The pin has to be away from its rest place first, otherwise the check at the end would
        // pass without any return.
        game.DragTo("DraggablePinTransform", "Neck");
        // Taps 70 canvas units below the man's centre instead of tapping him by name.
        game.Host.Tap(game.CanvasPoint(game.Named("Man")) - new Vector2(0, 70));
        game.Seconds(1.5f);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(PinRest, game.LocalPosition("DraggablePinTransform"));
    }
}
