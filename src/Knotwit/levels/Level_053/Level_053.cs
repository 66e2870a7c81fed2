namespace Knotwit.Levels.Level_053;

/// <summary>Level 53: there is no green paint for the leaf; the yellow and the blue blob dragged onto each other
/// mix to green, and the template wins a moment after the mix shows (<see cref="MixToWin"/>). A blob let go before
/// the mix is a wrong answer and glides back; the red blob is always wrong.</summary>
public sealed partial class Level_053 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Mix blue and Yellow";
    public const string WinText = "That was easy";

    public const string YellowTag = "Yellow";
    public const string BlueTag = "Blue";
    public const float ReturnSpeed = 500;

    public static readonly Vector3 YellowPosition = new(-216, 62, 0);
    public static readonly Vector3 BluePosition = new(216, 62, 0);
    public static readonly Vector3 RedPosition = new(0, 62, 0);

    /// <summary>Yellow and blue have touched.</summary>
    public bool Win;

    public SceneObject? YellowTransform;
    public SceneObject? BlueTransform;
    public SceneObject? RedTransform;

    public override void Awake()
    {
        base.Awake();
        if (YellowTransform is not null) YellowTransform.LocalPosition = YellowPosition;
        if (BlueTransform is not null) BlueTransform.LocalPosition = BluePosition;
        if (RedTransform is not null) RedTransform.LocalPosition = RedPosition;
    }

    public void ResetYellowPosition() => ResetMixingPiece(YellowTransform, YellowPosition);

    public void ResetBluePosition() => ResetMixingPiece(BlueTransform, BluePosition);

    public void ResetRedPosition() => FailAndGlideHome(RedTransform, RedPosition, ReturnSpeed);

    /// <summary>Once mixed, the green stays where it was let go.</summary>
    private void ResetMixingPiece(SceneObject? piece, Vector3 home)
    {
        if (Win) return;
        FailAndGlideHome(piece, home, ReturnSpeed);
    }

    /// <summary>True while the player holds <paramref name="piece"/>: a dragged element stops blocking hit-tests.</summary>
    internal static bool IsHeld(SceneObject? piece) => piece?.GetComponent<CanvasGroup>() is { BlocksRaycasts: false };

    private const float LeafY = -250;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Paint the leaf green!");
        k.Art("Board", Paint.Board, 0, 50);
        k.Art("Brush", Paint.Brush, 270, 250, 0.9f).Object.LocalEulerAngles = new Vector3(0, 0, -30);
        var paper = k.Panel("Paper", 0, LeafY, 420, 380, Palette.White, Theme.PanelRadius);
        paper.Outline = Palette.PaperDark;
        var blank = k.Art("LeafBlank", Paint.LeafBlank, 0, LeafY).Object;
        var green = LevelKit.Hidden(k.Art("LeafGreen", Paint.LeafGreen, 0, LeafY).Object);

        var yellow = Piece(k, "YellowTransform", Paint.Yellow, YellowPosition, YellowTag, level.ResetYellowPosition);
        var blue = Piece(k, "BlueTransform", Paint.Blue, BluePosition, BlueTag, level.ResetBluePosition);
        var red = Piece(k, "RedTransform", Paint.Red, RedPosition, null, level.ResetRedPosition);
        (level.YellowTransform, level.BlueTransform, level.RedTransform) = (yellow, blue, red);

        var y = yellow.AddComponent<Yellow>();
        (y.ColorCheck, y.ColYellow, y.Green, y.Blue) = (level, yellow.Find("Picture"), GreenOn(k.In(yellow)), blue);
        var b = blue.AddComponent<Blue>();
        (b.ColorCheck, b.ColBlue, b.Green1, b.Yellow) = (level, blue.Find("Picture"), GreenOn(k.In(blue)), yellow);

        var mix = k.Root.AddComponent<MixToWin>();
        (mix.Level, mix.Blank, mix.Coloured) = (level, blank, green);
        return k.Root;
    }

    private static SceneObject Piece(LevelBuilder k, string name, Picture picture, Vector3 at, string? tag, Action onRelease)
    {
        var drag = k.Draggable(name, picture, at, tag);
        drag.OnDrop.AddListener(onRelease);
        // The colours meet when their blobs overlap, not when their grab margins do.
        if (tag is not null) LevelKit.Trigger(drag.Object, picture.Size.X * 0.6f, picture.Size.Y * 0.6f);
        return drag.Object;
    }

    /// <summary>The green a piece shows once mixed, in its picture's place, hidden until then.</summary>
    private static SceneObject GreenOn(LevelBuilder k)
    {
        var g = k.Art("Green", Paint.Green, 0, 0).Object;
        g.SetSiblingIndex(k.Root.Find("Picture")!.SiblingIndex + 1);
        return LevelKit.Hidden(g);
    }
}
