namespace Knotwit.Engine;

/// <summary>Implemented by components that need a step after physics and tweens (layout).</summary>
public interface ILateUpdate
{
    void LateUpdate();
}
