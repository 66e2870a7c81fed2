using System.Numerics;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Platform;
using Knotwit.UI;

namespace Knotwit.Tests.Support;

/// <summary>A whole game in a headless world: in-memory store, recorded analytics, fixed step, scripted input.
/// Each fixture is a fresh run: the game keeps its run-wide state in its world.</summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(Action<World>? beforeRegister = null, DateTime? now = null, bool analyticsFails = false)
    {
        World = new World(new WorldOptions { StartTime = now ?? new DateTime(2027, 1, 31, 9, 0, 0), Seed = 1 });
        Analytics = new LocalAnalytics(null, World.Trace, World.Logger, analyticsFails);
        World.Services.Add<IAnalyticsService>(Analytics);
        World.Services.Add<ICustomAnalytics>(Analytics);
        // A level that cannot be built fails its test instead of going back to the list.
        World.Services.Add(new LevelBuildPolicy { Rethrow = true });
        beforeRegister?.Invoke(World);
        LocalServices.AddMissing(World);
        KnotwitGame.Register(World);
        Host = new HeadlessHost(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public LocalAnalytics Analytics { get; }
    public PreferenceStore Prefs => World.Prefs;

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Load(string scene)
    {
        World.LoadSceneNow(scene);
        Host.Frame();
    }

    /// <summary>Opens a level as its icon does and runs its first frame.</summary>
    public void OpenLevel(int number)
    {
        LevelList.LevelId = number - 1;
        Load(SceneNames.Level);
    }

    public string Scene => World.ActiveSceneName;

    public SceneObject Named(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}' in scene '{Scene}'.");

    public T Component<T>() where T : class =>
        World.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in scene '{Scene}'.");

    /// <summary>Taps the centre of the named object through the pointer path.</summary>
    public void Tap(string name) => Host.Tap(Named(name));

    public void Seconds(float s) => Host.Seconds(s);
    public void Frames(int n) => Host.Frames(n);

    public IEnumerable<LocalAnalytics.RecordedEvent> ServiceEvents(string name) =>
        Analytics.Events.Where(e => e.Channel == "service" && e.Name == name);

    public IEnumerable<LocalAnalytics.RecordedEvent> CustomEvents() => Analytics.Events.Where(e => e.Channel == "custom");

    public Vector2 CanvasPoint(SceneObject o) => Host.CanvasPointOf(o);

    public void Dispose() => World.Dispose();
}
