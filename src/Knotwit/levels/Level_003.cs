/*
 * Build lays out the scene and wires two separate routes to an outcome. A drop that reaches the
 * level through OnDrop can only win, and it is judged by the tag of the dragged object. The
 * release listeners on the apple and the biscuit can only fail, wherever those pieces are let go.
 * The fish gets no such listener, so this class neither counts a missed fish as wrong nor sends it
 * back.
 */
using System.Numerics;
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 3: a fish, an apple and a biscuit; only the fish dropped on the cat wins. Letting go of the
/// apple or the biscuit is a wrong answer, and it slides back. Fed, the cat is happy.</summary>
public sealed class Level_003 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string FishTag = "DraggableFish";
    public const float ReturnSpeed = 1000;

    public static readonly Vector3 FishPosition = new(-200, -290, 0);
    public static readonly Vector3 ApplePosition = new(0, -290, 0);
    public static readonly Vector3 BiscuitPosition = new(200, -290, 0);

    public SceneObject? FishTransform;
    public SceneObject? AppleTransform;
    public SceneObject? BiscuitTransform;
    public Image? Cat;

    public Level_003() => LevelId = LevelNu = 3;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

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

    public override void LevelWin() => StandardWin();

    protected override void AfterTick()
    {
        // The Art prefix is needed: inside this class plain Cat means the image field, which hides
        // the drawing class of that name.
        if (Cat is not null) Cat.Picture = Art.Cat.Happy;
    }
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_003>(world, parent, out var root);
        LevelKit.Question(world, root, "The cat is hungry. Feed it!");
        level.Cat = LevelKit.Target(world, root, "Cat", Art.Cat.Hungry, 0, 90, 1.3f);
        UiKit.Panel(world, root, "Mat", 0, -300, 640, 190, Palette.PaperDark, Theme.PanelRadius);

        level.FishTransform = LevelKit.Draggable(world, root, "FishTransform", Food.Fish, Level_003.FishPosition, Level_003.FishTag, 1.2f).Object;
        // No tag is passed, which is what keeps OnDrop from taking this piece for the fish.
        var apple = LevelKit.Draggable(world, root, "AppleTransform", Food.Apple, Level_003.ApplePosition, scale: 1.2f);
        apple.OnDrop.AddListener(level.ResetApplePosition);
        level.AppleTransform = apple.Object;
        var biscuit = LevelKit.Draggable(world, root, "BiscuitTransform", Food.Biscuit, Level_003.BiscuitPosition, scale: 1.2f);
        biscuit.OnDrop.AddListener(level.ResetBiscuitPosition);
        level.BiscuitTransform = biscuit.Object;
        return root;
    }
}
