using Knotwit.Engine;
using Knotwit.Levels;
using Xunit;

namespace Knotwit.Tests.Kit;

/// <summary>A question line split into separate word labels: the first is right-aligned to the join and the last
/// left-aligned from it, and text drawing drops the spaces at a label's ends.</summary>
public class QuestionLineTests
{
    [Theory]
    [InlineData("Burn ", "them", true)]
    [InlineData("Burn", " them", true)]
    [InlineData("Burn", "them", false)]
    public void The_space_between_two_words_stays_on_screen(string first, string second, bool spaced)
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        var root = world.CreateObject("Root");

        var labels = LevelKit.QuestionLine(world, root, 0, first, second);

        Assert.Equal(["Burn", "them"], labels.Select(l => l.Text));
        var firstRight = labels[0].Object.LocalPosition.X + labels[0].Object.GetComponent<RectTransform>()!.Size.X / 2;
        var secondLeft = labels[1].Object.LocalPosition.X - labels[1].Object.GetComponent<RectTransform>()!.Size.X / 2;
        if (spaced) Assert.InRange(secondLeft - firstRight, 8f, 30f);
        else Assert.Equal(firstRight, secondLeft, 3);
    }

    [Fact]
    public void A_word_between_two_others_is_centred_on_its_letters_not_its_spaces()
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        var root = world.CreateObject("Root");

        var spaced = LevelKit.QuestionLine(world, root, 0, "Find", " the ", "B")[1];
        var bare = LevelKit.QuestionLine(world, root, 0, "Find", "the", "B")[1];

        Assert.Equal("the", spaced.Text);
        // The spaced line is wider by two spaces and centred, so its middle word sits where the bare one does.
        Assert.Equal(bare.Object.LocalPosition.X, spaced.Object.LocalPosition.X, 2);
    }
}
