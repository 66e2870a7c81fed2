namespace Knotwit.Levels.Level_006;

/// <summary>On the draggable patch of level 6: when its trigger meets the hole it sticks there, the air stops,
/// the baby smiles, the level is won, and the patch can no longer be dragged.</summary>
public sealed class BallonRepair : Component, ITriggerEnter2D
{
    public const string HoleTag = "hole";

    public SceneObject? Hole;
    public SceneObject? Wave;
    public SceneObject? CryFace;
    public SceneObject? HappyFace;
    public Level_006? Level006;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Object.Tag != HoleTag) return;
        if (Hole is not null) Object.Position = Hole.Position;
        Wave?.SetActive(false);
        CryFace?.SetActive(false);
        HappyFace?.SetActive(true);
        Level006?.LevelWin();
        if (GetComponent<DragDrop>() is { } drag) drag.Enabled = false;
    }
}
