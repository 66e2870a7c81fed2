/*
 * Finds the level scripts by file name, using three anchored patterns that no single name can
 * satisfy together. The three listings share Files, which returns bare names; PathOf turns such a
 * name into a full path and LevelOf reads the level number from it.
 */
using System.Text.RegularExpressions;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>The levels' solution and wrong-answer scripts kept in tests/solutions of the repository.</summary>
public static partial class SolutionScripts
{
    public static string Folder => Repository.File("tests", "solutions");

    public static string PathOf(string file) => Path.Join(Folder, file);


    /// <summary>level-NNN.jsonl, in level order.</summary>
    public static IEnumerable<string> Solutions() => Files(SolutionName());

    /// <summary>level-NNN-wrong.jsonl, in level order.</summary>
    public static IEnumerable<string> Wrongs() => Files(WrongName());

    /// <summary>level-NNN-keys.jsonl, in level order.</summary>
    public static IEnumerable<string> Keys() => Files(KeysName());

    /// <summary>
    /// Takes a bare name, not a path, because the patterns are anchored at the start. For example
    /// level-012-wrong.jsonl fails the first pattern, matches the second and gives 12.
    /// </summary>
    public static int LevelOf(string file)
    {
        var m = SolutionName().Match(file);
        if (!m.Success) m = WrongName().Match(file);
        if (!m.Success) m = KeysName().Match(file);
        return m.Success ? int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)
            : throw new ArgumentException($"'{file}' is not named like level-001.jsonl or level-001-wrong.jsonl", nameof(file));
    }

    private static IEnumerable<string> Files(Regex name)
    {
        // Checked as soon as a listing is called, while the names themselves are read only when
        // enumerated. Ordinal order equals level order because the number has a fixed width of
        // three digits.
        if (!Directory.Exists(Folder)) throw new DirectoryNotFoundException("No solution scripts: " + Folder + " does not exist");
        return Directory.EnumerateFiles(Folder).Select(Path.GetFileName).OfType<string>()
            .Where(f => name.IsMatch(f)).Order(StringComparer.Ordinal);
    }

    [GeneratedRegex(@"^level-(\d{3})\.jsonl$")]
    private static partial Regex SolutionName();

    [GeneratedRegex(@"^level-(\d{3})-wrong\.jsonl$")]
    private static partial Regex WrongName();

    [GeneratedRegex(@"^level-(\d{3})-keys\.jsonl$")]
    private static partial Regex KeysName();
}
