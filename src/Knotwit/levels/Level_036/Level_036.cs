namespace Knotwit.Levels.Level_036;

/// <summary>Level 36: the pipe leaks in two places and each finger carries a patch (<see cref="P1"/> under the
/// first, <see cref="P2"/> under the second). A covered leak stops spraying; both leaks covered at once, by the two
/// patches, wins. A patch stays where its finger lifts. The leaks report their patches through the shared flags
/// (see <see cref="LeakCover"/>).</summary>
public sealed partial class Level_036 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Touch and hold the leaking spots with two fingers";
    public const string WinText = "Thank you";

    public const string Patch1Tag = "Patch_44";
    public const string Patch2Tag = "Patch_442";

    /// <summary>Fingers on the bars above and below the picture are about the bars, and leave the patches alone.</summary>
    public const float PatchAreaTop = 520;
    public const float PatchAreaBottom = -505;

    /// <summary>Two fingers with one mouse, for the player who has tried for a while or bought the hint.</summary>
    public const string MouseTip = "Hold the left button on one leak, then the right button too and move to the other";

    public SceneObject? P1;
    public SceneObject? P2;
    public SceneObject? Water1;
    public SceneObject? Water2;

    /// <summary>The two leaks (set by the template), so that the won patches sit squarely on them.</summary>
    public LeakCover? Leak1;
    public LeakCover? Leak2;

    private BoolKeeper? m_BoolKeeper;
    private bool m_Win;

    public override void Awake()
    {
        base.Awake();
        m_BoolKeeper = BoolKeeper.Find(World);
    }

    public override void Update()
    {
        if (!m_Win) PlacePatches();
        if (m_BoolKeeper is not { } k) return;
        if (!m_Win && k.TouchPoint_1 && k.TouchPoint_2 && k.CollPoint_1 && k.CollPoint_2)
        {
            m_Win = true;
            LevelWin();
        }
        Spray(Water1, !k.CollPoint_1);
        Spray(Water2, !k.CollPoint_2);
    }

    /// <summary>The first finger's patch goes under it, and the second's under the second; more fingers do nothing.</summary>
    private void PlacePatches()
    {
        var touches = Input.Touches;
        if (touches.Count == 0) return;
        var camera = Camera.Main(World);
        for (var i = 0; i < touches.Count && i < 2; i++)
        {
            var patch = i == 0 ? P1 : P2;
            if (patch is not { IsAlive: true }) continue;
            var p = touches[i].Position;
            var at = camera.ScreenToWorld(new Vector3(p.X, p.Y, 0));
            var local = Object.InverseTransformPoint(at);
            if (local.Y > PatchAreaTop || local.Y < PatchAreaBottom) continue;
            patch.Position = new Vector3(at.X, at.Y, 0);
        }
    }

    /// <summary>Once the win has removed the water, there is nothing left to switch.</summary>
    private static void Spray(SceneObject? water, bool on)
    {
        if (water is { IsAlive: true } && water.ActiveSelf != on) water.SetActive(on);
    }

    /// <summary>The water is gone for good, and each patch is pressed squarely onto the leak it covers.</summary>
    protected override void AfterLevelEnd()
    {
        World.Destroy(Water2);
        World.Destroy(Water1);
        Settle(Leak1);
        Settle(Leak2);
    }

    private void Settle(LeakCover? leak)
    {
        if (leak is null) return;
        var patch = leak.HoldsPatch1 ? P1 : leak.HoldsPatch2 ? P2 : null;
        if (patch is not null) patch.Position = leak.Object.Position;
    }

    private const float PipeY = 0;
    private static readonly Vector2 Leak1At = new(-180, PipeY - 8);
    private static readonly Vector2 Leak2At = new(180, PipeY - 8);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("The pipe is leaking. Stop the water!");
        Tiles(k);
        k.Art("Floor", Scenery.Floor, 0, -385);
        k.Art("Puddle_1", Plumbing.Puddle, Leak1At.X, -340);
        k.Art("Puddle_2", Plumbing.Puddle, Leak2At.X, -340, 0.8f);
        k.Art("Pipe", Plumbing.Pipe, 0, PipeY);

        var leak1 = Leak(k, "Leak_1", Leak1At).AddComponent<Level_036_BoolHelper_1>();
        var leak2 = Leak(k, "Leak_2", Leak2At).AddComponent<Level_036_BoolHelper_2>();
        (leak1.Other, leak2.Other) = (leak2, leak1);
        (level.Leak1, level.Leak2) = (leak1, leak2);
        level.Water1 = k.Art("Water1", Plumbing.Spray, Leak1At.X, Leak1At.Y - 150).Object;
        level.Water2 = k.Art("Water2", Plumbing.Spray, Leak2At.X, Leak2At.Y - 150).Object;

        var answer = k.Element("CorrectAnswer", 0, 0, 720, 1280);
        k.In(answer).Art("Glow_1", Marks.SolutionGlow, Leak1At.X, Leak1At.Y, 0.8f);
        k.In(answer).Art("Glow_2", Marks.SolutionGlow, Leak2At.X, Leak2At.Y, 0.8f);
        level.CorrectAnswer = LevelKit.Hidden(answer);

        level.P1 = Patch(k, "P1", Patch1Tag, -70);
        level.P2 = Patch(k, "P2", Patch2Tag, 70);
        ControlTip.Under(world, k.Root, MouseTip);
        return k.Root;
    }

    private static SceneObject Leak(LevelBuilder k, string name, Vector2 at)
    {
        var crack = k.Art(name, Plumbing.Crack, at.X, at.Y).Object;
        LevelKit.Trigger(crack, 70, 70);
        // Held by a finger, not tapped: the keyboard holds one on it.
        crack.AddComponent<TouchedPiece>();
        return crack;
    }

    /// <summary>A patch waiting on the floor until a finger comes down; pointers pass through it.</summary>
    private static SceneObject Patch(LevelBuilder k, string name, string tag, float x)
    {
        var patch = k.Art(name, Balloon.Plaster, x, -400).Object;
        patch.Tag = tag;
        var body = patch.AddComponent<BoxCollider2D>();
        body.Size = new Vector2(Balloon.Plaster.Size.X - 10, Balloon.Plaster.Size.Y - 6);
        body.ReceivesPointer = false;
        return patch;
    }

    /// <summary>A tiled wall behind the pipe.</summary>
    private static void Tiles(LevelBuilder k)
    {
        var wall = k.Panel("Wall", 0, -20, 720, 660, Palette.White.WithAlpha(120)).Object;
        for (var i = 1; i < 6; i++) k.In(wall).Panel("Row_" + i, 0, -330 + i * 110, 720, 3, Palette.PaperDark);
        for (var i = 1; i < 6; i++) k.In(wall).Panel("Column_" + i, -360 + i * 120, 0, 3, 660, Palette.PaperDark);
    }
}
