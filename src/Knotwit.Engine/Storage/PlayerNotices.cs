namespace Knotwit.Engine;

/// <summary>
/// What the player must hear once about their saved data this run (a damaged file kept aside and what was
/// recovered from it; a folder that cannot be locked). Each sentence is told once, however often it is added.
/// The run's world holds one in its services; the game shows them along the top of the window.
/// </summary>
public sealed class PlayerNotices
{
    private readonly List<string> m_Told = new();

    /// <summary>Every sentence told so far, oldest first.</summary>
    public IReadOnlyList<string> Told => m_Told;

    /// <summary>Raised when a new sentence is told.</summary>
    public int Version { get; private set; }

    public void Tell(string? sentence)
    {
        if (string.IsNullOrWhiteSpace(sentence) || m_Told.Contains(sentence)) return;
        m_Told.Add(sentence);
        Version++;
    }

    /// <summary>The notices of <paramref name="world"/>, made on first use.</summary>
    public static PlayerNotices Of(World world) => world.Services.GetOrAdd<PlayerNotices>();
}
