using Knotwit.Engine;

namespace Knotwit.Art;

public enum HairStyle
{
    None,
    Short,
    Long,
    Bun,
    Cap,
    Slick,
}

public enum Pose
{
    /// <summary>Arms down.</summary>
    Stand,
    /// <summary>Both hands up (scared).</summary>
    HandsUp,
    /// <summary>Both hands together in front of the belly, at <see cref="People.HoldPoint"/>.</summary>
    Hold,
    /// <summary>The left hand raised (showing a ring, waving).</summary>
    RaiseLeft,
}

/// <summary>How a person looks: one record per character, so a character is described once and drawn anywhere.</summary>
public sealed record Look
{
    public Color Skin { get; init; } = Palette.Skin;
    public Color Hair { get; init; } = Palette.Hair;
    public HairStyle HairStyle { get; init; } = HairStyle.Short;
    public Color Shirt { get; init; } = Palette.Teal;
    public Color Trousers { get; init; } = Palette.SkyDark;
    public Mood Mood { get; init; } = Mood.Calm;
    public Pose Pose { get; init; } = Pose.Stand;
    /// <summary>A dress in the shirt colour instead of trousers.</summary>
    public bool Dress { get; init; }
    /// <summary>A gold ring on the left hand.</summary>
    public bool Ring { get; init; }
    public bool Mask { get; init; }
    public bool Stripes { get; init; }
    public bool Cape { get; init; }
    public bool Fangs { get; init; }
    /// <summary>False leaves the head blank, for a face laid over it as an object of its own.</summary>
    public bool Face { get; init; } = true;
}
