using Xunit.Sdk;

namespace Knotwit.Engine.Tests.Support;

/// <summary>Named steps over a scripted host, read like a player's session: each step says what is done or
/// seen, and a failure names the step it happened in. Steps run as they are written.</summary>
internal sealed class Steps(HeadlessHost host)
{
    private int m_Number;

    public HeadlessHost Host { get; } = host;

    public Steps Do(string what, Action action)
    {
        Run(what, action);
        return this;
    }

    public Steps Frame() => Do("run a frame", Host.Frame);

    public Steps Frames(int n) => Do($"run {n} frame(s)", () => Host.Frames(n));

    public Steps Seconds(float s) => Do($"run {s} s", () => Host.Seconds(s));

    public Steps Check(string what, Func<bool> condition) =>
        Do(what, () => Assert.True(condition(), "the condition does not hold"));

    public Steps Check(string what, Action assertion) => Do(what, assertion);

    /// <summary>Runs frames until the condition holds, failing after <paramref name="maxFrames"/>.</summary>
    public Steps Until(string what, Func<bool> condition, int maxFrames = 600) => Do(what, () =>
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Host.Frame();
        }
        Assert.True(condition(), $"still false after {maxFrames} frames");
    });

    private void Run(string what, Action action)
    {
        m_Number++;
        try { action(); }
        catch (Exception e) when (e is not StepFailedException)
        {
            throw new StepFailedException($"step {m_Number} '{what}' failed: {e.Message}", e);
        }
    }
}

internal sealed class StepFailedException(string message, Exception inner) : XunitException(message, inner);
