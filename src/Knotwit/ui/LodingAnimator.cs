using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Turns the loading spinner by a fixed step each frame.</summary>
public sealed class LodingAnimator : Component
{
    public SceneObject? Loaging;

    public override void Update() => Loaging?.Rotate(new System.Numerics.Vector3(0, 0, -1.5f));

    public void close() => AdLoadingPopup.Instance.ClosePopup();
}
