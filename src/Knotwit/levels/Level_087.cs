namespace Knotwit.Levels;

/// <summary>Level 87: the boy's ball is under the dog. Tapping the dog, or dragging it off the ball, wins; the
/// kennel and the bush, where a ball might be, fail. On the win the sad boy turns glad.</summary>
public sealed partial class Level_087 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string HintText = "Look under the dog ";
    public const string WinText = "The bad dog was hiding it";

    /// <summary>Where the dog ends up once the ball is found: beside it, on the grass.</summary>
    public static readonly Vector3 DogAside = LevelKit.P(245, -150);
    public const float DogGlideSpeed = 900;

    /// <summary>The boy before and after his ball is found (the same drawing, in two moods).</summary>
    public SceneObject? Sad;
    public SceneObject? Happy;
    /// <summary>The dog, moved aside on the win and then held still.</summary>
    public DragDrop? Dog;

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

    private static readonly Vector3 BallAt = LevelKit.P(35, -300);
    private static readonly Vector3 DogAt = LevelKit.P(95, -235);
    private const float BallScale = 0.55f;
    private const float BoyX = -210;
    private const float BoyY = -245;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("The boy has lost his ball. Can you find it?");
        k.Art("Sun", Scenery.Sun, 250, 300);
        k.Art("Cloud", Scenery.Cloud, -220, 310, 0.8f);
        k.Art("Fence", Backyard.Fence, 0, 110);
        k.Panel("Lawn", 0, -300, 720, 420, Palette.Leaf);
        k.Art("Grass", Scenery.Grass, 0, -80);
        k.Tappable("Kennel", DogHouse.Kennel, -170, 30, level.LevelFail, 0.8f);
        k.Tappable("Bush", Scenery.Bush, 215, 20, level.LevelFail);

        k.Art("Ball", Balls.Red, BallAt.X, BallAt.Y, BallScale);
        level.CorrectAnswer = k.Solution(BallAt.X, BallAt.Y, Balls.Size * BallScale + 70);
        level.Dog = DogOnTheBall(k, level);

        level.Sad = k.Art("SadBoy", Backyard.SadBoy, BoyX, BoyY).Object;
        level.Happy = LevelKit.Hidden(k.Art("GladBoy", Backyard.GladBoy, BoyX, BoyY).Object);
        return k.Root;
    }

    /// <summary>The dog sits on the ball. It is itself the riddle, so it carries no drag marks: a tap on it, or a
    /// drag of it let go anywhere over the level, is the answer.</summary>
    private static DragDrop DogOnTheBall(LevelBuilder k, Level_087 level)
    {
        var size = new Vector2(Hound.Width, Hound.Height);
        var o = k.Panel("Dog", DogAt.X, DogAt.Y, size.X, size.Y, Color.Clear, hitTest: true).Object;
        k.In(o).Picture("Picture", Hound.White, 0, 0, size.X, size.Y);
        o.AddComponent<CanvasGroup>();
        o.AddComponent<ItemSlot>();
        o.AddComponent<Button>().OnClick.AddListener(level.LevelWin);
        var drag = o.AddComponent<DragDrop>();
        drag.OnDrop.AddListener(level.OnDogDrop);
        return drag;
    }
}
