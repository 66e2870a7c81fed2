/*
 * Runs the level generator over small in-memory sets of level files and checks both what it writes
 * and what it reports. LevelSources.Level makes the text of a level, Generate compiles it with a
 * stub game, and the tests compare the findings as file, id and message strings. A valid set is
 * checked through its generated text, and faulty sets through the exact findings they must give.
 */
using Microsoft.CodeAnalysis;
using static Knotwit.Generators.Tests.LevelSources;

namespace Knotwit.Generators.Tests;

public class LevelListGeneratorTests
{
    [Fact]
    public void Levels_take_their_numbers_from_their_names_and_the_catalogue_lists_them_in_order()
    {
        // The files come in the order 3, 1, 2, so a catalogue in number order cannot be a copy of
        // the input order. Level_002 sits in a namespace of its own name, and RatingBreak has no
        // digits and takes 4 from its attribute.
        var run = Generate(
            ("Level_003.cs", Level("Level_003")),
            ("Level_001.cs", Level("Level_001")),
            ("Level_002.cs", Level("Level_002", ns: "Knotwit.Levels.Level_002")),
            ("RatingBreak.cs", Level("RatingBreak", head: "[LevelNumber(4)] public sealed partial class")));

        Assert.Empty(run.Findings);
        // Output holds the generated sources too, so this shows that they compile together with
        // the level files; warnings are let through.
        Assert.Empty(run.Output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        Assert.Contains("LevelId { get; set; } = 2;", run.Generated("Knotwit.Levels.Level_002.Level_002.g.cs"));
        Assert.Contains("LevelNu { get; set; } = 2;", run.Generated("Knotwit.Levels.Level_002.Level_002.g.cs"));
        Assert.Contains("LevelId { get; set; } = 4;", run.Generated("Knotwit.Levels.RatingBreak.g.cs"));
        var catalogue = run.Generated("LevelCatalog.Classes.g.cs");
        // The closing > ties the search to a type argument; the bare name would also match text
        // constants such as Level_001.HintText.
        var order = new[] { "Levels.Level_001>", "Levels.Level_002.Level_002>", "Levels.Level_003>", "Levels.RatingBreak>" }
            .Select(s => catalogue.IndexOf(s, StringComparison.Ordinal)).ToArray();
        // IndexOf gives -1 for a missing entry. If the first entry were missing, the sort check
        // below would still pass, as -1 is the lowest value.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        // Hint and win text are both strings, so swapping them would still compile; the generated
        // text has to be read to see their order.
        Assert.Contains("Level_001.HintText, global::Knotwit.Levels.Level_001.WinText", catalogue);
    }

    /// <summary>
    /// A row holds a label, the files and the complete list of findings in the order reported. A
    /// gap is reported at the next level present: with 1, 4 and 6, levels 2 and 3 go to
    /// Level_004.cs and 5 to Level_006.cs. The row for 101 also supplies 1 to 100, which leaves no
    /// gap to report.
    /// </summary>
    public static TheoryData<string, (string File, string Text)[], string[]> Faults => new()
    {
        {
            "a hole", [("Level_001.cs", Level("Level_001")), ("Level_003.cs", Level("Level_003"))],
            ["Level_003.cs: KW0004: Level 2 is missing: the levels go up to 3"]
        },
        {
            "a wider hole, each number at the level after it",
            [("Level_001.cs", Level("Level_001")), ("Level_004.cs", Level("Level_004")), ("Level_006.cs", Level("Level_006"))],
            [
                "Level_004.cs: KW0004: Level 2 is missing: the levels go up to 6",
                "Level_004.cs: KW0004: Level 3 is missing: the levels go up to 6",
                "Level_006.cs: KW0004: Level 5 is missing: the levels go up to 6",
            ]
        },
        {
            "no level 1", [("Level_002.cs", Level("Level_002"))],
            ["Level_002.cs: KW0004: Level 1 is missing: the levels go up to 2"]
        },
        {
            "a number taken twice",
            [("Level_001.cs", Level("Level_001")), ("Other/Level_001.cs", Level("Level_001", ns: "Knotwit.Levels.Other"))],
            ["Level_001.cs: KW0003: Level 1 is claimed by both Knotwit.Levels.Level_001 and Knotwit.Levels.Other.Level_001"]
        },
        {
            "a number taken twice, once by attribute",
            [("Level_001.cs", Level("Level_001")), ("Rating.cs", Level("Rating", head: "[LevelNumber(1)] public sealed partial class"))],
            ["Rating.cs: KW0003: Level 1 is claimed by both Knotwit.Levels.Level_001 and Knotwit.Levels.Rating"]
        },
        {
            "a name without its number", [("Level_001.cs", Level("Level_001")), ("LevelTwo.cs", Level("LevelTwo"))],
            ["LevelTwo.cs: KW0001: Level class LevelTwo is not named Level_NNN (its number in three digits)"]
        },
        {
            "two digits", [("Level_01.cs", Level("Level_01"))],
            ["Level_01.cs: KW0001: Level class Level_01 is not named Level_NNN (its number in three digits)"]
        },
        {
            "not partial", [("Level_001.cs", Level("Level_001", head: "public sealed class"))],
            ["Level_001.cs: KW0002: Level class Level_001 must be declared partial: its number is written for it from its name"]
        },
        {
            "no hint", [("Level_001.cs", Level("Level_001", body: "    public const string WinText = \"Yes\";"))],
            ["Level_001.cs: KW0005: Level class Level_001 has no hint text: declare public const string HintText"]
        },
        {
            "no win text", [("Level_001.cs", Level("Level_001", body: "    public const string HintText = \"Tap\";"))],
            ["Level_001.cs: KW0006: Level class Level_001 has no win-screen text: declare public const string WinText"]
        },
        {
            "a hint that is not a text constant",
            [("Level_001.cs", Level("Level_001", body: "    public static string HintText => \"Tap\";\n    public const string WinText = \"Yes\";"))],
            ["Level_001.cs: KW0005: Level class Level_001 has no hint text: declare public const string HintText"]
        },
        {
            "above the game's last number",
            [.. Enumerable.Range(1, 100).Select(n => ($"Level_{n:000}.cs", Level($"Level_{n:000}"))), ("Level_101.cs", Level("Level_101"))],
            ["Level_101.cs: KW0008: Level class Level_101 claims number 101, outside 1 to 100"]
        },
        {
            "number zero", [("Level_000.cs", Level("Level_000"))],
            ["Level_000.cs: KW0008: Level class Level_000 claims number 0, outside 1 to 100"]
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_set_of_levels_fails_the_build_at_the_level_file(string fault, (string File, string Text)[] files, string[] expected)
    {
        var run = Generate(files);
        // SequenceEqual compares count and order as well as text, so an extra finding fails the
        // row too.
        Assert.True(expected.SequenceEqual(run.Findings), $"{fault}: {string.Join(" | ", run.Findings)}");
        // The finding strings leave out severity, so it is checked here: a mere warning would let
        // the build go on.
        Assert.All(run.Diagnostics, d => Assert.Equal(DiagnosticSeverity.Error, d.Severity));
    }

    [Fact]
    public void A_level_without_a_template_is_an_error()
    {
        // Level writes ILevelTemplate into the base list, so this class is spelled out instead; it
        // keeps both texts so that KW0007 is the sole finding.
        var source = """
            namespace Knotwit.Levels;
            public sealed partial class Level_001 : BaseLevel
            {
                public const string HintText = "A hint";
                public const string WinText = "Well done";
            }
            """;
        Assert.Equal(["Level_001.cs: KW0007: Level class Level_001 builds no template: it must implement ILevelTemplate"],
            Generate(("Level_001.cs", source)).Findings);
    }

    [Fact]
    public void A_level_in_several_files_is_reported_at_its_level_file()
    {
        var rules = "namespace Knotwit.Levels;\npublic sealed partial class Rating : BaseLevel, ILevelTemplate { }";
        // The base types stand in the other part of the class, so Replace takes them out of this
        // one, which keeps the number, the texts and Build.
        var template = Level("Rating", head: "[LevelNumber(2)] public sealed partial class").Replace(" : BaseLevel, ILevelTemplate", "");
        // The helper part goes in first, so taking the first declaration would name Rating.cs.
        // Number 2 without a level 1 provokes a finding whose place can be checked.
        var run = Generate(("helpers/Rating.cs", rules), ("Level_002.cs", template));
        Assert.Equal(["Level_002.cs: KW0004: Level 1 is missing: the levels go up to 2"], run.Findings);
    }
}
