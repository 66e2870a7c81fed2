namespace Knotwit.Levels;

/// <summary>Level 17: there is no dog in the picture, only in the question; the dog food let go over the question's
/// word "dog" wins. The fish and the apple, and the dog food let go anywhere else, are wrong and glide back.</summary>
public sealed partial class Level_017 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string HintText = "Drag the dog food and leave it in top of the word dog in the question";
    public const string WinText = "Great job";

    /// <summary>The dog food's tag (the drop handler judges the dragged thing by it).</summary>
    public const string DogTextTag = "DogText";
    public const float ReturnSpeed = 500;

    public static readonly Vector3 FishPosition = new(24, -229, 0);
    public static readonly Vector3 ApplePosition = new(259, -229, 0);
    public static readonly Vector3 PlatePosition = new(-226.6f, -231.7f, 0);

    public SceneObject? FishTransform;
    public SceneObject? AppleTransform;
    public SceneObject? PlateTransform;
    /// <summary>The question's word "dog": the one place the dog food counts.</summary>
    public SceneObject? DogWord;

    private bool m_Win;

    public override void Awake()
    {
        base.Awake();
        if (FishTransform is not null) FishTransform.LocalPosition = FishPosition;
        if (AppleTransform is not null) AppleTransform.LocalPosition = ApplePosition;
        if (PlateTransform is not null) PlateTransform.LocalPosition = PlatePosition;
    }

    /// <summary>A drop over the level: the dog food over the word dog wins. The word is the only part of the
    /// level that lets a drop through, and the check of the spot keeps it so if the picture changes.</summary>
    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag is not { } dragged || dragged.Tag != DogTextTag) return;
        if (DogWord is null || e.PointerCurrentRaycast != DogWord) return;
        m_Win = true;
        LevelWin();
    }

    /// <summary>Bound to the fish's release.</summary>
    public void ResetFishPosition() => FailAndGlideHome(FishTransform, FishPosition, ReturnSpeed);

    /// <summary>Bound to the apple's release.</summary>
    public void ResetApplePosition() => FailAndGlideHome(AppleTransform, ApplePosition, ReturnSpeed);

    /// <summary>Bound to the dog food's release, which comes after the drop: once the food is on the word it
    /// stays there (the repeated win does nothing); anywhere else it is wrong and glides back.</summary>
    public void ResetPlatePosition()
    {
        if (m_Win) LevelWin();
        else FailAndGlideHome(PlateTransform, PlatePosition, ReturnSpeed);
    }

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        var words = k.QuestionLine(LevelKit.QuestionY, "The ", "dog", " is hungry. Feed it!");
        var dog = words[1];
        dog.RaycastTarget = true;
        // A pointer-sized catch round the short word; the text stays centred where it was.
        var rect = dog.Object.GetComponent<RectTransform>()!;
        rect.Size = new Vector2(MathF.Max(rect.Size.X, 120), 90);
        level.DogWord = dog.Object;

        k.Art("Sun", Scenery.Sun, 40, 290);
        k.Art("Grass", Scenery.Grass, 0, -40);
        k.Art("Bush", Scenery.Bush, 20, 20, 0.7f);
        k.Art("Kennel", DogHouse.Kennel, -160, 110, 1.2f);
        k.Art("Cat", Cat.Sitting, 200, 70);
        k.Panel("Mat", 0, -235, 680, 190, Palette.PaperDark, Theme.PanelRadius);

        var fish = k.Draggable("FishTransform", Food.Fish, Level_017.FishPosition);
        fish.OnDrop.AddListener(level.ResetFishPosition);
        level.FishTransform = fish.Object;
        var apple = k.Draggable("AppleTransform", Food.Apple, Level_017.ApplePosition);
        apple.OnDrop.AddListener(level.ResetApplePosition);
        level.AppleTransform = apple.Object;
        var plate = k.Draggable("PlateTransform", DogHouse.DogFood, Level_017.PlatePosition, Level_017.DogTextTag);
        plate.OnDrop.AddListener(level.ResetPlatePosition);
        level.PlateTransform = plate.Object;
        return k.Root;
    }
}
