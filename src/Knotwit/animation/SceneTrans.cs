using Knotwit.Engine;

namespace Knotwit.Animation;

/// <summary>Shows the scene-entry overlay for the first 0.6 s of a scene.</summary>
public sealed class SceneTrans : Component
{
    public SceneObject? SceneTransAni;

    public override void Awake() => SceneTransAni?.SetActive(true);

    public override void Start() => Schedule(StopAnim, 0.6f);

    private void StopAnim() => SceneTransAni?.SetActive(false);
}
