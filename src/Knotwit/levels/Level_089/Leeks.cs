namespace Knotwit.Levels.Level_089;

/// <summary>The leek with its leaves down of level 89; its place is tagged "Leeks".</summary>
public sealed class Leeks : GardenVegetable
{
    public const string PlaceTag = "Leeks";

    /// <summary>The placement of its place.</summary>
    public SceneObject? LeeksPos;

    public override string TargetTag => PlaceTag;
    protected override SceneObject? Place => LeeksPos;
}
