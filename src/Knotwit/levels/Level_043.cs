namespace Knotwit.Levels;

/// <summary>Level 43: three ice creams of one size, and the boy wants a big one. A two-finger pinch (the wheel,
/// or Ctrl and drag, in the window) grows the third; once it has been more than 1.5 times its size, giving it
/// wins, even if it was pinched smaller again; giving before that fails. The scale stays within 1 and 2.</summary>
public sealed partial class Level_043 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Scale the third ice cream";
    public const string WinText = "I need the big one";

    public const float BigEnough = 1.5f;

    /// <summary>What the pinch scales: the third ice cream, about its cone's tip.</summary>
    public SceneObject? Image;

    private Vector3 m_ScaleChange2;
    private readonly float m_ZoomSpeed = 0.001f;
    private readonly Vector3 m_Min = Vector3.One;
    private readonly Vector3 m_Max = new(2);
    private bool m_Scaled;
    private BoolKeeper? m_BoolKeeper;

    /// <summary>The scale set by the last pinch step.</summary>
    public Vector3 LastScale => m_ScaleChange2;

    public override void Start()
    {
        base.Start();
        m_BoolKeeper = BoolKeeper.Find(World);
    }

    public override void Update()
    {
        // A pinch behind an open hint popup is meant for the popup, not the picture.
        if (Input.TouchCount == 2 && !Won && m_BoolKeeper is not { IsAlive: true, HintCheck: true })
        {
            ChangeScale(PanZoom.SpreadChange(Input) * m_ZoomSpeed);
        }
        if (m_ScaleChange2.Z > BigEnough) m_Scaled = true;
    }

    private void ChangeScale(float InScale)
    {
        if (Image is null || !Image.IsAlive) return;
        m_ScaleChange2 = Vector3.Clamp(Image.LocalScale + new Vector3(InScale), m_Min, m_Max);
        Image.LocalScale = m_ScaleChange2;
    }

    /// <summary>Bound to the give button.</summary>
    public void CheckAnswer()
    {
        if (m_Scaled) LevelWin();
        else LevelFail();
    }

    private const float ConeTipY = -40;
    private const float ConePitch = 200;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("These are all too small. Give me a big ice cream!");
        k.Art("Floor", Scenery.Floor, 0, -400);

        k.Art("StrawberryIceCream", IceCream.Strawberry, -ConePitch, ConeTipY - IceCream.TipY);
        k.Art("MintIceCream", IceCream.Mint, 0, ConeTipY - IceCream.TipY);
        // The third grows upwards from its cone's tip, standing in its holder.
        var image = k.Element("Image", ConePitch, ConeTipY, IceCream.Width, IceCream.Height);
        k.In(image).Art("VanillaIceCream", IceCream.Vanilla, 0, -IceCream.TipY);
        level.Image = image;
        foreach (var x in new[] { -ConePitch, 0, ConePitch })
            k.Art("Holder", ConeHolder, x, ConeTipY + 14);

        k.Art("Boy", Cast.Son, -190, -250);
        k.AnswerButton("Give", "Give it", 150, -300, level.CheckAnswer);
        return k.Root;
    }

    /// <summary>The stand that holds a cone upright.</summary>
    private static readonly Picture ConeHolder = new PictureBuilder("ConeHolder", 110, 40)
        .RoundRect(0, 0, 100, 30, 12, Palette.Metal, Palette.Line, 0, Palette.Stroke)
        .Build();
}
