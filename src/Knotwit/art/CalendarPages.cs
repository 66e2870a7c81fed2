using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Wall-calendar pages: a month's page with its name band on top and its grid of days below.</summary>
public static class CalendarPages
{
    public const float PageWidth = 130;
    public const float PageHeight = 140;
    /// <summary>Where the page's ringed day sits (the last cell of the fourth row: the 28th), relative to its centre.</summary>
    public static readonly System.Numerics.Vector2 RingedDay = new(48, -47);

    /// <summary>One month's page: two rings, a coral band for the month's name and a 7 × 4 grid of days, one of
    /// them ringed in coral (its number is a label of the level).</summary>
    public static readonly Picture Page = BuildPage();

    private static Picture BuildPage()
    {
        var b = new PictureBuilder("CalendarPage", PageWidth, PageHeight)
            .Box(3, -3, 124, 134, 12, Palette.Shadow)
            .Box(0, 0, 124, 134, 12, Palette.White)
            .Box(0, 44, 124, 40, 12, Palette.Coral)
            .Box(0, 30, 124, 12, 0, Palette.Coral)
            .Box(-34, 66, 10, 18, 5, Palette.MetalDark)
            .Box(34, 66, 10, 18, 5, Palette.MetalDark);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 7; col++)
            {
                var x = -48 + col * 16;
                var y = 10 - row * 19;
                b.Box(x, y, 11, 11, 3, Palette.Pale);
            }
        }
        b.Circle(RingedDay.X, RingedDay.Y, 14, Palette.White, Palette.Coral, 4);
        return b.Build();
    }
}
