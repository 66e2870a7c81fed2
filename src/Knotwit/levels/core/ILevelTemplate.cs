namespace Knotwit.Levels;

/// <summary>A level class that builds its own template; the catalogue finds every one of them.</summary>
public interface ILevelTemplate
{
    /// <summary>Builds the level's objects under <paramref name="parent"/> and returns their root.</summary>
    static abstract SceneObject Build(World world, SceneObject? parent);
}
