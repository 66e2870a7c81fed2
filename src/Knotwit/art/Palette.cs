using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Art;

/// <summary>The colours of every picture in the game: the interface theme plus a few art colours. A new
/// picture picks from here rather than inventing a colour, so all levels look drawn by one hand.</summary>
public static class Palette
{
    // Shared with the interface.
    public static readonly Color Line = Theme.Ink;
    public static readonly Color Paper = Theme.Paper;
    public static readonly Color PaperDark = Theme.PaperDark;
    public static readonly Color White = Theme.White;
    public static readonly Color Coral = Theme.Coral;
    public static readonly Color CoralDark = Theme.CoralDark;
    public static readonly Color Teal = Theme.Teal;
    public static readonly Color TealDark = Theme.TealDark;
    public static readonly Color Sun = Theme.Sun;
    public static readonly Color SunDark = Theme.SunDark;
    public static readonly Color Sky = Theme.Sky;
    public static readonly Color SkyDark = Theme.SkyDark;
    public static readonly Color Leaf = Theme.Leaf;
    public static readonly Color LeafDark = Theme.LeafDark;
    public static readonly Color Berry = Theme.Berry;

    // Art colours.
    public static readonly Color Skin = Color.Hex("#F8CFA8");
    public static readonly Color SkinDark = Color.Hex("#C98B62");
    public static readonly Color Pale = Color.Hex("#E4E6EE");
    public static readonly Color Hair = Color.Hex("#6B4A36");
    public static readonly Color HairDark = Color.Hex("#3E3446");
    public static readonly Color HairFair = Color.Hex("#F0C768");
    public static readonly Color Fur = Color.Hex("#F5A25D");
    public static readonly Color FurDark = Color.Hex("#D9803A");
    public static readonly Color Grey = Color.Hex("#B7B3C6");
    public static readonly Color GreyDark = Color.Hex("#8E89A3");
    public static readonly Color Pink = Color.Hex("#F6A9BA");
    public static readonly Color Wood = Color.Hex("#C99362");
    public static readonly Color WoodDark = Color.Hex("#9C6B42");
    public static readonly Color Metal = Color.Hex("#D3D9E2");
    public static readonly Color MetalDark = Color.Hex("#9AA4B3");
    public static readonly Color Water = Color.Hex("#A9DDF7");
    public static readonly Color Blood = Color.Hex("#D8405A");
    public static readonly Color Cheek = Color.Hex("#F58E8E").WithAlpha(110);
    public static readonly Color Shadow = Line.WithAlpha(40);
    public static readonly Color Glass = Color.Hex("#DDF1FB").WithAlpha(190);

    /// <summary>Outline width of pictures drawn at their natural size (one picture unit = one canvas unit).</summary>
    public const float Stroke = 4;
    /// <summary>Width of the small lines of a face (brows, mouths, closed eyes).</summary>
    public const float FaceStroke = 4;
}
