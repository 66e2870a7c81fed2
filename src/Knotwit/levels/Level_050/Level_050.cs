using System.Numerics;
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 50: a race the blue car can only win if the red one, which is faster, is stopped. The start
/// control sets both cars off; a tap on the red car stops it. The level object carries the finish: when the blue car
/// crosses it the level is won if the red car stands still, else failed, and 0.5 s after a fail both cars are put
/// back at the start and wait for the next start.</summary>
public sealed class Level_050 : BaseLevel, ILevelTemplate, ITriggerEnter2D
{
    public const string BlueCarTag = "BlueCar";
    public const float BlueCarSpeed = 200;
    public const float RedCarSpeed = 300;
    public const float CarStopDelay = 0.5f;

    /// <summary>Where the cars are put back after a fail (local positions in their parent).</summary>
    public static readonly Vector3 RedCarEndPos = new(-229.4f, -14, 0);
    public static readonly Vector3 BlueCarEndtPos = new(-229.4f, 152, 0);

    public SceneObject? CorrectAnswer;
    public SceneObject? RedCar;
    public SceneObject? BlueCar;
    /// <summary>The start control: off while the cars are running, so a second start cannot set a stopped red car
    /// off again in the middle of the race; back when the cars are put back.</summary>
    public SceneObject? StartControl;

    private bool m_Car;
    private bool m_Rcar;
    private bool m_Faill;

    public Level_050() => LevelId = LevelNu = 50;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the start control.</summary>
    public void RaceStart()
    {
        m_Faill = false;
        m_Car = true;
        m_Rcar = true;
        StartControl?.SetActive(false);
    }

    /// <summary>Bound to the red car: it stops where it is.</summary>
    public void freezeCar() => m_Rcar = false;

    public override void Update()
    {
        if (m_Faill) return;
        var step = Time.DeltaTime;
        if (m_Car && BlueCar is not null) BlueCar.LocalPosition += new Vector3(BlueCarSpeed * step, 0, 0);
        if (m_Rcar && RedCar is not null) RedCar.LocalPosition += new Vector3(RedCarSpeed * step, 0, 0);
    }

    /// <summary>The finish: only the blue car's arrival decides.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Object.Tag != BlueCarTag) return;
        if (m_Rcar) LevelFail();
        else LevelWin();
    }

    /// <summary>Both cars back at the start, halted until the next start.</summary>
    public void CarStop()
    {
        if (BlueCar is not null) BlueCar.LocalPosition = BlueCarEndtPos;
        if (RedCar is not null) RedCar.LocalPosition = RedCarEndPos;
        m_Faill = true;
        if (!Won) StartControl?.SetActive(true);
    }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    protected override bool AfterFailEvent()
    {
        Invoke(nameof(CarStop), CarStopDelay);
        return true;
    }

    // ---- the template ----------------------------------------------------

    private const float TrackY = 69;
    private const float FinishX = 280;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_050>(world, parent, out var root);
        LevelKit.Question(world, root, "Help the blue car win the race!");
        LevelKit.Art(world, root, "Grass", Scenery.Grass, 0, -420);
        LevelKit.Art(world, root, "Bush", Scenery.Bush, -250, -345);
        LevelKit.Art(world, root, "Tree", Scenery.Tree, 265, -272, 0.7f);
        LevelKit.Art(world, root, "Track", Cars.Track, 0, TrackY);
        LevelKit.Art(world, root, "Finish", Cars.Finish, FinishX, TrackY);
        LevelKit.Art(world, root, "Flag", Cars.Flag, FinishX + 30, TrackY + 230);
        LevelKit.Trigger(root, 12, 330, FinishX, TrackY);

        var blue = LevelKit.Art(world, root, "BlueCar", Cars.Blue, BlueCarEndtPos.X, BlueCarEndtPos.Y).Object;
        blue.Tag = BlueCarTag;
        LevelKit.Trigger(blue, Cars.Width - 10, Cars.Height - 30);
        level.BlueCar = blue;

        var redCar = LevelKit.Art(world, root, "RedCar", Cars.Red, RedCarEndPos.X, RedCarEndPos.Y);
        redCar.RaycastTarget = true;
        var red = redCar.Object;
        red.AddComponent<PressControl>().OnPress.AddListener(level.freezeCar);
        red.AddComponent<Controllers.ItemSlot>();
        LevelKit.Trigger(red, Cars.Width - 10, Cars.Height - 30);
        level.RedCar = red;
        level.CorrectAnswer = LevelKit.Hidden(LevelKit.Art(world, red, "CorrectAnswer", Marks.SolutionGlow, 0, 0, 1.1f).Object);

        level.StartControl = LevelKit.AnswerButton(world, root, "RaceStart", "Start", 0, -230, level.RaceStart).Object;
        return root;
    }
}
