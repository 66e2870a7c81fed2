/*
 * Builds a small scene of a full-screen back, a card and a label, then changes one thing at a time
 * and looks at what the renderer concludes. Signature steps the world, collects its draw commands
 * and hashes them; the cover tests call it mainly to refresh those commands before asking
 * CanvasRenderer about them. Both cover queries answer with an index into the command list, or -1
 * for none, so the expected numbers follow from the order in which elements are drawn. A change to
 * the scene shows up only after the next call to Signature.
 */
using System.Numerics;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;
using Image = Knotwit.Engine.Image;

namespace Knotwit.Desktop.Tests.Rendering;

/// <summary>
/// The fingerprint that lets the window skip a picture it already shows: anything that changes what is drawn must
/// change it (else the screen freezes), and an unchanged scene must keep it (else the idle is not quiet).
/// </summary>
public sealed class FrameSignatureTests : IDisposable
{
    /// <summary>
    /// The seed and the start time are fixed, so two runs start from the same state.
    /// </summary>
    private readonly World m_World = new(new WorldOptions { Seed = 1, StartTime = new DateTime(2024, 1, 1) });
    private readonly RenderCollector m_Collector = new();
    private readonly SceneObject m_Back, m_Card, m_Label;

    public FrameSignatureTests()
    {
        var camera = m_World.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        var canvas = m_World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Made before the card and as large as the canvas, so it is command 0, the index the cover
        // tests expect.
        m_Back = Element(canvas, "Back", new Vector2(720, 1280));
        m_Back.GetComponent<Image>()!.Color = new Color(240, 230, 210);
        m_Card = Element(canvas, "Card", new Vector2(200, 120));
        // A child of the card, so it is drawn after the card and moves with it in the sibling
        // order.
        m_Label = m_World.CreateObject("Label", m_Card);
        m_Label.AddComponent<RectTransform>().Size = new Vector2(180, 60);
        m_Label.AddComponent<TextLabel>().Text = "12";
        m_World.Step(1 / 60f);
    }

    private SceneObject Element(SceneObject parent, string name, Vector2 size)
    {
        var o = m_World.CreateObject(name, parent);
        o.AddComponent<RectTransform>().Size = size;
        o.AddComponent<Image>();
        return o;
    }

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The order matters: stepping applies changes to the scene, and collecting then replaces the
    /// commands that are hashed. The collector keeps them afterwards for the cover tests to read.
    /// </summary>
    private int Signature(ReadOnlySpan<Vector2> fingers = default, bool help = false)
    {
        m_World.Step(1 / 60f);
        m_Collector.Collect(m_World);
        return FrameSignature.Of(m_Collector.Commands, CanvasRect.Fit(720, 1280), 720, 1280, CanvasRenderer.BackgroundOf(m_World), fingers, help);
    }

    /// <summary>
    /// Each call steps the world, so the two values come from different moments; anything that
    /// varied with time alone would fail here.
    /// </summary>
    [Fact]
    public void An_unchanged_scene_keeps_its_signature_step_after_step() => Assert.Equal(Signature(), Signature());

