using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>A locked phone: its body with a dark lock screen, the padlock and the time shown on it, and the
/// unlock slider's track and knob.</summary>
public static class Phone
{
    public const float Width = 400;
    public const float Height = 760;
    public const float KnobSize = 92;

    public static readonly Picture Body = new PictureBuilder("PhoneBody", Width + 10, Height + 10)
        .GroundShadow(10, -Height / 2 + 6, Width * 0.9f)
        .Box(0, 0, Width, Height, 56, Palette.Line)
        .RoundRect(0, 0, Width - 36, Height - 84, 30, Palette.SkyDark)
        .RoundRect(0, Height / 2 - 22, 90, 12, 6, Palette.Line)
        .Build();

    public static readonly Picture Padlock = new PictureBuilder("Padlock", 90, 110)
        .Tube(Palette.Metal, 12, V(-24, -4), V(-24, 26), V(-16, 40), V(0, 46), V(16, 40), V(24, 26), V(24, -4))
        .Box(0, -24, 76, 60, 12, Palette.Sun)
        .Disc(0, -18, 8, Palette.Line)
        .Rect(0, -32, 6, 16, Palette.Line)
        .Build();

    /// <summary>The slider's track: a dim pill as long as the knob's travel plus one knob.</summary>
    public static Picture Track(float travel) => new PictureBuilder("UnlockTrack", travel + KnobSize + 16, KnobSize + 16)
        .RoundRect(0, 0, travel + KnobSize + 12, KnobSize + 12, (KnobSize + 12) / 2, Palette.White.WithAlpha(40), Palette.White.WithAlpha(90), 0, 3)
        .Build();

    /// <summary>The knob: a white disc with an arrow pointing right, as on every lock screen.</summary>
    public static readonly Picture Knob = new PictureBuilder("UnlockKnob", KnobSize + 8, KnobSize + 8)
        .Disc(0, 0, KnobSize / 2, Palette.White)
        .Tube(Palette.Teal, 10, V(-20, 0), V(16, 0))
        .Shape(Palette.Teal, V(6, 18), V(28, 0), V(6, -18))
        .Build();
}
