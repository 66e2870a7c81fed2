/*
 * Draws a mood's eyes, brows, mouth and extras straight into a builder that already holds a head,
 * or into an empty one for a face on its own. One switch picks the strokes; two helpers add the
 * open eyes and the blush that several moods share. All offsets are written for scale 1 and
 * multiplied by the scale, and the builder is returned so that calls can be chained.
 */
using Knotwit.Engine;
using static Knotwit.Art.Sketch;

namespace Knotwit.Art;

/// <summary>Simple expressive faces: dot eyes, a few strokes, blush. Drawn onto any head at any scale;
/// <see cref="Picture"/> gives a face on its own, for puzzles that swap a face (sad to happy) as an object.</summary>
public static class Faces
{
    /// <summary>Size of a stand-alone face picture: it fits a head of radius 46.</summary>
    public const float Size = 100;

    /// <summary>Draws a face centred on (x, y); scale 1 fits a head of radius 46.</summary>
    public static PictureBuilder Face(this PictureBuilder b, float x, float y, Mood mood, float s = 1)
    {
        // These map face units to picture units: with x = 10 and s = 2, X(-16) gives -22.
        float X(float dx) => x + dx * s;
        float Y(float dy) => y + dy * s;
        // Strokes thin with the scale only down to 0.6, so a face at 0.4 keeps lines of 0.6 times
        // the normal width and stays readable.
        var w = Palette.FaceStroke * MathF.Max(0.6f, s);
        switch (mood)
        {
            // Arc angles are in degrees, anticlockwise from the right: 20 to 160 is the upper part
            // of a circle, which makes closed, smiling eyes, and 200 to 340 is the lower part,
            // which makes the smile.
            case Mood.Happy:
                b.Arc(X(-16), Y(4), 7 * s, 20, 160, Palette.Line, w).Arc(X(16), Y(4), 7 * s, 20, 160, Palette.Line, w);
                b.Arc(X(0), Y(-2), 15 * s, 200, 340, Palette.Line, w * 1.2f);
                Cheeks(b, X(0), Y(-6), s);
                break;
            // The brows rise towards the nose, from 15 to 21, and the mouth uses the upper part of
            // its circle, which turns it into a frown.
            case Mood.Sad:
                Eyes(b, X(0), Y(4), s, 5.5f);
                b.Polyline(Palette.Line, w, V(X(-25), Y(15)), V(X(-9), Y(21)));
                b.Polyline(Palette.Line, w, V(X(9), Y(21)), V(X(25), Y(15)));
                b.Arc(X(0), Y(-24), 11 * s, 40, 140, Palette.Line, w);
                break;
            case Mood.Crying:
                b.Arc(X(-16), Y(2), 7 * s, 20, 160, Palette.Line, w).Arc(X(16), Y(2), 7 * s, 20, 160, Palette.Line, w);
                b.Polyline(Palette.Line, w, V(X(-26), Y(18)), V(X(-10), Y(22)));
                b.Polyline(Palette.Line, w, V(X(10), Y(22)), V(X(26), Y(18)));
                b.Ellipse(X(0), Y(-20), 22 * s, 16 * s, Palette.Line);
                b.Ellipse(X(-20), Y(-10), 9 * s, 16 * s, Palette.Water, Palette.SkyDark, 2 * s);
                b.Ellipse(X(20), Y(-10), 9 * s, 16 * s, Palette.Water, Palette.SkyDark, 2 * s);
                break;
            case Mood.Scared:
                b.Circle(X(-16), Y(4), 9 * s, Palette.White, Palette.Line, w * 0.8f).Circle(X(16), Y(4), 9 * s, Palette.White, Palette.Line, w * 0.8f);
                b.Circle(X(-16), Y(3), 3.5f * s, Palette.Line).Circle(X(16), Y(3), 3.5f * s, Palette.Line);
                b.Arc(X(-16), Y(14), 10 * s, 40, 140, Palette.Line, w).Arc(X(16), Y(14), 10 * s, 40, 140, Palette.Line, w);
                b.Ellipse(X(0), Y(-20), 12 * s, 14 * s, Palette.Line);
                b.Ellipse(X(34), Y(20), 9 * s, 14 * s, Palette.Water, Palette.SkyDark, 2 * s);
                break;
            case Mood.Asleep:
                b.Arc(X(-16), Y(8), 7 * s, 200, 340, Palette.Line, w).Arc(X(16), Y(8), 7 * s, 200, 340, Palette.Line, w);
                b.Ellipse(X(0), Y(-14), 8 * s, 6 * s, Palette.Line);
                Cheeks(b, X(0), Y(-6), s);
                break;
            case Mood.Surprised:
                Eyes(b, X(0), Y(4), s, 7);
                b.Arc(X(-16), Y(18), 8 * s, 30, 150, Palette.Line, w).Arc(X(16), Y(18), 8 * s, 30, 150, Palette.Line, w);
                b.Ellipse(X(0), Y(-18), 14 * s, 18 * s, Palette.Line);
                break;
            // The brows fall towards the nose, and the mouth is centred 4 to the right with uneven
            // angles, which makes the smirk lopsided.
            case Mood.Sly:
                Eyes(b, X(0), Y(4), s, 5);
                b.Polyline(Palette.Line, w, V(X(-26), Y(19)), V(X(-8), Y(12)));
                b.Polyline(Palette.Line, w, V(X(8), Y(12)), V(X(26), Y(19)));
                b.Arc(X(4), Y(-6), 14 * s, 225, 320, Palette.Line, w);
                break;
            case Mood.Hurt:
                b.Polyline(Palette.Line, w, V(X(-22), Y(10)), V(X(-12), Y(4)), V(X(-22), Y(-2)));
                b.Polyline(Palette.Line, w, V(X(22), Y(10)), V(X(12), Y(4)), V(X(22), Y(-2)));
                b.Ellipse(X(0), Y(-18), 16 * s, 12 * s, Palette.Line);
                break;
            // Calm has no case of its own and lands here, as does any mood without one.
            default:
                Eyes(b, X(0), Y(4), s, 5.5f);
                b.Arc(X(0), Y(-4), 12 * s, 215, 325, Palette.Line, w);
                Cheeks(b, X(0), Y(-6), s);
                break;
        }
        return b;
    }

    /// <summary>A face without a head, to lay over a head drawn without one.</summary>
    public static Picture Picture(string name, Mood mood) =>
        new PictureBuilder(name, Size, Size).Face(0, 0, mood).Build();

    /// <summary>
    /// The centre arrives already scaled, but r does not and is multiplied here. Both glints shift
    /// 1.5 right and 2 up from their eye, so the light seems to come from one side.
    /// </summary>
    private static void Eyes(PictureBuilder b, float x, float y, float s, float r)
    {
        b.Circle(x - 16 * s, y, r * s, Palette.Line).Circle(x + 16 * s, y, r * s, Palette.Line);
        b.Circle(x - 14.5f * s, y + 2 * s, r * 0.35f * s, Palette.White).Circle(x + 17.5f * s, y + 2 * s, r * 0.35f * s, Palette.White);
    }

    /// <summary>
    /// Blush reaches from 20 to 36 units either side of the centre, inside the head's radius of 46.
    /// </summary>
    private static void Cheeks(PictureBuilder b, float x, float y, float s) =>
        b.Spot(x - 28 * s, y, 16 * s, 10 * s, Palette.Cheek).Spot(x + 28 * s, y, 16 * s, 10 * s, Palette.Cheek);
}
