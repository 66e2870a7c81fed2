/*
 * Tests level 79, where tapping a digit in a sum opens a keypad and the chosen key replaces that
 * digit. While the keypad is open, the digit's label blinks a caret; a key closes the keypad,
 * stops the blinking and is judged at once. A fail lets the digit be tapped again, but a win does
 * not.
 */
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level079Tests
{
    /// <summary>
    /// Reads the label that serves both as the digit of the sum and as the place of the blinking
    /// caret.
    /// </summary>
    private static string Digit(GameFixture game) => game.Named("Word_3").GetComponent<TextLabel>()!.Text;

    [Fact]
    public void The_caret_blinks_one_second_on_and_one_off_while_the_keypad_is_open()
    {
        using var game = new GameFixture();
        game.Play(79);
        Assert.False(game.Shown("Keyboard"));
        Assert.Equal("3", Digit(game));

        game.Tap("ActiveKeyboard");
        Assert.True(game.Shown("Keyboard"));
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Samples in the middle of each second, at 0.5, 1.5, 2.5 and 3.5, well away from the
            // moments when the caret changes.
            game.Seconds(0.5f);
            seen.Add(Digit(game));
            game.Seconds(0.5f);
        }
        Assert.Equal(new[] { Level_079.CaretOn, Level_079.CaretOff, Level_079.CaretOn, Level_079.CaretOff }, seen);
    }

    [Theory]
    [InlineData("5", "win")]
    [InlineData("3", "fail")]
    [InlineData("4", "fail")]
    [InlineData("0", "fail")]
    public void A_key_closes_the_keypad_shows_in_the_sum_and_is_checked(string key, string outcome)
    {
        using var game = new GameFixture();
        game.Play(79);
        game.Tap("ActiveKeyboard");
        // At 1.3 seconds the caret is in its "off" second, so the key has to replace blank text.
        game.Seconds(1.3f);
        game.Tap("Key_" + key);

        Assert.False(game.Shown("Keyboard"));
        Assert.Equal(key, Digit(game));
        Assert.Equal(1, game.LevelEnds(outcome));
        // The caret stopped with the keypad.
        game.Seconds(0.8f);
        // By now 2.1 seconds have passed since opening, beyond the caret's next change at 2.0, so
        // a blink still running would have overwritten the key.
        Assert.Equal(key, Digit(game));
    }

    [Fact]
    public void After_a_wrong_key_the_digit_reopens_the_keypad_and_the_caret_keeps_an_even_rhythm()
    {
        using var game = new GameFixture();
        game.Play(79);
        game.Tap("ActiveKeyboard");
        // Half a second into the caret's first "on" second, so a step is pending when the key closes it.
        game.Seconds(0.5f);
        game.Tap("Key_8");
        // The old step was due one second after the first opening, which is now 0.2 seconds away.
        // If it outlived the closing, it would fire soon after the reopening and upset the rhythm
        // sampled below.
        game.Seconds(0.3f);
        game.Tap("ActiveKeyboard");
        // A tap on the digit while it is open changes nothing.
        game.Tap("ActiveKeyboard");

        var seen = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            game.Seconds(0.5f);
            seen.Add(Digit(game));
            game.Seconds(0.5f);
        }
        // The pattern starts again with the caret on, and both states are three characters wide.
        Assert.Equal(new[] { "  |", "   ", "  |", "   ", "  |", "   " }, seen);

        game.Tap("Key_5");
        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void Typed_digits_press_the_keys_of_the_open_keypad_only()
    {
        using var game = new GameFixture();
        game.Play(79);
        game.Host.Key(Key.D5);
        game.Frames(1);
        // With the keypad closed the typed 5 must do nothing; the same key wins once the digit has
        // been tapped.
        Assert.Equal(0, game.LevelEnds("win"));

        game.Tap("ActiveKeyboard");
        game.Host.Key(Key.D5);
        game.Frames(1);
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void After_the_win_the_digit_no_longer_opens_the_keypad()
    {
        using var game = new GameFixture();
        game.Play(79);
        game.Tap("ActiveKeyboard");
        game.Tap("Key_5");
        // The digit is tapped before the scene changes, so it's the won level itself that must
        // refuse to open the keypad.
        game.Tap("ActiveKeyboard");

        Assert.False(game.Shown("Keyboard"));
        Assert.Equal("5", Digit(game));
        game.Seconds(1.2f);
        Assert.Equal("Win", game.Scene);
        Assert.Equal(0, game.LevelEnds("fail"));
    }
}
