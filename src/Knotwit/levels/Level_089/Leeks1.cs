namespace Knotwit.Levels.Level_089;

/// <summary>The leek with its leaves up of level 89; its place is tagged "leeks1".</summary>
public sealed class Leeks1 : GardenVegetable
{
    public const string PlaceTag = "leeks1";

    /// <summary>The placement of its place.</summary>
    public SceneObject? Leeks1Pos;

    public override string TargetTag => PlaceTag;
    protected override SceneObject? Place => Leeks1Pos;
}
