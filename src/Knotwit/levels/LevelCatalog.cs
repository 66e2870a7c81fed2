using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>The level templates in play order: index i builds level i + 1. A missing level shows an empty scene.</summary>
public static class LevelCatalog
{
    public static IReadOnlyList<Template> Templates { get; } = Build();

    private static List<Template> Build()
    {
        var list = new List<Template>();
        return list;
    }
}
