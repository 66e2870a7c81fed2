namespace Knotwit.Levels;

/// <summary>Level 3: a fish, an apple and a biscuit; only the fish dropped on the cat wins. Letting go of the
/// apple or the biscuit is a wrong answer, and it slides back. Fed, the cat is happy.</summary>
public sealed partial class Level_003 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string HintText = "Feed the fish to the cat";
    public const string WinText = "That cat only eats fish";

    public const string FishTag = "DraggableFish";
    public const float ReturnSpeed = 1000;

    public static readonly Vector3 FishPosition = new(-200, -290, 0);
    public static readonly Vector3 ApplePosition = new(0, -290, 0);
    public static readonly Vector3 BiscuitPosition = new(200, -290, 0);

    public SceneObject? FishTransform;
    public SceneObject? AppleTransform;
    public SceneObject? BiscuitTransform;
    public Image? Cat;

    public override void Awake()
    {
        base.Awake();
        if (FishTransform is not null) FishTransform.LocalPosition = FishPosition;
        if (AppleTransform is not null) AppleTransform.LocalPosition = ApplePosition;
        if (BiscuitTransform is not null) BiscuitTransform.LocalPosition = BiscuitPosition;
    }

    /// <summary>A drop over the level (the template leaves only the cat to catch it).</summary>
    public void OnDrop(PointerEventData e)
    {
        // Build gives FishTag to the fish alone, so an apple dropped on the cat falls through here
        // without effect; its wrong answer comes from its own release listener.
        if (e.PointerDrag is { } dragged && dragged.Tag == FishTag) LevelWin();
    }

    /// <summary>
    /// The target is the constant that Build and Awake also use, so the piece returns to the slot
    /// it started from.
    /// </summary>
    public void ResetApplePosition() => FailAndGlideHome(AppleTransform, ApplePosition, ReturnSpeed);

    public void ResetBiscuitPosition() => FailAndGlideHome(BiscuitTransform, BiscuitPosition, ReturnSpeed);

    protected override void AfterTick()
    {
        if (Cat is not null) Cat.Picture = Art.Cat.Happy;
    }

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("The cat is hungry. Feed it!");
        level.Cat = k.Target("Cat", Art.Cat.Hungry, 0, 90, 1.3f);
        k.Panel("Mat", 0, -300, 640, 190, Palette.PaperDark, Theme.PanelRadius);

        level.FishTransform = k.Draggable("FishTransform", Food.Fish, Level_003.FishPosition, Level_003.FishTag, 1.2f).Object;
        var apple = k.Draggable("AppleTransform", Food.Apple, Level_003.ApplePosition, scale: 1.2f);
        apple.OnDrop.AddListener(level.ResetApplePosition);
        level.AppleTransform = apple.Object;
        var biscuit = k.Draggable("BiscuitTransform", Food.Biscuit, Level_003.BiscuitPosition, scale: 1.2f);
        biscuit.OnDrop.AddListener(level.ResetBiscuitPosition);
        level.BiscuitTransform = biscuit.Object;
        return k.Root;
    }
}
