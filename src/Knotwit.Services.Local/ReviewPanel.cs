/*
 * Builds a modal star-rating panel and hands back the result a single time. Show runs the
 * constructor, which lays out five star buttons, a disabled Submit and a "Not now" button. Choose
 * records the rating, redraws the stars and enables Submit; Submit and Leave both go through
 * Close, which destroys the root before calling the callback.
 */
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Platform;

/// <summary>The desktop's stand-in for the platform's review window: its own canvas above everything, kept across
/// scene loads, with a dimmer that takes the pointer while it shows. The player picks stars and submits, or
/// leaves with "Not now"; either way the panel goes and <c>onClosed</c> gets the stars (null when left).</summary>
public sealed class ReviewPanel
{
    public const int SortingOrder = 900;
    public const string RootName = "ReviewPanel";

    private readonly World m_World;
    private readonly SceneObject m_Root;
    /// <summary>
    /// Index i holds star i + 1. The loop that fills the array has its own literal 5, so the two
    /// must change together.
    /// </summary>
    private readonly Image[] m_Stars = new Image[5];
    private readonly Button m_Submit;
    private readonly Action<int?> m_OnClosed;
    /// <summary>
    /// 0 until the first star is pressed, then 1 to 5; it never returns to 0.
    /// </summary>
    private int m_Chosen;

    private ReviewPanel(World world, Action<int?> onClosed)
    {
        m_World = world;
        m_OnClosed = onClosed;
        m_Root = world.CreateObject(RootName);
        m_Root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        world.KeepAlive(m_Root);

        UiKit.Panel(world, m_Root, "ReviewDimmer", 0, 0, 720, 1280, Theme.Shade, hitTest: true);
        var card = UiKit.Panel(world, m_Root, "ReviewCard", 0, 40, 600, 520, Theme.White, Theme.PanelRadius).Object;
        card.GetComponent<Image>()!.Outline = Theme.PaperDark;
        UiKit.Picture(world, card, "ReviewLogo", Icons.Knot, 0, 170, 130, 130);
        UiKit.Label(world, card, "ReviewTitle", "Thanks for rating Knotwit!", 0, 70, 540, 70, Theme.Heading, Theme.Ink, bold: true, display: true);
        UiKit.Label(world, card, "ReviewPrompt", "How many stars would you give it?", 0, 15, 540, 50, Theme.Small, Theme.InkSoft);
        for (var i = 0; i < 5; i++)
        {
            // The lambda needs a copy made in each pass: capturing i itself would make every star
            // report the loop's final value.
            var k = i + 1;
            var star = UiKit.Button(world, card, "ReviewStar_" + k, "", -200 + i * 100, -70, 90, 90, () => Choose(k), Theme.White);
            // The button's own image is made transparent so that only the star picture drawn on it
            // shows.
            star.Object.GetComponent<Image>()!.Color = Theme.White.WithAlpha(0);
            m_Stars[i] = UiKit.Picture(world, star.Object, "Star", Icons.StarOff, 0, 0, 80, 80);
        }
        m_Submit = UiKit.Button(world, card, "ReviewSubmit", "Submit", 120, -190, 220, 84, Submit, Theme.Coral, Theme.Body);
        m_Submit.Interactable = false;
        UiKit.Button(world, card, "ReviewClose", "Not now", -120, -190, 220, 84, Leave, Theme.PaperDark, Theme.Body, Theme.Ink);
    }

    public bool IsShown => m_Root.IsAlive && !m_Root.IsDestroyPending;

    public int Chosen => m_Chosen;

    public static ReviewPanel Show(World world, Action<int?> onClosed) => new(world, onClosed);

    private void Choose(int stars)
    {
        m_Chosen = stars;
        // With stars = 3, indexes 0 to 2 light up and 3 and 4 go dark, so a lower second choice
        // also clears stars.
        for (var i = 0; i < m_Stars.Length; i++) m_Stars[i].Picture = i < stars ? Icons.Star : Icons.StarOff;
        m_Submit.Interactable = true;
    }

    private void Submit()
    {
        if (m_Chosen > 0) Close(m_Chosen);
    }

    private void Leave() => Close(null);

    private void Close(int? stars)
    {
        // Only the first close gets through, so the callback receives one answer.
        if (!IsShown) return;
        m_World.Destroy(m_Root);
        m_OnClosed(stars);
    }
}
