using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>The sounds are made and the device opened after the first frame, not while the window opens; they
/// must still come.</summary>
public sealed class WindowedSoundTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [WindowedFact]
    public void The_sound_device_is_tried_once_the_game_is_on_screen()
    {
        var run = KnotwitProcess.Run(TimeSpan.FromSeconds(60),
            "--script", m_Folder.Write("wait.jsonl", """{"wait": 1}"""), "--window", "360x640",
            "--log-level", "information", "--data-dir", m_Folder.File("data"));
        output.WriteLine(run.Stderr);
        Assert.Equal(ExitCodes.Success, run.ExitCode);
        Assert.True(run.Stderr.Contains("Sound device opened with") || run.Stderr.Contains("the game runs silent"), "the sound device was never tried");
    }
}
