namespace Knotwit.Engine.Tests.Support;

/// <summary>A world with a fixed seed and start time, driven by a headless host, with one scene built by the test.</summary>
internal sealed class TestGame : IDisposable
{
    public static readonly DateTime StartTime = new(2024, 3, 1, 9, 30, 0);

    public TestGame(SceneBuilder? build = null, int width = 720, int height = 1280, IAudioOutput? audio = null)
    {
        World = new World(new WorldOptions { Seed = 7, StartTime = StartTime, AudioOutput = audio });
        World.Screen = new ScreenInfo(width, height);
        Host = new HeadlessHost(World);
        if (build is null) return;
        World.RegisterScene("Test", build);
        World.LoadSceneNow("Test");
    }

    public World World { get; }
    public HeadlessHost Host { get; }

    public Steps Steps() => new(Host);

    public void Dispose() => Host.Dispose();
}
