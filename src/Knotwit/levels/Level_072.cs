namespace Knotwit.Levels;

/// <summary>Level 72: nobody plays with the dog because he barks all the time. Dragging his bark (the sound
/// wave in front of his mouth) away and letting it go over the level quiets him, and he turns happy. Pulled down
/// towards the bars the wave jumps back to his mouth at once.</summary>
public sealed partial class Level_072 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string HintText = "Remove the dog barking sound wave";
    public const string WinText = "He was just too loud";

    public const string BarkTag = "DraggabBarcking";
    /// <summary>At or below this local height the wave is over the lower bar, not the level.</summary>
    public const float SnapBackY = -580;

    public static readonly Vector3 BarkPosition = new(68, -178, 0);

    public SceneObject? Sad;
    public SceneObject? Happy;
    public SceneObject? BarkTransform;

    public override void Start()
    {
        base.Start();
        Happy?.SetActive(false);
        Sad?.SetActive(true);
    }

    /// <summary>Bound to every drag step of the wave.</summary>
    public void OnDragging()
    {
        if (BarkTransform is not null && BarkTransform.LocalPosition.Y <= SnapBackY) BarkTransform.LocalPosition = BarkPosition;
    }

    /// <summary>Bound to the wave's release: let go off the screen, it is back at his mouth.</summary>
    public void OnBarkDrop()
    {
        if (!Won && BarkTransform is not null && LevelKit.OffLevel(BarkTransform.LocalPosition)) BarkTransform.LocalPosition = BarkPosition;
    }

    /// <summary>A drop over the level (the template leaves only the dog and the wave's own place to keep it).</summary>
    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag is { } dragged && dragged.Tag == BarkTag) LevelWin();
    }

    /// <summary>The bark is gone for good and the dog is quiet and happy.</summary>
    protected override void AfterWin()
    {
        BarkTransform?.SetActive(false);
        Happy?.SetActive(true);
        Sad?.SetActive(false);
    }

    private static readonly Vector2 DogAt = new(-130, -190);
    private const float DogScale = 1.4f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        // Behind everything, so a release anywhere over the level that nothing else keeps reaches the level.
        k.TargetArea("Yard", 0, 0, 720, 1020);
        k.Question("Nobody wants to play with this dog. Help him!");
        k.Art("Grass", Scenery.Grass, 0, -420);
        k.Art("Cloud", Scenery.Cloud, -180, 250, 0.8f);
        k.Art("Kennel", Hound.Kennel, 200, 130);
        k.Art("Ball", Farm.Ball, 230, -350, 1.4f);

        level.Sad = k.Art("Sad", Barker.Sad, DogAt.X, DogAt.Y, DogScale).Object;
        level.Happy = k.Art("Happy", Barker.Happy, DogAt.X, DogAt.Y, DogScale).Object;
        // The dog and the air just in front of him keep a bark let go there: it has not been taken away.
        k.TargetArea("Dog", -45, DogAt.Y, 490, Barker.Height * DogScale).AddComponent<ItemSlot>();
        level.CorrectAnswer = k.Solution(DogAt.X, DogAt.Y + 20, 380);

        var wave = k.Draggable("BarkTransform", Barker.Wave, BarkPosition, BarkTag, lifted: false);
        wave.OnDragging.AddListener(level.OnDragging);
        wave.OnDrop.AddListener(level.OnBarkDrop);
        level.BarkTransform = wave.Object;
        return k.Root;
    }
}
