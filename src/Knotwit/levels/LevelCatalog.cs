using System.Reflection;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.Levels;

/// <summary>The level templates in play order: index i builds level i + 1, for every level number the game
/// knows. A number whose template is missing gets an empty level, so the scene shows without one.</summary>
public static class LevelCatalog
{
    private static readonly Lazy<IReadOnlyList<Template>> s_Templates = new(Build);

    public static IReadOnlyList<Template> Templates => s_Templates.Value;

    /// <summary>Level numbers that have a template of their own.</summary>
    public static IReadOnlyCollection<int> Defined => s_Defined.Value;

    private static readonly Lazy<IReadOnlyCollection<int>> s_Defined = new(() => Find().Keys.ToArray());

    private static IReadOnlyList<Template> Build()
    {
        var found = Find();
        var list = new List<Template>(Constants.LevelCount);
        for (var n = 1; n <= Constants.LevelCount; n++) list.Add(found.TryGetValue(n, out var t) ? t : Empty);
        return list;
    }

    private static Dictionary<int, Template> Find()
    {
        var found = new Dictionary<int, Template>();
        foreach (var type in typeof(LevelCatalog).Assembly.GetTypes())
        {
            foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                var a = m.GetCustomAttribute<LevelTemplateAttribute>();
                if (a is null) continue;
                if (found.ContainsKey(a.Number)) throw new InvalidOperationException($"Two templates for level {a.Number}.");
                found[a.Number] = m.CreateDelegate<Template>();
            }
        }
        return found;
    }

    /// <summary>An empty level: an object with nothing in it.</summary>
    private static SceneObject Empty(World world, SceneObject? parent) => world.CreateObject("EmptyLevel", parent);
}
