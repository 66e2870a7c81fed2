/*
 * Covers the win scene, which picks its answer text from the stored Constants.WonLevelNumber and
 * brings in its buttons after a delay. ShownAfterWinning stores a number, loads the scene and
 * returns the label's text, and the text tests compare that with the table, with level 1's text
 * when no number is stored, or with the scene's own text when the number is out of range. The
 * button test loads the scene without a number and only moves time.
 */
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Core;

public class WinSceneTests
{
    /// <summary>
    /// One row for each level from 1 to 90, compared exactly. Trailing spaces, as in 18, 33 and 41,
    /// and the kind of apostrophe, curly in 7's neighbour 10 but straight in 66, are part of the
    /// expected text, so an editor that trims strings or swaps quotes breaks these rows.
    /// </summary>
    public static TheoryData<int, string> Texts => new()
    {
        { 1, "Thanks to you the cat isn’t hungry anymore" },
        { 2, "Thank you so much. The mice was such a trouble" },
        { 3, "That cat only eats fish" },
        { 4, "He is beautiful" },
        { 5, "Thank you for rating us. we love you..." },
        { 6, "Baby is Happy, Thanks to You" },
        { 7, "You saved his life" },
        { 8, "HAHA...Good morning" },
        { 9, "They have two kids too" },
        { 10, "I’ll keep that in mind" },
        { 11, "Almost couldn’t catch them" },
        { 12, "He’s a dangerous vampire" },
        { 13, "Yup that’s the coin" },
        { 14, "Now I have to clean him up" },
        { 15, "You made my day" },
        { 16, "Yes it is" },
        { 17, "Great job" },
        { 18, "Genius " },
        { 19, "Good job" },
        { 20, "Thank you, I was looking for them for all day." },
        { 21, "Yeah" },
        { 22, "Fantastic" },
        { 23, "Thank you" },
        { 24, "You have a good focus" },
        { 25, "Fantastic" },
        { 26, "You searched on the photo for a mistake didn’t you?? haha" },
        { 27, "You got that right" },
        { 28, "Of course it’s the sun" },
        { 29, "That was clever" },
        { 30, "That was close" },
        { 31, "Fantastic" },
        { 32, "Yup, the letter P" },
        { 33, "You’re a genius " },
        { 34, "Clever thinking" },
        { 35, "There he is" },
        { 36, "Thank you" },
        { 37, "He always misplace the key" },
        { 38, "Well done" },
        { 39, "Fantastic" },
        { 40, "Good" },
        { 41, "Its clock " },
        { 42, "Great" },
        { 43, "I need the big one" },
        { 44, "Easy question" },
        { 45, "You are a lifesaver" },
        { 46, "You are a good person" },
        { 47, "Good" },
        { 48, "Thank you" },
        { 49, "Clever" },
        { 50, "Blue car wins" },
        { 51, "Awesome" },
        { 52, "Poor guy" },
        { 53, "That was easy" },
        { 54, "It was too easy" },
        { 55, "Well done" },
        { 56, "Thanks to you, I found my pen" },
        { 57, "Genius" },
        { 58, "Your concentration is good" },
        { 59, "That was easy" },
        { 60, "Oh, here you are" },
        { 61, "Nice counting" },
        { 62, "Or we can say bottom to top" },
        { 63, "You are clever" },
        { 64, "Yes, the mushroom doesn’t have walls" },
        { 65, "Nice counting" },
        { 66, "Yes It's SeventyTwo" },
        { 67, "You Got it" },
        { 68, "There he is" },
        { 69, "Good thinking" },
        { 70, "Good job" },
        { 71, "Genius" },
        { 72, "He was just too loud" },
        { 73, "Fantastic" },
        { 74, "Never seen a cat fly before" },
        { 75, "You have a perceptive mind" },
        { 76, "Well done" },
        { 77, "Clever thinking" },
        { 78, "Well done" },
        { 79, "Nice one" },
        { 80, "Remember that everything is a part of the question." },
        { 81, "Good" },
        { 82, "Ohh.. Poor lady" },
        { 83, "Nice" },
        { 84, "Yeah" },
        { 85, "Great" },
        { 86, "Good thinking you have there" },
        { 87, "The bad dog was hiding it" },
        { 88, "All twelve months have 28 days" },
        { 89, "Ha ha! Im the Road Runner" },
        { 90, "Nailed It" },
    };

    /// <summary>
    /// The number must be stored before the load, since the scene takes its text from it. Null
    /// leaves the key absent, which is a different case from a stored 0. The game is disposed on
    /// return, so only the string outlives the call.
    /// </summary>
    private static string ShownAfterWinning(int? level)
    {
        using var game = new GameFixture();
        if (level is int n) game.Prefs.SetInt(Constants.WonLevelNumber, n);
        game.Load(SceneNames.Win);
        return game.Named("AnswerText").GetComponent<TextLabel>()!.Text;
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_level_shows_its_answer_text_character_for_character(int level, string text) =>
        Assert.Equal(text, ShownAfterWinning(level));

    /// <summary>
    /// An absent key behaves like level 1, whereas a stored 0 counts as out of range and leaves the
    /// label alone.
    /// </summary>
    [Fact]
    public void An_absent_number_shows_level_ones_text() =>
        Assert.Equal("Thanks to you the cat isn’t hungry anymore", ShownAfterWinning(null));

    /// <summary>
    /// 0 and Highest + 1 are the nearest numbers on either side of the valid range; -5 and
    /// int.MaxValue lie far outside it. The upper edge comes from the catalogue, so it moves along
    /// when levels are added.
    /// </summary>
    public static TheoryData<int> Outside() => [0, LevelCatalog.Highest + 1, -5, int.MaxValue];

    /// <summary>
    /// "Well done" is what the label holds in the scene before any answer is written. Levels 38,
    /// 55, 76 and 78 have the same words as their answer, so changing the scene's text affects this
    /// test and not those rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outside))]
    public void A_number_outside_the_levels_leaves_the_label_as_the_scene_has_it(int level) =>
        Assert.Equal("Well done", ShownAfterWinning(level));

    [Fact]
    public void The_next_and_share_buttons_appear_after_two_seconds_and_not_before()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Win);
        // Both objects are fetched once, before time moves, so the checks before and after the
        // delay look at the same two buttons.
        var next = game.World.FindPath("Canvas/NextButton")!;
        var share = game.World.FindPath("Canvas/ShareButton")!;
        // The two waits bracket the delay: 1.95 seconds is just short of two, and another 0.1
        // brings it to 2.05. The margin of 0.05 on each side leaves room for time moving in whole
        // frames.
        game.Seconds(1.95f);
        Assert.False(next.ActiveSelf);
        Assert.False(share.ActiveSelf);
        game.Seconds(0.1f);
        Assert.True(next.ActiveSelf);
        Assert.True(share.ActiveSelf);
    }
}
