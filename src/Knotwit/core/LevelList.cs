using Knotwit.Engine;

namespace Knotwit.Core;

/// <summary>Instantiates the level template chosen by <see cref="LevelId"/> under <see cref="Parent"/>
/// on the level scene's first frame. Runs before the other first-frame steps of the scene, so the level
/// exists (and has set its icon flags) before the lower bar's drag icons start.</summary>
[ExecutionOrder(-100)]
public sealed class LevelList : Component
{
    /// <summary>The chosen level, kept for the run across scene loads.</summary>
    private sealed class Run
    {
        public int LevelId;
    }

    /// <summary>Zero-based template index of the level to show in the running world: index i holds level i + 1.</summary>
    public static int LevelId
    {
        get => RunState<Run>.Current?.LevelId ?? 0;
        set => Choose(World.Current ?? throw new InvalidOperationException("No world is running to choose a level in."), value);
    }

    /// <summary>Chooses the template index that <paramref name="world"/>'s next level scene shows.</summary>
    public static void Choose(World world, int index) => RunState<Run>.Of(world).LevelId = index;

    public SceneObject? Parent;
    public List<Template> Levels = new();

    /// <summary>The level object made on the first frame; null when the index had no template.</summary>
    public SceneObject? Instance { get; private set; }

    public override void Start()
    {
        try
        {
            var i = LevelId;
            if (i < 0 || i >= Levels.Count) return;
            Instance = World.Instantiate(Levels[i], Parent);
        }
        catch (Exception e) when (World.Services.Get<LevelBuildPolicy>() is not { Rethrow: true })
        {
            // A broken level must not leave the player on an empty screen: back to the list of levels.
            Log.LogLevelInstantiationFailed(LevelId + 1, e);
            World.LoadScene(SceneNames.LevelList);
        }
    }
}
