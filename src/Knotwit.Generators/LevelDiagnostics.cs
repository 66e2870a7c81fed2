/*
 * Holds the descriptors for the build errors KW0001 to KW0008, built by one helper that fixes
 * their category and severity. No level is examined here: code that reports a fault picks a
 * descriptor and passes the values for its numbered placeholders in order.
 */
using Microsoft.CodeAnalysis;

namespace Knotwit.Generators;

/// <summary>The build errors of a set of level classes. Each is reported at the level class's file.</summary>
internal static class LevelDiagnostics
{
    private const string Category = "Knotwit.Levels";

    public static readonly DiagnosticDescriptor BadName = Error("KW0001",
        "Level class {0} is not named Level_NNN (its number in three digits)");

    public static readonly DiagnosticDescriptor NotPartial = Error("KW0002",
        "Level class {0} must be declared partial: its number is written for it from its name");

    /// <summary>
    /// Takes the number first, then the two classes that claim it.
    /// </summary>
    public static readonly DiagnosticDescriptor Duplicate = Error("KW0003",
        "Level {0} is claimed by both {1} and {2}");

    public static readonly DiagnosticDescriptor Missing = Error("KW0004",
        "Level {0} is missing: the levels go up to {1}");

    public static readonly DiagnosticDescriptor NoHint = Error("KW0005",
        "Level class {0} has no hint text: declare public const string HintText");

    public static readonly DiagnosticDescriptor NoWinText = Error("KW0006",
        "Level class {0} has no win-screen text: declare public const string WinText");

    public static readonly DiagnosticDescriptor NoTemplate = Error("KW0007",
        "Level class {0} builds no template: it must implement ILevelTemplate");

    /// <summary>
    /// Takes the class, its number and the highest number allowed, in that order.
    /// </summary>
    public static readonly DiagnosticDescriptor OutOfRange = Error("KW0008",
        "Level class {0} claims number {1}, outside 1 to {2}");

    /// <summary>
    /// The one message serves as both title and format, so the title keeps its raw placeholders.
    /// Error severity makes a reported diagnostic fail the build.
    /// </summary>
    private static DiagnosticDescriptor Error(string id, string message) =>
        new(id, message, message, Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
