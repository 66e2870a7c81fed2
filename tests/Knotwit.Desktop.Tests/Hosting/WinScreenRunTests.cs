/*
 * Calls the launcher inside the test process with a script that takes three snapshots of the win
 * screen, then reads them back from the trace. An object missing from a snapshot counts as not
 * shown, which is how the buttons' delay is checked.
 */
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>A QA script that seeds the last won level and opens the win screen, played by the real program:
/// the level's answer shows at once, the next and share buttons only after two seconds.</summary>
public sealed class WinScreenRunTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// Answers are compared exactly, including the space after "Genius" and the curly apostrophe.
    /// </summary>
    [Theory]
    [InlineData(3, "That cat only eats fish")]
    [InlineData(18, "Genius ")]
    [InlineData(22, "Fantastic")]
    [InlineData(12, "He’s a dangerous vampire")]
    public void The_answer_shows_at_once_and_the_buttons_after_two_seconds(int level, string answer)
    {
        // At 60 steps a second the second snapshot falls near 0.03 + 1.85 = 1.88 s and the third
        // near 2.08 s, close on either side of the two seconds.
        var script = m_Folder.Write("win.jsonl", string.Join('\n',
            $"{{\"prefs\": {{\"ints\": {{\"WonlevelNumber\": {level}}}}}}}",
            "{\"load\": \"Win\"}",
            "{\"frames\": 2}",
            "{\"snapshot\": \"opened\"}",
            "{\"wait\": 1.85}",
            "{\"snapshot\": \"before two seconds\"}",
            "{\"wait\": 0.2}",
            "{\"snapshot\": \"after two seconds\"}"));
        var trace = m_Folder.File("trace.jsonl");
        var code = Launcher.Run(["--headless", "--script", script, "--trace", trace, "--data-dir", m_Folder.File("data"), "--log-level", "warning"],
            TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCodes.Success, code);
        var snapshots = TraceFile.Read(trace).OfType("snapshot").ToList();
        Assert.Equal(answer, snapshots[0].Object("AnswerText")!.Value.GetProperty("text").GetString());
        foreach (var early in snapshots.Take(2))
        {
            Assert.Null(early.Object("NextButton"));
            Assert.Null(early.Object("ShareButton"));
        }
        // Being present is not enough: the buttons must also accept input.
        Assert.True(snapshots[2].Object("NextButton")!.Value.GetProperty("interactable").GetBoolean());
        Assert.True(snapshots[2].Object("ShareButton")!.Value.GetProperty("interactable").GetBoolean());
    }
}
