using System.Diagnostics.CodeAnalysis;
using System.Reflection;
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
///  4. pointer events (down, up, click, drag begin, drag, drop, drag end);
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
public sealed class World : IDisposable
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

    // ---- creation ----------------------------------------------------------

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent is null) m_Roots.Add(o);
        else o.SetParentInitial(parent);
        return o;
    }

    /// <summary>Runs a template under <paramref name="parent"/>; creation steps of everything it made run before this returns.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        var from = m_PendingAwake.Count;
        m_BuildDepth++;
        SceneObject root;
        try { root = template(this, parent); }
        finally { m_BuildDepth--; }
        FlushAwake(from);
        return root;
    }

    /// <summary>Copies an object and its subtree. References inside the copied tree are remapped to the copies.</summary>
    public SceneObject Clone(SceneObject original, SceneObject? parent = null, bool worldPositionStays = false)
    {
        var from = m_PendingAwake.Count;
        m_BuildDepth++;
        SceneObject copy;
        try { copy = ObjectCloner.Clone(this, original, parent, worldPositionStays); }
        finally { m_BuildDepth--; }
        FlushAwake(from);
        return copy;
    }

    /// <summary>Defers creation steps while a batch of objects is put together in code.</summary>
    public void Build(Action build)
    {
        var from = m_PendingAwake.Count;
        m_BuildDepth++;
        try { build(); }
        finally { m_BuildDepth--; }
        FlushAwake(from);
    }

    internal void OnComponentAdded(Component c)
    {
        c.CreationIndex = m_NextCreationIndex++;
        if (c is Camera camera) m_Cameras.Add(camera);
        m_PendingAwake.Add(c);
        if (m_BuildDepth == 0) FlushAwake(m_PendingAwake.Count - 1);
    }

    internal void AwakeSubtree(SceneObject o)
    {
        if (m_BuildDepth == 0) FlushAwake(0);
    }

    /// <summary>Runs pending creation steps. A flush inside a creation step (an object made or instantiated there)
    /// wakes only what was added from <paramref name="from"/> on, so the new objects are created before the call
    /// returns while the outer batch carries on in its own order.</summary>
    private void FlushAwake(int from)
    {
        if (m_BuildDepth > 0) return;
        if (m_FlushDepth == 0) from = 0;
        m_FlushDepth++;
        try
        {
            // Creation steps may create or activate further components; repeat until a pass wakes nothing.
            bool woke;
            do
            {
                woke = false;
                for (var i = from; i < m_PendingAwake.Count; i++)
                {
                    var c = m_PendingAwake[i];
                    if (!c.IsAlive || c.Awoken || !c.Object.ActiveInHierarchy) continue;
                    c.Awoken = true;
                    woke = true;
                    Register(c);
                    c.Awake();
                }
            } while (woke);
            // Only the outermost flush compacts: an outer pass is still walking the list by index.
            if (m_FlushDepth == 1) m_PendingAwake.RemoveAll(static c => c.Awoken || !c.IsAlive);
        }
        finally { m_FlushDepth--; }
    }

    private void Register(Component c)
    {
        m_PendingStart.Add(c);
        var info = TypeInfoCache.Get(c.GetType());
        c.Order = info.Order;
        c.Handlers = info.Handlers;
        c.Object.ContactHandlers |= info.Handlers;
        if (info.HasUpdate) InsertSorted(m_Updatables, c);
        if (info.HasLateUpdate) InsertSorted(m_LateUpdatables, c);
        if (c is Collider2D col) Physics.Add(col);
        else if (c is Rigidbody2D body) Physics.Add(body);
    }

    private static void InsertSorted(List<Component> list, Component c)
    {
        var i = list.Count;
        while (i > 0)
        {
            var prev = list[i - 1];
            if (prev.Order < c.Order || (prev.Order == c.Order && prev.CreationIndex < c.CreationIndex)) break;
            i--;
        }
        list.Insert(i, c);
    }

    // ---- destruction -------------------------------------------------------

    /// <summary>Destroys the object and its subtree at the end of the current frame (point 10 of the frame order).</summary>
    public void Destroy(SceneObject? o)
    {
        if (o is null || !o.IsAlive || o.IsDestroyPending) return;
        o.IsDestroyPending = true;
        m_PendingDestroy.Add(o);
    }

    public void Destroy(Component? c)
    {
        if (c is null || !c.IsAlive) return;
        m_PendingComponentDestroy.Add(c);
    }

    /// <summary>Destroys at once; for scene loads and disposal only.</summary>
    private void DestroyNow(SceneObject o)
    {
        if (!o.IsAlive) return;
        for (var i = o.Children.Count - 1; i >= 0; i--) DestroyNow(o.Children[i]);
        for (var i = 0; i < o.Components.Count; i++) DestroyComponentNow(o.Components[i], detach: false);
        o.MarkDestroyed();
        o.Detach();
    }

    private void DestroyComponentNow(Component c, bool detach)
    {
        if (!c.IsAlive) return;
        var awoken = c.Awoken;
        c.MarkDestroyed();
        if (awoken)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { Logger.LogError(e, "Destroyed step of {Component} failed", c); }
        }
        if (detach) c.Object.RemoveComponent(c);
    }

    private void ApplyDestroys()
    {
        for (var i = 0; i < m_PendingComponentDestroy.Count; i++) DestroyComponentNow(m_PendingComponentDestroy[i], detach: true);
        m_PendingComponentDestroy.Clear();
        // Destroyed steps may destroy more; the list may grow while we walk it.
        for (var i = 0; i < m_PendingDestroy.Count; i++) DestroyNow(m_PendingDestroy[i]);
        m_PendingDestroy.Clear();
    }

    // ---- scenes ------------------------------------------------------------

    public void RegisterScene(string name, SceneBuilder builder)
    {
        if (!m_Scenes.ContainsKey(name)) m_SceneOrder.Add(name);
        m_Scenes[name] = builder;
    }

    public bool HasScene(string name) => m_Scenes.ContainsKey(name);

    /// <summary>Requests that <paramref name="name"/> replaces the scene at the end of this frame (point 11).</summary>
    public void LoadScene(string name)
    {
        if (!m_Scenes.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        m_PendingScene = name;
    }

    public void ReloadScene() => LoadScene(ActiveSceneName);

    /// <summary>Builds a scene at once, outside the frame loop: for the first scene and for tests.</summary>
    public void LoadSceneNow(string name)
    {
        LoadScene(name);
        ApplySceneLoad();
    }

    /// <summary>Marks a root object to survive scene loads (detaching it from its parent first).</summary>
    public void KeepAlive(SceneObject o)
    {
        if (o.Parent is not null) o.SetParent(null, true);
        o.KeepAlive = true;
    }

    private void ApplySceneLoad()
    {
        if (m_PendingScene is null) return;
        var name = m_PendingScene;
        m_PendingScene = null;
        for (var i = m_Roots.Count - 1; i >= 0; i--)
        {
            if (!m_Roots[i].KeepAlive) DestroyNow(m_Roots[i]);
        }
        ApplyDestroys();
        Compact();
        Events.Reset();
        ActiveSceneName = name;
        m_BuildDepth++;
        try { m_Scenes[name](this); }
        finally { m_BuildDepth--; }
        FlushAwake(0);
        SceneLoaded?.Invoke(name);
    }

    // ---- lookup ------------------------------------------------------------

    /// <summary>First active object with the tag, in tree order; null when none.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (var i = 0; i < m_Roots.Count; i++)
        {
            var f = FindWithTag(m_Roots[i], tag);
            if (f is not null) return f;
        }
        return null;
    }

    private static SceneObject? FindWithTag(SceneObject o, string tag)
    {
        if (!o.ActiveSelf || !o.IsAlive) return null;
        if (o.Tag == tag) return o;
        for (var i = 0; i < o.Children.Count; i++)
        {
            var f = FindWithTag(o.Children[i], tag);
            if (f is not null) return f;
        }
        return null;
    }

    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (var r in m_Roots) Walk(r, o => { if (o.Tag == tag) results.Add(o); });
    }

    /// <summary>First active object with the name, in tree order.</summary>
    public SceneObject? Find(string name)
    {
        SceneObject? found = null;
        foreach (var r in m_Roots)
        {
            Walk(r, o => { if (found is null && o.Name == name) found = o; });
            if (found is not null) break;
        }
        return found;
    }

    /// <summary>Finds by path from a root, for example "Canvas/LowerBar/HintButton".</summary>
    public SceneObject? FindPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in m_Roots)
        {
            if (r.Name != rootName || !r.IsAlive) continue;
            if (slash < 0) return r;
            var f = r.Find(path[(slash + 1)..]);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>First active, enabled component of the type anywhere in the world.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var r in m_Roots)
        {
            var c = r.GetComponentInChildren<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        foreach (var r in m_Roots) r.GetComponentsInChildren(results);
    }

    /// <summary>Visits active, alive objects depth-first in draw order.</summary>
    public static void Walk(SceneObject o, Action<SceneObject> visit)
    {
        if (!o.ActiveSelf || !o.IsAlive) return;
        visit(o);
        for (var i = 0; i < o.Children.Count; i++) Walk(o.Children[i], visit);
    }

    /// <summary>The first camera, in creation order, that is alive, active and tagged as the main one. Asked for by
    /// the canvas, hit-tests and drawing several times a frame, so it looks through the cameras, not the scene.</summary>
    internal Camera? MainCamera()
    {
        for (var i = 0; i < m_Cameras.Count; i++)
        {
            var c = m_Cameras[i];
            if (c.IsAlive && c.Object.Tag == Camera.MainCameraTag && c.Object.ActiveInHierarchy) return c;
        }
        return null;
    }

    internal int RootIndexOf(SceneObject o) => m_Roots.IndexOf(o);
    internal void AddRoot(SceneObject o) => m_Roots.Add(o);
    internal void RemoveRoot(SceneObject o) => m_Roots.Remove(o);
    internal void MoveRoot(SceneObject o, int index)
    {
        if (!m_Roots.Remove(o)) return;
        m_Roots.Insert(Math.Clamp(index, 0, m_Roots.Count), o);
    }

    internal void MoveRootLast(SceneObject o)
    {
        if (m_Roots.Count > 0 && m_Roots[^1] == o) return;
        m_Roots.Remove(o);
        m_Roots.Add(o);
    }

    // ---- threads and quitting ------------------------------------------------

    /// <summary>Queues work from any thread to run on the main thread at point 2 of the next frame.</summary>
    public void Post(Action work)
    {
        lock (m_Posted) m_Posted.Enqueue(work);
    }

    public void Quit()
    {
        QuitHasBeenRequested = true;
        QuitRequested?.Invoke();
    }

    // ---- the frame ---------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/>. The frame order is given in the class summary.</summary>
    public void Step(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(m_Disposed, this);
        t_Current = this;
        Frame++;
        Clock.Advance(deltaSeconds);
        Input.BeginFrame();
        InputSource?.Fill(Input, Clock);

        RunPosted();
        RunStarts();
        Events.Process();
        RunPhase(m_Updatables, late: false);
        Scheduler.RunDue();
        Routines.Resume(RoutinePhase.Frame);
        Physics.Step(deltaSeconds);
        Tweens.Step(deltaSeconds);
        RunPhase(m_LateUpdatables, late: true);
        Routines.Resume(RoutinePhase.EndOfFrame);
        ApplyDestroys();
        ApplySceneLoad();
        Compact();
        Prefs.FlushIfDirty();
    }

    private void RunPosted()
    {
        while (true)
        {
            Action? work;
            lock (m_Posted)
            {
                if (!m_Posted.TryDequeue(out work)) return;
            }
            try { work(); }
            catch (Exception e) { Logger.LogError(e, "Posted work failed"); throw; }
        }
    }

    private void RunStarts()
    {
        // Components created during a first-frame step start in the same phase, by order.
        while (true)
        {
            var ready = 0;
            EnsureBuffer(m_PendingStart.Count);
            for (var i = 0; i < m_PendingStart.Count; i++)
            {
                var c = m_PendingStart[i];
                if (c.IsAlive && !c.Started && c.IsActiveAndEnabled) m_Buffer[ready++] = c;
            }
            if (ready == 0) break;
            Array.Sort(m_Buffer, 0, ready, OrderComparer.Instance);
            for (var i = 0; i < ready; i++)
            {
                var c = m_Buffer[i];
                m_Buffer[i] = null!;
                if (!c.IsAlive || c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                c.Start();
            }
            m_PendingStart.RemoveAll(static c => c.Started || !c.IsAlive);
        }
    }

    private void RunPhase(List<Component> list, bool late)
    {
        var n = list.Count;
        EnsureBuffer(n);
        list.CopyTo(m_Buffer);
        for (var i = 0; i < n; i++)
        {
            var c = m_Buffer[i];
            m_Buffer[i] = null!;
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            if (late) ((ILateUpdate)c).LateUpdate(); else c.Update();
        }
    }

    private void EnsureBuffer(int n)
    {
        if (m_Buffer.Length < n) m_Buffer = new Component[Math.Max(n, m_Buffer.Length * 2)];
    }

    private void Compact()
    {
        m_Updatables.RemoveAll(static c => !c.IsAlive);
        m_LateUpdatables.RemoveAll(static c => !c.IsAlive);
        m_PendingAwake.RemoveAll(static c => !c.IsAlive);
        m_Cameras.RemoveAll(static c => !c.IsAlive);
        Scheduler.Compact();
        Routines.Compact();
    }

    public void Dispose()
    {
        if (m_Disposed) return;
        for (var i = m_Roots.Count - 1; i >= 0; i--) DestroyNow(m_Roots[i]);
        ApplyDestroys();
        // The last chance this run has: try even while a failing disk is being given a pause.
        Prefs.SaveNow();
        m_Disposed = true;
    }

    private sealed class OrderComparer : IComparer<Component>
    {
        public static readonly OrderComparer Instance = new();

        public int Compare(Component? a, Component? b) =>
            a!.Order != b!.Order ? a.Order.CompareTo(b.Order) : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}

/// <summary>Implemented by components that need a step after physics and tweens (layout).</summary>
public interface ILateUpdate
{
    void LateUpdate();
}

internal static class TypeInfoCache
{
    private static readonly Dictionary<Type, Info> s_Cache = new();

    public readonly record struct Info(int Order, bool HasUpdate, bool HasLateUpdate, ContactHandlers Handlers);

    public static Info Get([DynamicallyAccessedMembers(Component.Members)] Type t)
    {
        lock (s_Cache)
        {
            if (s_Cache.TryGetValue(t, out var info)) return info;
            var order = t.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
            var update = t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            var hasUpdate = update is not null && update.DeclaringType != typeof(Component);
            info = new Info(order, hasUpdate, typeof(ILateUpdate).IsAssignableFrom(t), HandlersOf(t));
            s_Cache[t] = info;
            return info;
        }
    }

    private static ContactHandlers HandlersOf(Type t)
    {
        var h = ContactHandlers.None;
        if (typeof(ITriggerEnter2D).IsAssignableFrom(t)) h |= ContactHandlers.TriggerEnter;
        if (typeof(ITriggerStay2D).IsAssignableFrom(t)) h |= ContactHandlers.TriggerStay;
        if (typeof(ITriggerExit2D).IsAssignableFrom(t)) h |= ContactHandlers.TriggerExit;
        if (typeof(ICollisionEnter2D).IsAssignableFrom(t)) h |= ContactHandlers.CollisionEnter;
        if (typeof(ICollisionExit2D).IsAssignableFrom(t)) h |= ContactHandlers.CollisionExit;
        return h;
    }
}
