using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>
/// Free play's first picture is the first screen after a step in which no time passed: its entry cover is still
/// whole, so the picture is one cleared colour that needs no font and shows as soon as an empty window would. One
/// step later the cover has begun to fade and the screen shows through.
/// </summary>
public sealed class OpeningPictureTests : IDisposable
{
    private readonly World m_World = new(new WorldOptions { Seed = 1, StartTime = new DateTime(2027, 1, 31, 9, 0, 0) });
    private readonly RenderCollector m_Collector = new();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void The_first_screen_opens_wholly_covered_and_shows_through_from_the_first_step_on()
    {
        GameEntry.Knotwit.Register(m_World);
        m_World.LoadSceneNow(GameEntry.Knotwit.FirstScene(m_World));
        m_World.Screen = new ScreenInfo(720, 1280);

        m_World.Step(0);
        m_Collector.Collect(m_World);
        var commands = m_Collector.Commands;
        Assert.True(commands.Count > 10, "the screen under the cover is there");
        Assert.Equal(commands.Count - 1, CanvasRenderer.CoveredFrom(commands, m_World.Screen));

        m_World.Step(1 / 60f);
        m_Collector.Collect(m_World);
        Assert.True(CanvasRenderer.CoveredFrom(m_Collector.Commands, m_World.Screen) < m_Collector.Commands.Count - 1,
            "one step on, the cover lets the screen through");
        Assert.Equal(CanvasRenderer.TranslucentCover(m_Collector.Commands, m_World.Screen), m_Collector.Commands.Count - 1);
    }
}
