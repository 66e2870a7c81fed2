namespace Knotwit.Levels;

/// <summary>Level 46: a car stands on the zebra crossing. The road is a scroll bar whose handle is the car; its low
/// end is on the right, so the car is swiped to the right out of the way. Go with the car gone (value below 0.1)
/// walks the granny across and wins a second later; go with the car in the way fails at once. Once she walks,
/// the level is decided: the car no longer moves and go does nothing more.</summary>
public sealed partial class Level_046 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Swipe to the right and press the go button";
    public const string WinText = "You are a good person";

    public const double Clear = 0.1;
    public const string GrannyName = "grany";
    public const string WalkState = "grannyWalk";
    public const float WinDelay = 1;

    public Scrollbar? Scrollbar;
    private Animator? m_Animator;
    private bool m_Walking;

    public override void Start()
    {
        base.Start();
        m_Animator = World.Find(GrannyName)?.GetComponent<Animator>();
    }

    /// <summary>Bound to the go button.</summary>
    public void CheckAnswar()
    {
        // A second go while she is on her way would fail or win a level already decided.
        if (m_Walking || Scrollbar is null) return;
        if (Scrollbar.Value < Clear)
        {
            m_Walking = true;
            Scrollbar.Interactable = false;
            m_Animator?.Play(WalkState);
            Invoke(nameof(LevelWin), WinDelay);
        }
        else LevelFail();
    }

    private const float RoadY = 40;
    private const float CrossingX = -250;
    private const float GrannyScale = 0.62f;
    private const float BarWidth = 720;
    private const float CarShare = 0.3f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Help the granny cross the road.");
        var half = Crossing.RoadHeight / 2;
        k.Art("FarPavement", Crossing.Pavement, 0, RoadY + half + 30);
        k.Art("Tree", Scenery.Tree, 230, RoadY + half + 150, 0.55f);
        k.Art("Road", Crossing.Road, 0, RoadY);
        k.Art("Zebra", Crossing.Zebra, CrossingX, RoadY);
        k.Art("NearPavement", Crossing.Pavement, 0, RoadY - half - 30);

        // The road is the bar; turned about its vertical axis so that its low end is on the right.
        var bar = k.Panel("Scrollbar", 0, RoadY, BarWidth, Crossing.RoadHeight, Color.Clear, hitTest: true).Object;
        bar.LocalEulerAngles = new Vector3(0, 180, 0);
        var handle = k.In(bar).Element("Handle", 0, 0, BarWidth * CarShare, Crossing.RoadHeight);
        // Drawn facing right, shown through the turned bar facing left, into the street.
        k.In(handle).Art("Car", Crossing.Car, 0, -10);
        var scrollbar = bar.AddComponent<Scrollbar>();
        scrollbar.Handle = handle;
        scrollbar.HandleSize = CarShare;
        scrollbar.Value = 1;
        level.Scrollbar = scrollbar;

        // She waits on the far pavement, clear of the car, and walks down the crossing towards the player.
        var feetY = RoadY + half + 20;
        var grany = k.Art(GrannyName, Granny.WithStick, CrossingX, feetY + People.Height / 2 * GrannyScale, GrannyScale).Object;
        var from = grany.LocalPosition;
        var to = from - new Vector3(0, Crossing.RoadHeight + 70, 0);
        grany.AddComponent<Animator>().AddState(new AnimationState(WalkState, WinDelay, (o, t) =>
        {
            var k = t / WinDelay;
            // A little bob at every step on the way over.
            o.LocalPosition = Vector3.Lerp(from, to, k) + new Vector3(0, MathF.Abs(MathF.Sin(k * MathF.PI * 4)) * 8, 0);
        }));

        k.AnswerButton("Go", "Go", 0, -330, level.CheckAnswar);
        return k.Root;
    }
}
