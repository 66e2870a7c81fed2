using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>The game's sounds: the music and the five effects. They are the clips every host provides (the desktop
/// host synthesizes them by name), so their lengths match what is heard.</summary>
public static class Sounds
{
    public static readonly AudioClip Click = StandardClips.Click;
    public static readonly AudioClip Pop = StandardClips.Pop;
    public static readonly AudioClip Clap = StandardClips.Clap;
    public static readonly AudioClip Wrong = StandardClips.Wrong;
    public static readonly AudioClip Coin = StandardClips.Coin;
    public static readonly AudioClip Music = StandardClips.Music;
}
