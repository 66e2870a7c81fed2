namespace Knotwit.Levels.Level_089;

/// <summary>The corn of level 89; its place is tagged "corn".</summary>
public sealed class Corn : GardenVegetable
{
    public const string PlaceTag = "corn";

    /// <summary>The placement of its place.</summary>
    public SceneObject? CornPos;

    public override string TargetTag => PlaceTag;
    protected override SceneObject? Place => CornPos;
}
