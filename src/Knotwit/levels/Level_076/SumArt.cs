namespace Knotwit.Levels.Level_076;

/// <summary>The pictures of the sum: a round number piece and the oval box a piece is put in.</summary>
internal static class SumArt
{
    public const float PieceSize = 112;
    public const float BoxWidth = 142;
    public const float BoxHeight = 118;

    public static readonly Picture Piece = new PictureBuilder("NumberPiece", PieceSize, PieceSize)
        .Circle(0, 0, 52, Palette.Sun, Palette.SunDark, 5)
        .Circle(0, 0, 40, Palette.White)
        .Build();

    public static readonly Picture Box = new PictureBuilder("NumberBox", BoxWidth, BoxHeight)
        .Ellipse(0, 0, BoxWidth - 8, BoxHeight - 8, Palette.White, Palette.GreyDark, 5)
        .Ellipse(0, 0, BoxWidth - 36, BoxHeight - 36, Palette.Paper)
        .Build();
}
