using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>The one colour scheme and type scale of every screen.</summary>
public static class Theme
{
    // Palette: warm paper, ink, and a few friendly accents.
    public static readonly Color Paper = Color.Hex("#FBF4E8");
    public static readonly Color PaperDark = Color.Hex("#F1E4CF");
    public static readonly Color Ink = Color.Hex("#3B3350");
    // Deep enough for small text on the warm panels (4.5:1).
    public static readonly Color InkSoft = Color.Hex("#635B7A");
    // The button colours: white bold captions on them stand out 3:1 or more.
    public static readonly Color Coral = Color.Hex("#E5603B");
    public static readonly Color CoralDark = Color.Hex("#C04A2B");
    public static readonly Color Teal = Color.Hex("#1F9C8E");
    public static readonly Color TealDark = Color.Hex("#177A6F");
    public static readonly Color Sun = Color.Hex("#FFC845");
    public static readonly Color SunDark = Color.Hex("#E0A521");
    public static readonly Color Sky = Color.Hex("#7FC8F8");
    public static readonly Color SkyDark = Color.Hex("#4E9FD6");
    public static readonly Color Leaf = Color.Hex("#7BC96F");
    public static readonly Color LeafDark = Color.Hex("#4F9E45");
    public static readonly Color Berry = Color.Hex("#B565D9");
    public static readonly Color White = Color.White;
    public static readonly Color Shade = new(30, 24, 44, 150);
    public static readonly Color Locked = Color.Hex("#D9CFC0");

    // Type scale (canvas units).
    public const float Display = 96;
    public const float Title = 60;
    public const float Heading = 44;
    public const float Body = 36;
    public const float Small = 28;

    // Shapes.
    public const float ButtonRadius = 34;
    public const float PanelRadius = 40;
    /// <summary>
    /// Half of this is 54, more than ButtonRadius, so a button of this height keeps the full corner
    /// radius of 34.
    /// </summary>
    public const float ButtonHeight = 108;
}
