namespace Knotwit.Desktop.Hosting;

/// <summary>What <see cref="FixedStepLoop"/> drives: once a frame, input, then the steps owed, then the picture.</summary>
public interface IFrameTarget
{
    /// <summary>False ends the loop (asked before every frame and every step).</summary>
    bool KeepGoing { get; }

    /// <summary>Reads the input of this frame; <paramref name="wallSeconds"/> of real time have passed since the last.</summary>
    void BeginFrame(float wallSeconds);

    void Step(float stepSeconds);

    /// <summary>Shows the world as the steps left it.</summary>
    void EndFrame();
}
