namespace Knotwit.Levels;

/// <summary>Marks a level's template method: <c>public static SceneObject Build(World world, SceneObject? parent)</c>.
/// The level list holds it at index <see cref="Number"/> − 1.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LevelTemplateAttribute(int number) : Attribute
{
    public int Number { get; } = number;
}
