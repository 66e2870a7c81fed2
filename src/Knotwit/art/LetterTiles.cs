using Knotwit.Engine;

namespace Knotwit.Art;

/// <summary>Round letter tiles drawn as thick strokes, so two letters can differ by a sliver: an O and a C
/// whose gap is narrow enough to be missed at a glance.</summary>
public static class LetterTiles
{
    public const float Size = 84;

    public static readonly Picture O = Tile("TileO", 0, 360);
    /// <summary>An O with a narrow opening on its right.</summary>
    public static readonly Picture C = Tile("TileC", 28, 332);

    private static Picture Tile(string name, float from, float to) => new PictureBuilder(name, Size, Size)
        .RoundRect(0, 0, 78, 78, 22, Palette.White, Palette.PaperDark, 0, Palette.Stroke)
        .Arc(0, 0, 22, from, to, Palette.Line, 11)
        .Build();
}
