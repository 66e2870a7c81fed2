using Knotwit.Desktop.Tracing;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Hosting;

/// <summary>The world of one run, made from the options: data folder and store, clock, seed, trace,
/// sound, services; the game registered and its first scene shown.</summary>
public sealed class GameSession : IDisposable
{
    private GameSession(World world) => World = world;

    public World World { get; }

    /// <summary>The player's data folder for these options.</summary>
    public static string DataFolderFor(HostOptions options) => options.DataDir ?? DataFolders.Default();

    public static GameSession Create(HostOptions options, ILoggerFactory loggers, JsonTraceWriter? trace, IAudioOutput audio, IInputSource input, ScreenInfo screen, IReadOnlyList<string>? notices = null)
    {
        var folder = DataFolderFor(options);
        var store = PreferenceStore.Open(folder, loggers.CreateLogger("Knotwit.Store"));
        var services = new ServiceRegistry();
        services.Add(options);
        services.Add(options.ToServiceSettings());
        var world = new World(new WorldOptions
        {
            LoggerFactory = loggers,
            StartTime = options.Clock,
            Seed = options.Seed,
            InputSource = input,
            AudioOutput = audio,
            Preferences = store,
            DataFolder = folder,
            Services = services,
            Trace = (ITraceWriter?)trace ?? NullTraceWriter.Instance,
        });
        world.Screen = screen;
        // The saved progress first: it is what the player cares most about.
        PlayerNotices.Of(world).Tell(store.RecoveryNotice);
        foreach (var notice in notices ?? []) PlayerNotices.Of(world).Tell(notice);
        trace?.Attach(world);
        world.SceneLoaded += name => TraceEvents.Scene(world.Trace, name);
        return new GameSession(world);
    }

    /// <summary>Registers the game and builds its first scene.</summary>
    public void Start(GameEntry game)
    {
        game.Register(World);
        World.LoadSceneNow(game.FirstScene(World));
    }

    /// <summary>Ends the game: destroys the scene and writes the store.</summary>
    public void Dispose() => World.Dispose();
}
