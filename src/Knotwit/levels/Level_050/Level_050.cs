namespace Knotwit.Levels;

/// <summary>Level 50: a race the blue car can only win if the red one, which is faster, is stopped. The start
/// control sets both cars off; a tap on the red car stops it. The level object carries the finish: when the blue car
/// crosses it the level is won if the red car stands still, else failed, and 0.5 s after a fail both cars are put
/// back at the start and wait for the next start.</summary>
public sealed partial class Level_050 : BaseLevel, ILevelTemplate, ITriggerEnter2D
{
    public const string HintText = "Tap on the red car";
    public const string WinText = "Blue car wins";

    public const string BlueCarTag = "BlueCar";
    public const float BlueCarSpeed = 200;
    public const float RedCarSpeed = 300;
    public const float CarStopDelay = 0.5f;

    /// <summary>Where the cars are put back after a fail (local positions in their parent).</summary>
    public static readonly Vector3 RedCarEndPos = new(-229.4f, -14, 0);
    public static readonly Vector3 BlueCarEndtPos = new(-229.4f, 152, 0);

    public SceneObject? RedCar;
    public SceneObject? BlueCar;
    /// <summary>The start control: off while the cars are running, so a second start cannot set a stopped red car
    /// off again in the middle of the race; back when the cars are put back.</summary>
    public SceneObject? StartControl;

    private bool m_Car;
    private bool m_Rcar;
    private bool m_Faill;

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

    protected override bool AfterFailEvent()
    {
        Invoke(nameof(CarStop), CarStopDelay);
        return true;
    }

    private const float TrackY = 69;
    private const float FinishX = 280;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Help the blue car win the race!");
        k.Art("Grass", Scenery.Grass, 0, -420);
        k.Art("Bush", Scenery.Bush, -250, -345);
        k.Art("Tree", Scenery.Tree, 265, -272, 0.7f);
        k.Art("Track", Cars.Track, 0, TrackY);
        k.Art("Finish", Cars.Finish, FinishX, TrackY);
        k.Art("Flag", Cars.Flag, FinishX + 30, TrackY + 230);
        LevelKit.Trigger(k.Root, 12, 330, FinishX, TrackY);

        var blue = k.Art("BlueCar", Cars.Blue, BlueCarEndtPos.X, BlueCarEndtPos.Y).Object;
        blue.Tag = BlueCarTag;
        LevelKit.Trigger(blue, Cars.Width - 10, Cars.Height - 30);
        level.BlueCar = blue;

        var redCar = k.Art("RedCar", Cars.Red, RedCarEndPos.X, RedCarEndPos.Y);
        redCar.RaycastTarget = true;
        var red = redCar.Object;
        red.AddComponent<PressControl>().OnPress.AddListener(level.freezeCar);
        red.AddComponent<Controllers.ItemSlot>();
        LevelKit.Trigger(red, Cars.Width - 10, Cars.Height - 30);
        level.RedCar = red;
        level.CorrectAnswer = LevelKit.Hidden(k.In(red).Art("CorrectAnswer", Marks.SolutionGlow, 0, 0, 1.1f).Object);

        level.StartControl = k.AnswerButton("RaceStart", "Start", 0, -230, level.RaceStart).Object;
        return k.Root;
    }
}
