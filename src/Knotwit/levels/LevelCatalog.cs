using System.Globalization;
using System.Text.RegularExpressions;
using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Levels;

/// <summary>
/// The levels in play order, from the level classes of the game (each builds its own template; the build lists
/// them in <see cref="Compiled"/>). Index i
/// builds level i + 1. The catalogue refuses to start when a class's name, its two numbers and its place
/// disagree, when two classes claim one number or when a number below the highest is missing; every number
/// above the highest level up to <see cref="Constants.LevelCount"/> shows the coming-soon screen.
/// </summary>
public static partial class LevelCatalog
{
    /// <summary>One level: its number, its class and its template.</summary>
    public sealed record Entry(int Number, Type Type, Template Build);

    private static readonly Lazy<IReadOnlyList<Entry>> s_Levels = new(() => Check(Compiled));
    private static readonly Lazy<IReadOnlyList<Template>> s_Templates = new(() => Road(Levels));

    /// <summary>The playable levels, 1 to <see cref="Highest"/>.</summary>
    public static IReadOnlyList<Entry> Levels => s_Levels.Value;

    public static int Highest => Levels.Count;

    /// <summary>The template index to open after the level passed last: the next level, or, past the levels that
    /// exist, the ending (the coming-soon screen after the last one, never a later number); -1 when every level
    /// number has been played and no screen follows.</summary>
    public static int IndexAfter(int lastPassed) => IndexAfter(lastPassed, Highest);

    public static int IndexAfter(int lastPassed, int highest)
    {
        var index = Math.Clamp(lastPassed, 0, highest);
        return index < Constants.LevelCount ? index : -1;
    }

    /// <summary>The template of every level number the game knows, playable or coming soon.</summary>
    public static IReadOnlyList<Template> Templates => s_Templates.Value;

    /// <summary>Checks <paramref name="classes"/> as a set of levels and returns them in number order.</summary>
    /// <exception cref="InvalidOperationException">naming the level at fault.</exception>
    public static IReadOnlyList<Entry> Check(IEnumerable<LevelClass> classes)
    {
        var byNumber = new SortedDictionary<int, Entry>();
        foreach (var (type, create, build) in classes)
        {
            if (build is null)
                throw new InvalidOperationException($"Level class {type.Name} builds no template: it must implement {nameof(ILevelTemplate)}.");
            var level = create();
            var number = level.Number;
            if (number < 1 || number > Constants.LevelCount)
                throw new InvalidOperationException($"Level class {type.Name} claims number {number}, outside 1 to {Constants.LevelCount}.");
            if (level.ListNumber != number)
                throw new InvalidOperationException($"Level class {type.Name} has LevelId {number} but LevelNu {level.ListNumber}.");
            if (NumberInName(type) is { } named && named != number)
                throw new InvalidOperationException($"Level class {type.Name} claims number {number}, not the {named} of its name.");
            if (byNumber.TryGetValue(number, out var other))
                throw new InvalidOperationException($"Level {number} is claimed by both {other.Type.Name} and {type.Name}.");
            byNumber[number] = new Entry(number, type, build);
        }
        var expected = 1;
        foreach (var n in byNumber.Keys)
        {
            if (n != expected) throw new InvalidOperationException($"Level {expected} is missing: the levels go up to {byNumber.Keys.Max()}.");
            expected++;
        }
        return byNumber.Values.ToArray();
    }

    /// <summary>The road of <see cref="Constants.LevelCount"/> templates: the levels, then coming soon.</summary>
    public static IReadOnlyList<Template> Road(IReadOnlyList<Entry> levels)
    {
        var list = new List<Template>(Constants.LevelCount);
        list.AddRange(levels.Select(e => e.Build));
        for (var n = levels.Count + 1; n <= Constants.LevelCount; n++) list.Add(ComingSoonTemplates.For(n));
        return list;
    }

    private static int? NumberInName(Type type)
    {
        var m = LevelName().Match(type.Name);
        return m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    [GeneratedRegex(@"^Level_(\d{3})$")]
    private static partial Regex LevelName();
}
