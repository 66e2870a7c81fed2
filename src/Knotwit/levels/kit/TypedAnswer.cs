namespace Knotwit.Levels;

/// <summary>How the keyboard levels compare what was typed with their answer: ordinal and exact, so "R" is not
/// "r" and "seventy two" is not "seventytwo". An empty or missing label never matches.</summary>
public static class TypedAnswer
{
    public static bool Matches(string? typed, string answer) =>
        !string.IsNullOrEmpty(typed) && string.Equals(typed, answer, StringComparison.Ordinal);

    public static bool Matches(TextLabel? typed, string answer) => Matches(typed?.Text, answer);
}
