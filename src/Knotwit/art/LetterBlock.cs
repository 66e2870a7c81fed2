using Knotwit.Engine;

namespace Knotwit.Art;

/// <summary>A toy alphabet block seen from the front, with a lighter face where its letter is laid.</summary>
public static class LetterBlock
{
    public const float Size = 160;

    public static readonly Picture Block = new PictureBuilder("LetterBlock", Size, Size)
        .GroundShadow(0, -74, 150)
        .Box(0, 0, 150, 150, 22, Palette.Sun)
        .RoundRect(0, 4, 118, 118, 16, Palette.White, Palette.SunDark, 0, 4)
        .Build();
}
