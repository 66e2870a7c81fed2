/*
 * Builds the rating screen and wires it to the rules in the other half of the class. Each star
 * button stores a rating through its handler, and the RateUs button submits whatever was stored
 * last. The pictures and star images assigned here are what ShowStars later repaints, so they must
 * be set before Start runs.
 */
using Knotwit.Levels;

namespace Knotwit.Helpers;

/// <summary>Level 5's template, the rating break: a question, five star buttons (One_Star … Five_Star, each
/// holding its star image Star_1 … Star_5) and the RateUs submit button. Its rules live beside it in ReviewInLevel.cs.</summary>
[LevelNumber(5)]
public sealed partial class ReviewInLevel
{
    public const string HintText = "If you’ve been enjoying our game, we’d really appreciate it if you could leave us a 5 star rating.";
    public const string WinText = "Thank you for rating us. we love you...";

    private const float StarSize = 112;
    /// <summary>
    /// Centre-to-centre distance; buttons are StarSize + 10 = 122 wide, so 4 units stay free
    /// between neighbours.
    /// </summary>
    private const float StarPitch = 126;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        level.YellowStar = Icons.Star;
        level.BWStar = Icons.StarOff;

        k.Label("Question", "Enjoying Knotwit?", 0, 450, 640, 90, Theme.Title, Theme.Ink, bold: true);
        k.Label("Prompt", "Rate us! Pick your stars, then tap Rate us.", 0, 370, 660, 60, Theme.Body, Theme.InkSoft);
        k.Panel("Halo", 0, 130, 300, 300, Theme.PaperDark, 150);
        k.Picture("Knot", Icons.Knot, 0, 130, 240, 240);

        var card = k.Panel("StarCard", 0, -110, 680, 170, Theme.White, Theme.PanelRadius);
        card.Outline = Theme.PaperDark;
        string[] ops = ["One_Star", "Two_Star", "Three_Star", "Four_Star", "Five_Star"];
        // Must keep the order of ops: index i supplies both the name and the handler, which
        // chooses i + 1 stars.
        Action[] calls = [level.One_Star, level.Two_Star, level.Three_Star, level.Four_Star, level.Five_Star];
        var stars = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            // Centres the row on x = 0: i = 0 gives -252, i = 2 gives 0, i = 4 gives 252.
            var x = (i - 2) * StarPitch;
            var button = k.Button(ops[i], "", x, -110, StarSize + 10, StarSize + 10, calls[i], Theme.White);
            // Zero alpha hides the button's own image, leaving the star drawn inside it as the
            // visible part.
            button.Object.GetComponent<Image>()!.Color = Theme.White.WithAlpha(0);
            stars[i] = k.In(button.Object).Picture("Star_" + (i + 1), Icons.StarOff, 0, 0, StarSize, StarSize);
        }
        (level.Star_1, level.Star_2, level.Star_3, level.Star_4, level.Star_5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);

        k.Button("RateUs", "Rate us", 0, -330, 360, Theme.ButtonHeight, level.RateUs, Theme.Coral, Theme.Heading);
        return k.Root;
    }
}
