using System.Collections;

namespace Knotwit.Levels.Level_076;

/// <summary>Level 76: three boxes that must add up to 30, and only odd numbers to put in them, which can never
/// make an even sum. The nine turns 30° a tap; after six taps it stands upside down and counts as 6, and
/// 11 + 13 + 6 is 30. A box takes the first piece that enters it and keeps it, and the nine still turns in its box;
/// when all three are full the level decides once, on what the boxes show then: the three right pieces win, any other set fails and the level is built afresh half a second
/// later (a hint bought on it stays bought, since only the level is rebuilt, not the scene with its popups).
/// A piece let go outside a box glides back to its place.</summary>
public sealed partial class Level_076 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Turn 9 to 6";
    public const string WinText = "Well done";

    public const string SixTag = "6";
    public const float TurnStep = 30;
    public const int Turns = 6;
    public const float RestartDelay = 0.5f;
    public const float ReturnSpeed = 900;

    /// <summary>The piece that shows 9.</summary>
    public SceneObject? NumberNine;
    /// <summary>One more than the number of turns done so far.</summary>
    private int m_Count = 1;
    public Ellipse? First;
    public Ellipse1? Second;
    public Ellipse2? Third;
    private bool m_LevelWin;
    private bool m_LevelFail;
    public SceneObject? NumNine, Num1, Num3, Num5, Num7, Num11, Num13, Num15;
    public Vector2 NmNine, Nm1, Nm3, Nm5, Nm7, Nm11, Nm13, Nm15;

    /// <summary>The turns done on the nine (at most six).</summary>
    public int TurnsDone => m_Count - 1;

    public override void Start()
    {
        base.Start();
        (Nm1, Nm3, Nm5, Nm7) = (Flat(Num1), Flat(Num3), Flat(Num5), Flat(Num7));
        (NmNine, Nm11, Nm13, Nm15) = (Flat(NumNine), Flat(Num11), Flat(Num13), Flat(Num15));
    }

    /// <summary>Bound to a tap on the nine: a 30° turn, six at most.</summary>
    public void TapRotate()
    {
        if (m_Count > Turns || NumberNine is null) return;
        NumberNine.Rotate(new Vector3(0, 0, TurnStep));
        m_Count++;
    }

    public override void Update()
    {
        if (m_Count == Turns + 1 && NumberNine is not null) NumberNine.Tag = SixTag;
        if (First is not { fill: true } || Second is not { fill: true } || Third is not { fill: true }) return;
        if (m_LevelWin || m_LevelFail) return;
        First.Judge();
        Second.Judge();
        Third.Judge();
        if (First.oneDone && Second.TwoDone && Third.ThreeDone)
        {
            m_LevelWin = true;
            LevelWin();
        }
        else
        {
            m_LevelFail = true;
            LevelFail();
            Invoke(nameof(Restart), RestartDelay);
        }
    }

    /// <summary>Builds the level afresh in place of this one. The scene stays, so the hint bought and the bars'
    /// state carry over.</summary>
    public void Restart()
    {
        var parent = Object.Parent;
        World.Destroy(Object);
        World.Instantiate(LevelCatalog.Of(World).Templates[LevelId - 1], parent);
    }

    /// <summary>Bound to a piece's release: a piece not taken by a box goes back to its place, passing over the
    /// boxes without being caught.</summary>
    public void ReturnPiece(SceneObject piece, Vector3 home)
    {
        if (piece.GetComponent<DragDrop>() is not { Enabled: true }) return;
        StartRoutine(Return(piece, home));
    }

    private IEnumerator Return(SceneObject piece, Vector3 home)
    {
        var contact = piece.GetComponent<Collider2D>();
        if (contact is not null) contact.Enabled = false;
        while (piece.IsAlive && Glide.Toward(piece, home, ReturnSpeed, World.Clock.DeltaTime)) yield return null;
        if (contact is not null) contact.Enabled = true;
    }

    private static Vector2 Flat(SceneObject? o) => o is null ? Vector2.Zero : new Vector2(o.Position.X, o.Position.Y);

    private const float BoxesY = 200;
    private const float PieceContact = 40;
    private static readonly float[] s_BoxX = [-268, -82, 104];
    private static readonly int[] s_Numbers = [1, 3, 5, 7, 9, 11, 13, 15];

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Fill the boxes to make 30.");
        level.First = Box<Ellipse>(k, 0);
        level.Second = Box<Ellipse1>(k, 1);
        level.Third = Box<Ellipse2>(k, 2);
        Sign(k, "Plus_1", "+", (s_BoxX[0] + s_BoxX[1]) / 2);
        Sign(k, "Plus_2", "+", (s_BoxX[1] + s_BoxX[2]) / 2);
        Sign(k, "Total", "= 30", s_BoxX[2] + 150);

        var pieces = new SceneObject[s_Numbers.Length];
        for (var i = 0; i < s_Numbers.Length; i++)
        {
            var home = LevelKit.P(-255 + i % 4 * 170, -40 - i / 4 * 170);
            pieces[i] = Piece(k, level, s_Numbers[i], home);
        }
        (level.Num1, level.Num3, level.Num5, level.Num7) = (pieces[0], pieces[1], pieces[2], pieces[3]);
        (level.NumNine, level.Num11, level.Num13, level.Num15) = (pieces[4], pieces[5], pieces[6], pieces[7]);
        level.NumberNine = level.NumNine;
        level.NumberNine.AddComponent<Button>().OnClick.AddListener(level.TapRotate);

        level.CorrectAnswer = Solution(k);
        return k.Root;
    }

    private static T Box<T>(LevelBuilder k, int i) where T : NumberBox, new()
    {
        var o = k.Target("Box_" + (i + 1), SumArt.Box, s_BoxX[i], BoxesY).Object;
        o.AddComponent<ItemSlot>();
        LevelKit.Trigger(o, SumArt.BoxWidth - 30, SumArt.BoxHeight - 30);
        var box = o.AddComponent<T>();
        box.ellipse = o;
        return box;
    }

    private static void Sign(LevelBuilder k, string name, string text, float x) =>
        k.Label(name, text, x, BoxesY, 160, 80, Theme.Heading * 1.2f, Theme.Ink, bold: true);

    /// <summary>A round number piece tagged with its number; only its middle meets a box, so a piece carried past
    /// a box's edge is not caught by it.</summary>
    private static SceneObject Piece(LevelBuilder k, Level_076 level, int number, Vector3 home)
    {
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var drag = k.Draggable("Num" + text, SumArt.Piece, home, text, lifted: false);
        var o = drag.Object;
        k.In(o).Label("Number", text, 0, 0, 90, 70, Theme.Heading, Palette.TealDark, bold: true);
        LevelKit.Trigger(o, PieceContact, PieceContact);
        drag.OnDrop.AddListener(() => level.ReturnPiece(o, home));
        return o;
    }

    /// <summary>The sum as it comes out: 11 + 13 + 6 = 30.</summary>
    private static SceneObject Solution(LevelBuilder k)
    {
        var card = k.Panel("CorrectAnswer", 0, BoxesY - 120, 460, 70, Palette.White, Theme.PanelRadius);
        card.Outline = Palette.PaperDark;
        k.In(card.Object).Label("Reading", "11 + 13 + 6 = 30", 0, 0, 440, 70, Theme.Heading, Palette.CoralDark, bold: true);
        return LevelKit.Hidden(card.Object);
    }
}
