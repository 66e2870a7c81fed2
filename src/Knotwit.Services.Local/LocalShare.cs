using System.ComponentModel;
using System.Diagnostics;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Platform;

/// <summary>
/// The desktop's share sheet: a panel over the window with the subject, the text, a thumbnail of the attached
/// picture and its path, and controls to copy the text to the clipboard, open the picture's folder in the file
/// manager, and close. Without a clipboard (headless runs) copied texts are only recorded. One sheet at a time: a
/// new share replaces the one on screen. Every step is a "service" event of "share".
/// </summary>
public sealed class LocalShare : IShareService
{
    public const string ServiceName = "share";

    private readonly World m_World;
    private readonly ILogger m_Logger;
    private readonly Action<ProcessStartInfo> m_StartProcess;
    private LocalSharePanel? m_Panel;

    public LocalShare(World world, ILogger logger, Action<ProcessStartInfo>? startProcess = null)
    {
        m_World = world;
        m_Logger = logger;
        m_StartProcess = startProcess ?? LocalShareFolder.Start;
    }

    /// <summary>The names of the events written so far, in order (for tests).</summary>
    public List<string> Records { get; } = new();

    /// <summary>Every request shown, in order.</summary>
    public List<ShareRequest> Shown { get; } = new();

    /// <summary>Texts copied while no clipboard was registered.</summary>
    public List<string> CopiedWithoutClipboard { get; } = new();

    public LocalSharePanel? Panel => m_Panel is { IsShown: true } p ? p : null;

    public void Show(ShareRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Panel?.Close();
        Shown.Add(request);
        var folder = request.Files.Count > 0 ? Path.GetDirectoryName(request.Files[0]) : null;
        m_Panel = LocalSharePanel.Show(m_World, request,
            copy: () => CopyText(request.Text),
            openFolder: string.IsNullOrEmpty(folder) ? null : () => OpenFolder(folder),
            close: Close);
        Write("shown");
    }

    private LocalSharePanel.Note CopyText(string text)
    {
        var clipboard = m_World.Services.Get<IClipboard>();
        if (clipboard is null)
        {
            CopiedWithoutClipboard.Add(text);
            Write("text_recorded");
            return new("No clipboard in this run: the text was noted in the trace.", Failed: true);
        }
        clipboard.SetText(text);
        Write("text_copied");
        return new("The text is on the clipboard.", Failed: false);
    }

    private LocalSharePanel.Note OpenFolder(string folder)
    {
        try
        {
            m_StartProcess(LocalShareFolder.OpenCommand(folder, LocalShareFolder.Current));
            Write("folder_opened");
            return new("The folder opens in your file manager.", Failed: false);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            m_Logger.LogWarning("The folder {Folder} could not be opened: {Reason}", folder, e.Message);
            Write("folder_open_failed");
            return new("The folder could not be opened.", Failed: true);
        }
    }

    private void Close()
    {
        Panel?.Close();
        m_Panel = null;
        Write("closed");
    }

    private void Write(string name)
    {
        Records.Add(name);
        m_World.Trace.Write("service", ("service", ServiceName), ("name", name));
    }
}
