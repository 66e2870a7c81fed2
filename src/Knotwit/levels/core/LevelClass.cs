namespace Knotwit.Levels;

/// <summary>A level class as the catalogue sees it: its type, a way to make one to read its numbers, its
/// template (none when the class builds none, which the catalogue refuses), its hint and its win-screen text.</summary>
public sealed record LevelClass(Type Type, Func<BaseLevel> Create, Template? Build, string Hint, string WinText)
{
    public static LevelClass Of<T>(string hint = "", string winText = "") where T : BaseLevel, ILevelTemplate, new() =>
        new(typeof(T), static () => new T(), T.Build, hint, winText);

    public static LevelClass WithoutTemplate<T>(string hint = "", string winText = "") where T : BaseLevel, new() =>
        new(typeof(T), static () => new T(), null, hint, winText);
}
