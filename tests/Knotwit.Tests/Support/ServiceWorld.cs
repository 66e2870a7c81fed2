using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Platform;
using Knotwit.UI;

namespace Knotwit.Tests.Support;

/// <summary>A whole game as <see cref="GameFixture"/> runs it, for the service tests that need what it does not
/// offer: a chosen seed, a trace, a data folder and a preference store on disk. Services registered by
/// <c>before</c> replace the desktop stand-ins.</summary>
public sealed class ServiceWorld : IDisposable
{
    public ServiceWorld(int seed = 1, string? folder = null, PreferenceStore? prefs = null, Action<World>? before = null)
    {
        World = new World(new WorldOptions
        {
            StartTime = new DateTime(2027, 1, 31, 9, 0, 0),
            Seed = seed,
            DataFolder = folder,
            Preferences = prefs,
            Trace = Trace,
        });
        var analytics = new LocalAnalytics(null, World.Trace, World.Logger);
        World.Services.Add<IAnalyticsService>(analytics);
        World.Services.Add<ICustomAnalytics>(analytics);
        before?.Invoke(World);
        LocalServices.AddMissing(World);
        KnotwitGame.Register(World);
        Host = new HeadlessHost(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public TraceRecorder Trace { get; } = new();
    public PreferenceStore Prefs => World.Prefs;

    public void Load(string scene)
    {
        World.LoadSceneNow(scene);
        Host.Frame();
    }

    public SceneObject Named(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}' in scene '{World.ActiveSceneName}'.");

    public void Tap(string name) => Host.Tap(Named(name));
    public void Seconds(float s) => Host.Seconds(s);
    public void Frames(int n) => Host.Frames(n);

    public int Coins => Prefs.GetInt(Constants.Coin, Constants.DefaultPoints);

    public void Dispose() => World.Dispose();
}

/// <summary>The desktop stand-ins of a run, for the tests that drive them.</summary>
public static class ServiceStandIns
{
    public static LocalAds Ads(this World world) => (LocalAds)world.Services.Require<IAdService>();
    public static LocalStore Store(this World world) => (LocalStore)world.Services.Require<IStoreService>();
    public static LocalShare Sharing(this World world) => (LocalShare)world.Services.Require<IShareService>();

    /// <summary>A game whose stand-ins behave as <paramref name="configure"/> sets them up.</summary>
    public static GameFixture Game(Action<ServiceSettings> configure) => new(w => configure(GameServices.Settings(w)));
}
