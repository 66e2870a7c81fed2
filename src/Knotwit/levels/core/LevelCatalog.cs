using System.Globalization;
using System.Text.RegularExpressions;
using Knotwit.Helpers;

namespace Knotwit.Levels;

/// <summary>
/// The levels in play order, from the level classes of the game (each builds its own template; the build lists
/// them in <see cref="Compiled"/> and refuses a set whose names and numbers do not make 1, 2, 3, …). Index i
/// builds level i + 1. When first used, the catalogue checks again what only a run can see: the numbers a level
/// holds once made, and that each has a template. Every number above the highest level up to
/// <see cref="Constants.LevelCount"/> shows the coming-soon screen.
/// </summary>
public static partial class LevelCatalog
{
    /// <summary>One level: its number, its class, its template, its hint and its win-screen text.</summary>
    public sealed record Entry(int Number, Type Type, Template Build, string Hint = "", string WinText = "");

    private static readonly Lazy<LevelRoad> s_Game = new(() => new LevelRoad(Check(Compiled)));

    /// <summary>The game's own levels.</summary>
    public static LevelRoad Game => s_Game.Value;

    /// <summary>The levels a world plays: its own set when it was given one (a test adding a level), else the game's.</summary>
    public static LevelRoad Of(World world) => world.Services.Get<LevelRoad>() ?? Game;

    /// <summary>The playable levels, 1 to <see cref="Highest"/>.</summary>
    public static IReadOnlyList<Entry> Levels => Game.Levels;

    /// <summary>The last level: its win ends the road.</summary>
    public static int Highest => Game.Highest;

    /// <inheritdoc cref="LevelRoad.IndexAfter"/>
    public static int IndexAfter(int lastPassed) => Game.IndexAfter(lastPassed);

    public static int IndexAfter(int lastPassed, int highest)
    {
        var index = Math.Clamp(lastPassed, 0, highest);
        return index < Constants.LevelCount ? index : -1;
    }

    /// <summary>The template of every level number the game knows, playable or coming soon.</summary>
    public static IReadOnlyList<Template> Templates => Game.Templates;

    /// <summary>Checks <paramref name="classes"/> as a set of levels and returns them in number order.</summary>
    /// <exception cref="InvalidOperationException">naming the level at fault.</exception>
    public static IReadOnlyList<Entry> Check(IEnumerable<LevelClass> classes)
    {
        var byNumber = new SortedDictionary<int, Entry>();
        foreach (var (type, create, build, hint, winText) in classes)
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
            byNumber[number] = new Entry(number, type, build, hint, winText);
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
