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

    /// <summary>What a control of the sheet reports; a failure is drawn as one (a cross, in the warning colour), a
    /// success with a tick.</summary>
    public readonly record struct Note(string Text, bool Failed);

    public static readonly Color SuccessColor = Theme.TealDark;
    public static readonly Color FailureColor = Theme.CoralDark;

    /// <summary>As much of the share text as its three lines on the sheet hold; the whole text is still shared.</summary>
    public const int ShownTextChars = 120;

    private readonly World m_World;
    private readonly SceneObject m_Root;
    private readonly TextLabel m_Status;
    private readonly Image m_StatusIcon;

    private LocalSharePanel(World world, ShareRequest request, Func<Note> copy, Func<Note>? openFolder, Action close)
    {
        m_World = world;
        m_Root = world.CreateObject(RootName);
        m_Root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        world.KeepAlive(m_Root);

        UiKit.Panel(world, m_Root, "ShareBackdrop", 0, 0, 720, 1280, Theme.Shade, hitTest: true);
        var card = UiKit.Panel(world, m_Root, "ShareCard", 0, 0, 680, 1160, Theme.White, Theme.PanelRadius);
        card.Outline = Theme.PaperDark;
        var c = card.Object;
        UiKit.Label(world, c, "ShareHeading", "Share", 0, 520, 600, 70, Theme.Heading, Theme.Ink, bold: true, display: true);
        UiKit.Label(world, c, "ShareSubject", request.Subject, 0, 460, 600, 50, Theme.Body, Theme.Ink, bold: true);
        UiKit.Label(world, c, "ShareText", Clip(request.Text), 0, 370, 620, 130, Theme.Small, Theme.InkSoft);

        var file = request.Files.Count > 0 ? request.Files[0] : null;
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
        UiKit.Label(world, c, "SharePath", where, 0, -150, 620, 90, Theme.Small, file is null ? FailureColor : Theme.Ink, bold: file is null);
        m_Status = UiKit.Label(world, c, "ShareStatus", "", 25, -230, 570, 50, Theme.Small, SuccessColor, bold: true);
        m_StatusIcon = UiKit.Picture(world, c, "ShareStatusIcon", Icons.Tick, -290, -230, 44, 44);
        m_StatusIcon.Object.SetActive(false);

        UiKit.Button(world, c, "CopyText", "Copy text", openFolder is null ? 0 : -160, -330, 290, 96, () => Say(copy()), Theme.Teal, Theme.Body);
        if (openFolder is not null)
            UiKit.Button(world, c, "OpenFolder", "Open folder", 160, -330, 290, 96, () => Say(openFolder()), Theme.Sky, Theme.Body);
        EscapeTarget.Mark(UiKit.Button(world, c, "CloseShare", "Close", 0, -460, 300, 96, close, Theme.PaperDark, Theme.Body, Theme.Ink));
    }

    /// <summary>The text as the sheet shows it: cut with an ellipsis past <see cref="ShownTextChars"/>, never
    /// between the two halves of a character.</summary>
    public static string Clip(string text)
    {
        if (text.Length <= ShownTextChars) return text;
        var cut = ShownTextChars - 1;
        if (char.IsLowSurrogate(text[cut])) cut--;
        return string.Concat(text.AsSpan(0, cut), "…");
    }

    public bool IsShown => m_Root.IsAlive && !m_Root.IsDestroyPending;

    /// <summary>The panel's last message (after a copy or an open).</summary>
    public string Status => m_Status.Text;

    public bool StatusIsFailure => m_Status.Color == FailureColor;

    private void Say(Note note)
    {
        m_Status.Text = note.Text;
        m_Status.Color = note.Failed ? FailureColor : SuccessColor;
        m_StatusIcon.Picture = note.Failed ? Icons.Cross : Icons.Tick;
        m_StatusIcon.Object.SetActive(true);
    }

    internal static LocalSharePanel Show(World world, ShareRequest request, Func<Note> copy, Func<Note>? openFolder, Action close) =>
        new(world, request, copy, openFolder, close);

    internal void Close() => m_World.Destroy(m_Root);
}
