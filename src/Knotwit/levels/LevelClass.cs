using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>A level class as the catalogue sees it: its type, a way to make one to read its numbers, and its
/// template (none when the class builds none, which the catalogue refuses).</summary>
public sealed record LevelClass(Type Type, Func<BaseLevel> Create, Template? Build)
{
    public static LevelClass Of<T>() where T : BaseLevel, ILevelTemplate, new() => new(typeof(T), static () => new T(), T.Build);

    public static LevelClass WithoutTemplate<T>() where T : BaseLevel, new() => new(typeof(T), static () => new T(), null);
}
