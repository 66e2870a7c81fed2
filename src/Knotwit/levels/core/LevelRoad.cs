namespace Knotwit.Levels;

/// <summary>A checked set of levels, 1 to <see cref="Highest"/>, and what follows from it: the templates of
/// every level number, the routing after a level, which level ends the road, each level's hint and win text.</summary>
public sealed class LevelRoad(IReadOnlyList<LevelCatalog.Entry> levels)
{
    private IReadOnlyList<Template>? m_Templates;

    public IReadOnlyList<LevelCatalog.Entry> Levels => levels;

    /// <summary>The last level: its win ends the road.</summary>
    public int Highest => levels.Count;

    /// <summary>The template of every level number the game knows, playable or coming soon.</summary>
    public IReadOnlyList<Template> Templates => m_Templates ??= LevelCatalog.Road(levels);

    /// <summary>The template index to open after the level passed last: the next level, or, past the levels that
    /// exist, the ending (the coming-soon screen after the last one, never a later number); -1 when every level
    /// number has been played and no screen follows.</summary>
    public int IndexAfter(int lastPassed) => LevelCatalog.IndexAfter(lastPassed, Highest);

    /// <summary>The hint of a level; null for a number with no level.</summary>
    public string? Hint(int level) => At(level)?.Hint;

    /// <summary>The win screen's text of a level; null for a number with no level.</summary>
    public string? WinText(int level) => At(level)?.WinText;

    private LevelCatalog.Entry? At(int level) => level >= 1 && level <= levels.Count ? levels[level - 1] : null;
}
