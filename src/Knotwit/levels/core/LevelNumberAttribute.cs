namespace Knotwit.Levels;

/// <summary>The number of a level class that keeps a name other than <c>Level_NNN</c> (the rating break,
/// <c>ReviewInLevel</c>, whose name stored data and scripts use). Every other level takes its number from its name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class LevelNumberAttribute(int number) : Attribute
{
    public int Number => number;
}