    public static TheoryData<string> Changes => new() { "text", "colour", "place", "size", "corner", "outline", "hidden", "camera colour", "finger", "help" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Whatever_changes_the_picture_changes_the_signature(string change)
    {
        // Has to be taken before the switch, which alters the scene in place.
        var before = Signature();
        Vector2[] finger = [];
        var help = false;
        var card = m_Card.GetComponent<Image>()!;
        // Most cases alter the world, but "finger" and "help" only reach the second call's
        // arguments. A name added to Changes without a case changes nothing, so its test fails
        // instead of passing unnoticed.
        switch (change)
        {
            case "text": m_Label.GetComponent<TextLabel>()!.Text = "13"; break;
            case "colour": card.Color = new Color(10, 20, 30); break;
            // Place and size move by a single unit, so a signature that rounded coarsely would be
            // caught.
            case "place": m_Card.LocalPosition = new Vector3(1, 0, 0); break;
            case "size": m_Card.GetComponent<RectTransform>()!.Size = new Vector2(201, 120); break;
            case "corner": card.CornerRadius = 12; break;
            case "outline": card.Outline = new Color(0, 0, 0); break;
            case "hidden": m_Label.SetActive(false); break;
            case "camera colour": m_World.Find("Main Camera")!.GetComponent<Camera>()!.Background = new Color(1, 2, 3); break;
            case "finger": finger = [new Vector2(10, 10)]; break;
            case "help": help = true; break;
        }
        Assert.NotEqual(before, Signature(finger, help));
    }

    [Fact]
    public void An_opaque_plain_rectangle_over_the_whole_screen_covers_it_and_nothing_else_does()
    {
        Signature();
        Assert.Equal(0, CanvasRenderer.CoveredFrom(m_Collector.Commands, m_World.Screen));

        var back = m_Back.GetComponent<Image>()!;
        // Each entry breaks one condition and then restores it, so that every -1 has a single
        // cause.
        foreach (var (what, spoil, undo) in new (string, Action, Action)[]
        {
            ("see-through", () => back.Color = new Color(240, 230, 210, 200), () => back.Color = new Color(240, 230, 210)),
            ("rounded", () => back.CornerRadius = 20, () => back.CornerRadius = 0),
            ("short of the edge", () => m_Back.GetComponent<RectTransform>()!.Size = new Vector2(700, 1280), () => m_Back.GetComponent<RectTransform>()!.Size = new Vector2(720, 1280)),
            ("turned", () => m_Back.LocalEulerAngles = new Vector3(0, 0, 10), () => m_Back.LocalEulerAngles = Vector3.Zero),
        })
        {
            spoil();
            Signature();
            Assert.Equal(-1, CanvasRenderer.CoveredFrom(m_Collector.Commands, m_World.Screen));
            undo();
        }
        // Finding the back again proves that the undo steps restored it, and so that the spoiling
        // caused each -1.
        Signature();
        Assert.Equal(0, CanvasRenderer.CoveredFrom(m_Collector.Commands, m_World.Screen));
    }

    [Fact]
    public void A_cover_over_everything_hides_all_under_it_while_it_is_opaque_and_has_no_outline()
    {
        // A scene's entry cover before it starts to fade: the back, the card and its label are not seen.
        var cover = Element(m_World.Find("Canvas")!, "Cover", new Vector2(720, 1280)).GetComponent<Image>()!;
        cover.Color = new Color(250, 245, 235);
        Signature();
        // The cover was created last and is therefore the last command. The back is opaque and
        // full-size too, so this also shows that the topmost cover is the one reported.
        Assert.Equal(m_Collector.Commands.Count - 1, CanvasRenderer.CoveredFrom(m_Collector.Commands, m_World.Screen));

        // Fading, or outlined over the screen (its outline would show), it covers nothing: the back does again.
        cover.Color = new Color(250, 245, 235, 250);
        // Even an alpha of 250 lets a little through, so the answer falls back to command 0.
        Signature();
        Assert.Equal(0, CanvasRenderer.CoveredFrom(m_Collector.Commands, m_World.Screen));
        // Made opaque again first, so that the outline alone is what disqualifies it.
        cover.Color = new Color(250, 245, 235);
        cover.Outline = new Color(0, 0, 0);
        Signature();
        Assert.Equal(0, CanvasRenderer.CoveredFrom(m_Collector.Commands, m_World.Screen));
    }

    [Fact]
    public void Only_a_see_through_plain_rectangle_over_the_whole_screen_near_the_end_is_a_cover()
    {
        // A scene's fade-in: drawn over everything but a few things (a banner), with an alpha between nothing and opaque.
        var fade = Element(m_World.Find("Canvas")!, "Fade", new Vector2(720, 1280)).GetComponent<Image>()!;
        fade.Color = new Color(250, 245, 235, 128);
        Signature();
        // The opaque back does not count here, as this query wants a see-through rectangle; the
        // fade is last, at index 3 of four commands.
        Assert.Equal(m_Collector.Commands.Count - 1, CanvasRenderer.TranslucentCover(m_Collector.Commands, m_World.Screen));

        foreach (var (what, spoil, undo) in new (string, Action, Action)[]
        {
            ("opaque", () => fade.Color = new Color(250, 245, 235), () => fade.Color = new Color(250, 245, 235, 128)),
            ("rounded", () => fade.CornerRadius = 20, () => fade.CornerRadius = 0),
            ("outlined", () => fade.Outline = new Color(0, 0, 0), () => fade.Outline = null),
            ("short of the edge", () => fade.Object.GetComponent<RectTransform>()!.Size = new Vector2(700, 1280), () => fade.Object.GetComponent<RectTransform>()!.Size = new Vector2(720, 1280)),
        })
        {
            spoil();
            Signature();
            // When the fade is made opaque it is a matter for CoveredFrom, and this query must
            // answer -1.
            Assert.Equal(-1, CanvasRenderer.TranslucentCover(m_Collector.Commands, m_World.Screen));
            undo();
        }
        // The card and its label drawn over the cover: the cover stays where it is in the list.
        m_Card.SetAsLastSibling();
        // The order is now back, fade, card, label, which puts the fade at index 1, three from the
        // end of four.
        Signature();
        Assert.Equal(m_Collector.Commands.Count - 3, CanvasRenderer.TranslucentCover(m_Collector.Commands, m_World.Screen));
        // Under many things it is no cover: they would all be drawn whole each frame.
        var canvas = m_World.Find("Canvas")!;
        // The chips join the card and its label above the fade, 22 commands in all. The test fixes
        // only that two are accepted and 22 refused, not where the limit lies.
        for (var i = 0; i < 20; i++) Element(canvas, "Chip" + i, new Vector2(10, 10));
        Signature();
        Assert.Equal(-1, CanvasRenderer.TranslucentCover(m_Collector.Commands, m_World.Screen));
    }
}
