namespace Knotwit.Levels;

/// <summary>Keeps a patch of rain under its cloud while the cloud is moved along the sky.</summary>
public sealed class RainUnderCloud : Component
{
    public SceneObject? Cloud;

    public override void Update()
    {
        if (Cloud is null) return;
        var p = Object.Position;
        var x = Cloud.Position.X;
        if (p.X != x) Object.Position = p with { X = x };
    }
}
