using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>The game's sounds by name; the desktop host synthesizes clips with these names.</summary>
public static class Sounds
{
    public static readonly AudioClip Click = new("click", 0.08f);
    public static readonly AudioClip Pop = new("pop", 0.15f);
    public static readonly AudioClip Clap = new("clap", 1.2f);
    public static readonly AudioClip Wrong = new("wrong", 0.35f);
    public static readonly AudioClip Coin = new("coin", 0.6f);
    public static readonly AudioClip Music = new("music", 16f);
}
