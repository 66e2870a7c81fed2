namespace Knotwit.Levels.Level_089;

/// <summary>The cucumber of level 89; its place is tagged "cucumber".</summary>
public sealed class Cucumb : GardenVegetable
{
    public const string PlaceTag = "cucumber";

    /// <summary>The placement of its place.</summary>
    public SceneObject? CucumbPos;

    public override string TargetTag => PlaceTag;
    protected override SceneObject? Place => CucumbPos;
}
