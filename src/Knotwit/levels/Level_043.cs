using System.Numerics;
using Knotwit.Art;
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 43: three ice creams of one size, and the boy wants a big one. A two-finger pinch (the wheel,
/// or Ctrl and drag, in the window) grows the third; once it has been more than 1.5 times its size, giving it
/// wins, even if it was pinched smaller again; giving before that fails. The scale stays within 1 and 2.</summary>
public sealed class Level_043 : BaseLevel, ILevelTemplate
{
    public const float BigEnough = 1.5f;

    /// <summary>What the pinch scales: the third ice cream, about its cone's tip.</summary>
    public SceneObject? Image;

    private Vector3 m_ScaleChange2;
    private readonly float m_ZoomSpeed = 0.001f;
    private readonly Vector3 m_Min = Vector3.One;
    private readonly Vector3 m_Max = new(2);
    private bool m_Scaled;
    private BoolKeeper? m_BoolKeeper;

    public Level_043() => LevelId = LevelNu = 43;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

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

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float ConeTipY = -40;
    private const float ConePitch = 200;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_043>(world, parent, out var root);
        LevelKit.Question(world, root, "These are all too small. Give me a big ice cream!");
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -400);

        LevelKit.Art(world, root, "StrawberryIceCream", IceCream.Strawberry, -ConePitch, ConeTipY - IceCream.TipY);
        LevelKit.Art(world, root, "MintIceCream", IceCream.Mint, 0, ConeTipY - IceCream.TipY);
        // The third grows upwards from its cone's tip, standing in its holder.
        var image = UiKit.Element(world, root, "Image", ConePitch, ConeTipY, IceCream.Width, IceCream.Height);
        LevelKit.Art(world, image, "VanillaIceCream", IceCream.Vanilla, 0, -IceCream.TipY);
        level.Image = image;
        foreach (var x in new[] { -ConePitch, 0, ConePitch })
            LevelKit.Art(world, root, "Holder", ConeHolder, x, ConeTipY + 14);

        LevelKit.Art(world, root, "Boy", Cast.Son, -190, -250);
        LevelKit.AnswerButton(world, root, "Give", "Give it", 150, -300, level.CheckAnswer);
        return root;
    }

    /// <summary>The stand that holds a cone upright.</summary>
    private static readonly Picture ConeHolder = new PictureBuilder("ConeHolder", 110, 40)
        .RoundRect(0, 0, 100, 30, 12, Palette.Metal, Palette.Line, 0, Palette.Stroke)
        .Build();
}
