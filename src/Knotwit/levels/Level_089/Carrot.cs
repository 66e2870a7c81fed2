namespace Knotwit.Levels.Level_089;

/// <summary>The carrot of level 89; its place is tagged "carrot".</summary>
public sealed class Carrot : GardenVegetable
{
    public const string PlaceTag = "carrot";

    /// <summary>The placement of its place.</summary>
    public SceneObject? CarrotPos;

    public override string TargetTag => PlaceTag;
    protected override SceneObject? Place => CarrotPos;
}
