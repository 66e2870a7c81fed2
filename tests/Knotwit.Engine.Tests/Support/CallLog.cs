namespace Knotwit.Engine.Tests.Support;

/// <summary>An ordered list of "who: what" entries written by fixture components.</summary>
internal sealed class CallLog
{
    private readonly List<string> m_Entries = new();

    public IReadOnlyList<string> Entries => m_Entries;

    public void Add(string who, string what) => m_Entries.Add($"{who}: {what}");
    public void Add(string entry) => m_Entries.Add(entry);
    public void Clear() => m_Entries.Clear();

    /// <summary>Entries that start with <paramref name="who"/>.</summary>
    public List<string> Of(string who) => m_Entries.Where(e => e.StartsWith(who + ":", StringComparison.Ordinal)).ToList();

    public override string ToString() => string.Join(Environment.NewLine, m_Entries);
}
