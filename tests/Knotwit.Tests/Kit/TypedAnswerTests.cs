/*
 * Checks that TypedAnswer.Matches compares character for character, so case, spaces and digits for
 * words all count, and that empty text fails even against an empty answer.
 */
using Knotwit.Levels;
using Xunit;

namespace Knotwit.Tests.Kit;

public class TypedAnswerTests
{
    [Theory]
    [InlineData("r", "r", true)]
    [InlineData("R", "r", false)]
    [InlineData(" r", "r", false)]
    [InlineData("r ", "r", false)]
    [InlineData("seventytwo", "seventytwo", true)]
    [InlineData("seventy two", "seventytwo", false)]
    [InlineData("72", "seventytwo", false)]
    [InlineData("", "", false)]
    [InlineData(null, "r", false)]
    public void Typed_text_matches_only_the_exact_answer(string? typed, string answer, bool matches) =>
        Assert.Equal(matches, TypedAnswer.Matches(typed, answer));
}
