using System.Numerics;
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 51: rows of open rings, all open to the right but the first of the last row. A tap turns that
/// ring round ("rotateCircle"); the answer control A then wins, and pressed before that it fails.</summary>
public sealed class Level_051 : BaseLevel, ILevelTemplate
{
    public const string RotateState = "rotateCircle";
    public const float RotateSeconds = 0.6f;

    public Animator? Anim;
    public SceneObject? CorrectAnswer;

    private bool m_CircleRotated;

    public Level_051() => LevelId = LevelNu = 51;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public override void Start()
    {
        base.Start();
        Anim = Anim?.Object.GetComponent<Animator>();
    }

    /// <summary>Bound to the odd ring.</summary>
    public void rotateCircle()
    {
        Anim?.Play(RotateState);
        m_CircleRotated = true;
    }

    /// <summary>Bound to the answer control A.</summary>
    public void checkRotate()
    {
        if (m_CircleRotated) LevelWin();
        else LevelFail();
    }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const int Rows = 3;
    private const int Columns = 3;
    private const float Pitch = 170;
    private const float TopRowY = 250;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_051>(world, parent, out var root);
        LevelKit.QuestionLine(world, root, 455, "Make all the circles alike,");
        LevelKit.QuestionLine(world, root, 405, "then press ", "A", ".");

        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                var x = (col - (Columns - 1) / 2f) * Pitch;
                var y = TopRowY - row * Pitch;
                if (row == Rows - 1 && col == 0) level.Anim = OddRing(world, root, level, x, y);
                else LevelKit.Art(world, root, $"Circle_{row + 1}_{col + 1}", Shapes.OpenRing, x, y);
            }
        }
        var odd = level.Anim!.Object;
        level.CorrectAnswer = LevelKit.Solution(world, root, odd.LocalPosition.X, odd.LocalPosition.Y, 190);

        var answer = LevelKit.AnswerButton(world, root, "checkRotate", "A", 0, -330, level.checkRotate, 140);
        answer.Object.GetComponent<Image>()!.CornerRadius = Theme.ButtonHeight / 2;
        return root;
    }

    /// <summary>The ring turned the other way, a button that turns it round. Each turn ends with it open to the right:
    /// the first from where it stands, a later one a whole turn, so it never jumps back.</summary>
    private static Animator OddRing(World world, SceneObject root, Level_051 level, float x, float y)
    {
        var ring = LevelKit.Tappable(world, root, "rotateCircle", Shapes.OpenRing, x, y, level.rotateCircle).Object;
        ring.LocalEulerAngles = new Vector3(0, 0, 180);
        var from = 180f;
        return ring.AddComponent<Animator>().AddState(new AnimationState(RotateState, RotateSeconds, (o, t) =>
        {
            if (t == 0) from = o.LocalEulerAngles.Z is var z && MathF.Abs(z % 360) < 0.01f ? 360 : z;
            o.LocalEulerAngles = new Vector3(0, 0, from * (1 - Tween.Apply(Ease.InOutQuad, t / RotateSeconds)));
        }));
    }
}
