using Knotwit.Engine;

namespace Knotwit.Core;

/// <summary>Instantiates the level template chosen by <see cref="LevelId"/> under <see cref="Parent"/>
/// on the level scene's first frame. Runs before the other first-frame steps of the scene, so the level
/// exists (and has set its icon flags) before the lower bar's drag icons start.</summary>
[ExecutionOrder(-100)]
public sealed class LevelList : Component
{
    /// <summary>Zero-based template index of the level to show: index i holds level i + 1.</summary>
    public static int LevelId;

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
        catch (Exception e)
        {
            // A broken template must not take the scene down; the scene shows without a level.
            Log.LogLevelInstantiationFailed(LevelId, e);
        }
    }
}
