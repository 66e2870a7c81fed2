namespace Knotwit.Engine;

/// <summary>The sounds every host provides, by name and length, so the game can play them without
/// knowing how a host makes them (the desktop host synthesizes them at start-up).</summary>
public static class StandardClips
{
    public static readonly AudioClip Click = new("click", 0.06f);
    public static readonly AudioClip Pop = new("pop", 0.14f);
    public static readonly AudioClip Clap = new("clap", 0.3f);
    public static readonly AudioClip Wrong = new("wrong", 0.45f);
    public static readonly AudioClip Coin = new("coin", 0.6f);

    /// <summary>The background tune; meant to be played looping.</summary>
    public static readonly AudioClip Music = new("music", 16f);

    public static IReadOnlyList<AudioClip> All { get; } = [Click, Pop, Clap, Wrong, Coin, Music];

    /// <summary>The clip with that name, or null.</summary>
    public static AudioClip? Find(string name)
    {
        foreach (var c in All)
        {
            if (c.Name == name) return c;
        }
        return null;
    }
}
