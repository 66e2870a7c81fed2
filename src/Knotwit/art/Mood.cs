namespace Knotwit.Art;

/// <summary>What a face shows.</summary>
public enum Mood
{
    Calm,
    Happy,
    Sad,
    Crying,
    Scared,
    Asleep,
    Surprised,
    Sly,
    Hurt,
}
