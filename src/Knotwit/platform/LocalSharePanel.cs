/*
 * Builds a sheet from a share request and leaves the actions behind its buttons to the caller.
 * Show runs the private constructor, which creates the whole object tree once and reads the
 * request only then, so later changes to the request do not appear. The copy and open-folder
 * delegates do their work and return a message, which the panel puts in its status label. The
 * close delegate only tells the caller of the tap; the sheet goes away when Close destroys the
 * root object that holds everything.
 */
using System.Numerics;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Platform;

/// <summary>The share stand-in's sheet: its own canvas above the game, kept across scene loads, with a backdrop that
/// takes the pointer. Controls: <c>CopyText</c>, <c>OpenFolder</c> (only with a picture), <c>CloseShare</c>.</summary>
public sealed class LocalSharePanel
{
    public const int SortingOrder = 900;
    public const string RootName = "LocalSharePanel";
    private const float ThumbHeight = 360;

    private readonly World m_World;
    private readonly SceneObject m_Root;
    private readonly TextLabel m_Status;

    private LocalSharePanel(World world, ShareRequest request, Func<string> copy, Func<string>? openFolder, Action close)
    {
        m_World = world;
        m_Root = world.CreateObject(RootName);
        m_Root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        world.KeepAlive(m_Root);

        UiKit.Panel(world, m_Root, "ShareBackdrop", 0, 0, 720, 1280, Theme.Shade, hitTest: true);
        var card = UiKit.Panel(world, m_Root, "ShareCard", 0, 0, 680, 1160, Theme.White, Theme.PanelRadius);
        card.Outline = Theme.PaperDark;
        var c = card.Object;
        UiKit.Label(world, c, "ShareHeading", "Share", 0, 520, 600, 70, Theme.Heading, Theme.Ink, bold: true);
        UiKit.Label(world, c, "ShareSubject", request.Subject, 0, 460, 600, 50, Theme.Body, Theme.Ink, bold: true);
        UiKit.Label(world, c, "ShareText", request.Text, 0, 370, 620, 130, Theme.Small, Theme.InkSoft);

        // Only the first attached file is previewed and named; further files are not shown.
        var file = request.Files.Count > 0 ? request.Files[0] : null;
        // The thumbnail takes the screen's proportions: 720 by 1280 gives 0.5625, so 202.5 wide at
        // height 360. The cast prevents integer division, which would give 0 in portrait, and a
        // zero height falls back to 9:16 rather than dividing by it.
        var aspect = world.Screen.Height > 0 ? (float)world.Screen.Width / world.Screen.Height : 9f / 16f;
        var thumbW = ThumbHeight * aspect;
        var frame = UiKit.Panel(world, c, "ShareThumbFrame", 0, 100, thumbW + 12, ThumbHeight + 12, Theme.PaperDark, 12).Object;
        if (file is not null)
        {
            var picture = new Picture("Screenshot", new Vector2(thumbW, ThumbHeight), []) { TexturePath = file };
            UiKit.Picture(world, frame, "ShareThumbnail", picture, 0, 0, thumbW, ThumbHeight);
        }
        else
        {
            UiKit.Label(world, frame, "ShareNoPicture", "No picture", 0, 0, thumbW, ThumbHeight, Theme.Small, Theme.InkSoft);
        }
        var where = file ?? "The picture could not be made: " + (request.PictureProblem ?? "no reason was given") + ".";
        UiKit.Label(world, c, "SharePath", where, 0, -150, 620, 90, Theme.Small, Theme.Ink);
        m_Status = UiKit.Label(world, c, "ShareStatus", "", 0, -230, 620, 50, Theme.Small, Theme.Teal, bold: true);

        // Alone, the copy button sits at 0; with a folder button the two move to -160 and 160,
        // which leaves a gap of 30 between their 290 widths. The null delegate decides this, not
        // the file.
        UiKit.Button(world, c, "CopyText", "Copy text", openFolder is null ? 0 : -160, -330, 290, 96, () => m_Status.Text = copy(), Theme.Teal, Theme.Body);
        if (openFolder is not null)
            UiKit.Button(world, c, "OpenFolder", "Open folder", 160, -330, 290, 96, () => m_Status.Text = openFolder(), Theme.Sky, Theme.Body);
        EscapeTarget.Mark(UiKit.Button(world, c, "CloseShare", "Close", 0, -460, 300, 96, close, Theme.PaperDark, Theme.Body, Theme.Ink));
    }

    /// <summary>
    /// A root already waiting to be destroyed counts as not shown.
    /// </summary>
    public bool IsShown => m_Root.IsAlive && !m_Root.IsDestroyPending;

    /// <summary>The panel's last message (after a copy or an open).</summary>
    public string Status => m_Status.Text;

    internal static LocalSharePanel Show(World world, ShareRequest request, Func<string> copy, Func<string>? openFolder, Action close) =>
        new(world, request, copy, openFolder, close);

    internal void Close() => m_World.Destroy(m_Root);
}
