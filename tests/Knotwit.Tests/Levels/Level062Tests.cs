/*
 * Plays level 62 with five buttons, B1 to B5, and checks that only pressing them in rising order
 * wins. Each press puts its place in the sequence on the button's label and adds the button's
 * digit to Pressed. The verdict waits for the fifth press, and a fail empties the labels and
 * Pressed and frees the buttons, so one fixture can carry a failed round and then a winning one.
 */
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Levels;

public class Level062Tests
{
    private static string Label(GameFixture game, int k) => game.Named("m_Object_" + k).GetComponent<TextLabel>()!.Text;
    private static bool Pressable(GameFixture game, int k) => game.Named("B" + k).GetComponent<Button>()!.Interactable;

    [Fact]
    public void Bottom_to_top_wins_once_and_numbers_the_buttons_one_to_five()
    {
        using var game = new GameFixture();
        game.Play(62);
        for (var k = 1; k <= 5; k++) game.Tap("B" + k);

        Assert.Equal(1, game.LevelEnds("win"));
        Assert.Equal(0, game.LevelEnds("fail"));
        for (var k = 1; k <= 5; k++) Assert.Equal(k.ToString(), Label(game, k));
    }

    [Theory]
    [InlineData("51234")]
    [InlineData("54321")]
    [InlineData("12354")]
    [InlineData("21345")]
    public void Any_other_order_fails_on_the_fifth_press_and_resets_all_five(string order)
    {
        using var game = new GameFixture();
        game.Play(62);
        for (var i = 0; i < 4; i++) game.Tap("B" + order[i]);
        Assert.Equal(0, game.LevelEnds("fail"));
        // The label holds the press position, not the button's own number: in "51234" the fourth
        // press is B3, and it must read "4". Subtracting '0' turns the digit character into that
        // button number.
        Assert.Equal("4", Label(game, order[3] - '0'));
        game.Tap("B" + order[4]);

        Assert.Equal(1, game.LevelEnds("fail"));
        Assert.Equal(0, game.LevelEnds("win"));
        for (var k = 1; k <= 5; k++)
        {
            Assert.Equal("", Label(game, k));
            Assert.True(Pressable(game, k));
        }
        Assert.Equal("", game.Level<Level_062>().Pressed);

        game.Seconds(1.5f);
        for (var k = 1; k <= 5; k++) game.Tap("B" + k);
        Assert.Equal(1, game.LevelEnds("win"));
    }

    [Fact]
    public void A_pressed_button_cannot_be_pressed_again_in_the_same_sequence()
    {
        using var game = new GameFixture();
        game.Play(62);
        game.Tap("B1");
        // This repeat must be ignored; if it counted, Pressed would start "11" and B2 would be
        // numbered 3.
        game.Tap("B1");
        game.Tap("B2");

        Assert.Equal("12", game.Level<Level_062>().Pressed);
        Assert.Equal("1", Label(game, 1));
        Assert.Equal("2", Label(game, 2));
        Assert.False(Pressable(game, 1));
        Assert.False(Pressable(game, 2));
        Assert.True(Pressable(game, 3));
    }
}
