using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Knotwit.Engine;

/// <summary>
/// The running game: one scene at a time plus kept-alive objects, driven by <see cref="Step"/>.
///
/// Frame order (one call of <see cref="Step"/>):
///  1. the clock advances by the step; the input source fills this frame's input;
///  2. work posted from other threads runs (<see cref="Post"/>);
///  3. first-frame steps of components not yet started, by execution order then creation order
///     (components created during this phase start in the same phase);
///  4. the keyboard focus (its keys and fingers), then pointer events (down, up, click, drag begin, drag, drop, drag end);
///  5. per-frame steps, by execution order then creation order;
///  6. delayed calls that are due, then stepped routines waiting for a frame or for time;
///  7. physics: bodies move, then trigger and collision events;
///  8. tweens and animators advance; late steps (layout);
///  9. routines waiting for the end of the frame;
/// 10. destroys take effect (destroyed steps run, objects leave the tree);
/// 11. a requested scene load replaces the scene (objects not kept alive are destroyed, the new scene is built,
///     its creation steps run);
/// 12. the preference store writes what changed in this frame.
/// Objects are created at once (creation steps run before instantiation returns); removal is deferred to point 10.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<SceneObject> m_Roots = new();
    private readonly List<Component> m_Updatables = new();
    private readonly List<Component> m_LateUpdatables = new();
    private readonly List<Component> m_PendingStart = new();
    private readonly List<Component> m_PendingAwake = new();
    private readonly List<SceneObject> m_PendingDestroy = new();
    private readonly List<Component> m_PendingComponentDestroy = new();
    private readonly Dictionary<string, SceneBuilder> m_Scenes = new(StringComparer.Ordinal);
    private readonly List<string> m_SceneOrder = new();
    private readonly Queue<Action> m_Posted = new();
    private readonly List<Camera> m_Cameras = new();
    private Component[] m_Buffer = new Component[64];
    private long m_NextCreationIndex;
    private int m_BuildDepth;
    private string? m_PendingScene;
    private bool m_Disposed;
    private int m_FlushDepth;

    [ThreadStatic] private static World? t_Current;

    /// <summary>The world running on this thread: the last one created or stepped. Only the game's
    /// single-instance accessor needs it, to find or create its instance from a static property.</summary>
    public static World? Current => t_Current is { m_Disposed: false } w ? w : null;

    /// <summary>Makes this the running world of the calling thread before its first frame there: for a host
    /// that builds the world on another thread and then drives it from its own.</summary>
    public void MakeCurrent()
    {
        ObjectDisposedException.ThrowIf(m_Disposed, this);
        t_Current = this;
    }

    public World(WorldOptions? options = null)
    {
        t_Current = this;
        options ??= new WorldOptions();
        LoggerFactory = options.LoggerFactory ?? NullLoggerFactory.Instance;
        Logger = LoggerFactory.CreateLogger("Knotwit");
        Clock = new GameClock(options.StartTime ?? DateTime.Now);
        Random = new GameRandom(options.Seed);
        Input = new InputState();
        InputSource = options.InputSource;
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Physics = new PhysicsWorld(this);
        Events = new EventSystem(this);
        Focus = new KeyboardFocus(this);
        Tweens = new TweenRunner(this);
        Screen = new ScreenInfo(720, 1280);
        Audio = options.AudioOutput ?? new SilentAudioOutput();
        Prefs = options.Preferences ?? PreferenceStore.InMemory();
        DataFolder = options.DataFolder;
        Services = options.Services ?? new ServiceRegistry();
        Trace = options.Trace ?? NullTraceWriter.Instance;
    }

    public ILoggerFactory LoggerFactory { get; }
    public ILogger Logger { get; }
    public GameClock Clock { get; }
    public GameRandom Random { get; }
    public InputState Input { get; }
    public IInputSource? InputSource { get; set; }
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }
    public EventSystem Events { get; }
    /// <summary>The keyboard's focus and its fingers.</summary>
    public KeyboardFocus Focus { get; }
    public TweenRunner Tweens { get; }
    public ScreenInfo Screen { get; set; }
    public IAudioOutput Audio { get; set; }
    public PreferenceStore Prefs { get; }
    public string? DataFolder { get; }
    public ServiceRegistry Services { get; }
    public ITraceWriter Trace { get; }
    public long Frame { get; private set; }

    /// <summary>Name of the scene on display; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    public IReadOnlyList<SceneObject> Roots => m_Roots;

    private readonly List<SceneObject> m_DrawRoots = new();

    /// <summary>Roots in draw order: by their canvas's sorting order, then tree order. Reuses one list.</summary>
    public IReadOnlyList<SceneObject> RootsInDrawOrder()
    {
        m_DrawRoots.Clear();
        var min = int.MaxValue;
        var max = int.MinValue;
        for (var i = 0; i < m_Roots.Count; i++)
        {
            var o = SortingOrderOf(m_Roots[i]);
            if (o < min) min = o;
            if (o > max) max = o;
        }
        if (min == max) { m_DrawRoots.AddRange(m_Roots); return m_DrawRoots; }
        // Few distinct orders in practice: gather each in turn without sorting (and without allocating).
        var current = min;
        while (true)
        {
            var next = int.MaxValue;
            for (var i = 0; i < m_Roots.Count; i++)
            {
                var o = SortingOrderOf(m_Roots[i]);
                if (o == current) m_DrawRoots.Add(m_Roots[i]);
                else if (o > current && o < next) next = o;
            }
            if (next == int.MaxValue) break;
            current = next;
        }
        return m_DrawRoots;
    }

    private static int SortingOrderOf(SceneObject root) => root.GetComponent<Canvas>()?.SortingOrder ?? 0;
    public IReadOnlyList<string> RegisteredScenes => m_SceneOrder;

    /// <summary>Raised after a scene has been built and its creation steps have run.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised when the game asks to quit (or to go to the background where a platform has one).</summary>
    public event Action? QuitRequested;

    public bool QuitHasBeenRequested { get; private set; }

    /// <summary>Frames per second the game asks for; hosts may honour it.</summary>
    public int TargetFrameRate { get; set; } = 60;
}
