using System.Numerics;
using Knotwit.Art;
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 87: the boy's ball is under the dog. Tapping the dog, or dragging it off the ball, wins; the
/// kennel and the bush, where a ball might be, fail. On the win the sad boy turns glad.</summary>
public sealed class Level_087 : BaseLevel, ILevelTemplate, IDropHandler
{
    /// <summary>Where the dog ends up once the ball is found: beside it, on the grass.</summary>
    public static readonly Vector3 DogAside = LevelKit.P(245, -150);
    public const float DogGlideSpeed = 900;

    /// <summary>The boy before and after his ball is found (the same drawing, in two moods).</summary>
    public SceneObject? Sad;
    public SceneObject? Happy;
    public SceneObject? CorrectAnswer;
    /// <summary>The dog, moved aside on the win and then held still.</summary>
    public DragDrop? Dog;

    public Level_087() => LevelId = LevelNu = 87;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    /// <summary>The dog let go over the level has been moved off the ball; let go over a bar or beside the level it
    /// glides back to the ball, and that is no answer.</summary>
    public void OnDogDrop()
    {
        if (Dog is not null && !LevelKit.OffLevel(Dog.Object.LocalPosition)) LevelWin();
    }

    /// <summary>A drop on the level itself is taken and means nothing.</summary>
    public void OnDrop(PointerEventData e)
    {
    }

    /// <summary>The boy sees his ball before the solution glow; the dog steps off it and stays there.</summary>
    protected override void AfterTick()
    {
        Sad?.SetActive(false);
        Happy?.SetActive(true);
        if (Dog is null) return;
        Dog.stop();
        GlideHome(Dog.Object, DogAside, DogGlideSpeed);
    }

    // ---- the template ----------------------------------------------------

    private static readonly Vector3 BallAt = LevelKit.P(35, -300);
    private static readonly Vector3 DogAt = LevelKit.P(95, -235);
    private const float BallScale = 0.55f;
    private const float BoyX = -210;
    private const float BoyY = -245;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_087>(world, parent, out var root);
        LevelKit.Question(world, root, "The boy has lost his ball. Can you find it?");
        LevelKit.Art(world, root, "Sun", Scenery.Sun, 250, 300);
        LevelKit.Art(world, root, "Cloud", Scenery.Cloud, -220, 310, 0.8f);
        LevelKit.Art(world, root, "Fence", Backyard.Fence, 0, 110);
        UiKit.Panel(world, root, "Lawn", 0, -300, 720, 420, Palette.Leaf);
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -80);
        LevelKit.Tappable(world, root, "Kennel", DogHouse.Kennel, -170, 30, level.LevelFail, 0.8f);
        LevelKit.Tappable(world, root, "Bush", Scenery.Bush, 215, 20, level.LevelFail);

        LevelKit.Art(world, root, "Ball", Balls.Red, BallAt.X, BallAt.Y, BallScale);
        level.CorrectAnswer = LevelKit.Solution(world, root, BallAt.X, BallAt.Y, Balls.Size * BallScale + 70);
        level.Dog = DogOnTheBall(world, root, level);

        level.Sad = LevelKit.Art(world, root, "SadBoy", Backyard.SadBoy, BoyX, BoyY).Object;
        level.Happy = LevelKit.Hidden(LevelKit.Art(world, root, "GladBoy", Backyard.GladBoy, BoyX, BoyY).Object);
        return root;
    }

    /// <summary>The dog sits on the ball. It is itself the riddle, so it carries no drag marks: a tap on it, or a
    /// drag of it let go anywhere over the level, is the answer.</summary>
    private static DragDrop DogOnTheBall(World world, SceneObject root, Level_087 level)
    {
        var size = new Vector2(Hound.Width, Hound.Height);
        var o = UiKit.Panel(world, root, "Dog", DogAt.X, DogAt.Y, size.X, size.Y, Color.Clear, hitTest: true).Object;
        UiKit.Picture(world, o, "Picture", Hound.White, 0, 0, size.X, size.Y);
        o.AddComponent<CanvasGroup>();
        o.AddComponent<ItemSlot>();
        o.AddComponent<Button>().OnClick.AddListener(level.LevelWin);
        var drag = o.AddComponent<DragDrop>();
        drag.OnDrop.AddListener(level.OnDogDrop);
        return drag;
    }
}
