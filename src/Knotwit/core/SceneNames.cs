/*
 * Supplies the scene names as compile-time constants, such as the one LevelList passes to
 * World.LoadScene when a level fails to build.
 */
namespace Knotwit.Core;

/// <summary>The names of the game's scenes.</summary>
public static class SceneNames
{
    public const string Start = "Start";
    public const string LevelList = "LevelList";
    public const string Level = "Level";
    public const string Win = "Win";
    public const string Settings = "Settings";
    public const string Shop = "Shop";
    public const string SpinWheel = "_SpinWheel";
    public const string Temp = "_tempScene";
}
