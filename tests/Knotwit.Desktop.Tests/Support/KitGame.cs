using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Desktop.Hosting;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.UI;
using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>
/// A game of one scene, "Kit", that holds the gesture and typing kit the way a level scene offers it (camera,
/// the "UICanvas" canvas, the BoolKeeper, the shake sensor tagged "ShakeDetector"), so scripts can drive each
/// component through the host's input path. What each one does shows in the trace: the picture's scale and the
/// markers' positions in snapshots, the labels HoldText, ShakeText and TextShow, and the log lines below.
/// </summary>
public static class KitGame
{
    public const string SceneName = "Kit";
    public const string MarkerTag = "Marker";
    public const string PieceTag = "Piece";

    public const string BothSpotsHeld = "Both spots held";
    public const string ShakeDetected = "Shake detected";
    public const string PieceDropped = "Piece dropped";
    public const string AnswerConfirmed = "Answer confirmed: ";
    public const string Held = "held";
    public const string Shaken = "shaken";

    public static readonly Vector2 LeftSpot = new(-200, 170);
    public static readonly Vector2 RightSpot = new(200, 170);
    public static readonly Vector2 RedStart = new(-300, -580);
    public static readonly Vector2 GreeStart = new(300, -580);
    public static readonly Vector2 PieceStart = new(-220, -60);
    public static readonly Vector2 TargetAt = new(220, -60);

    public static GameEntry Entry { get; } = new(Register, _ => SceneName);

    public static void Register(World world) => world.RegisterScene(SceneName, Build);

    public static void Build(World world)
    {
        UiKit.Camera(world);
        var canvas = UiKit.Canvas(world);
        UiKit.Panel(world, canvas, "Background", 0, 0, 720, 1280, Theme.Paper);
        var keeper = world.CreateObject("BoolKeeper");
        keeper.Tag = "BoolKeeper";
        keeper.AddComponent<BoolKeeper>();

        Pinch(world, canvas);
        TwoFingers(world, canvas);
        Shake(world, canvas);
        DragAndDrop(world, canvas);

        keybordInputController? keys = null;
        keys = OnScreenKeyboard.Build(world, canvas, OnScreenKeyboard.DefaultTop,
            () => world.Logger.LogInformation(AnswerConfirmed + "{Answer}", keys!.Answer));
    }

    /// <summary>A picture that two fingers scale, with the kit's default speed and limits.</summary>
    private static void Pinch(World world, SceneObject canvas)
    {
        var image = UiKit.Panel(world, canvas, "Image", 0, 400, 200, 140, Theme.Sky).Object;
        world.CreateObject("PanZoom").AddComponent<PanZoom>().Image = image;
    }

    /// <summary>Two spots with trigger areas, and the two markers that follow the first two fingers; a finger on
    /// each spot at once completes the hold.</summary>
    private static void TwoFingers(World world, SceneObject canvas)
    {
        AddSpot(world, canvas, "LeftSpot", LeftSpot, 1);
        AddSpot(world, canvas, "RightSpot", RightSpot, 2);
        var touch = world.CreateObject("MultipleTouch").AddComponent<MultipleTouch>();
        touch.red = AddMarker(world, canvas, "red", RedStart, Theme.Coral);
        touch.gree = AddMarker(world, canvas, "gree", GreeStart, Theme.Leaf);
        var label = UiKit.Label(world, canvas, "HoldText", "", 0, 170, 240, 60);
        world.CreateObject("HoldWatch").AddComponent<HoldWatch>().HoldText = label;
    }

    private static void AddSpot(World world, SceneObject canvas, string name, Vector2 at, int number)
    {
        var o = UiKit.Panel(world, canvas, name, at.X, at.Y, 120, 120, Theme.PaperDark, 60).Object;
        LevelKit.Trigger(o, 120, 120);
        o.AddComponent<Spot>().Number = number;
    }

    private static SceneObject AddMarker(World world, SceneObject canvas, string name, Vector2 at, Color color)
    {
        var o = UiKit.Panel(world, canvas, name, at.X, at.Y, 50, 50, color, 25).Object;
        o.Tag = MarkerTag;
        o.AddComponent<CircleCollider2D>().ReceivesPointer = false;
        return o;
    }

    private static void Shake(World world, SceneObject canvas)
    {
        var sensor = world.CreateObject("ShakeDetector");
        sensor.Tag = ShakeDetector.TagName;
        sensor.AddComponent<ShakeDetector>();
        var label = UiKit.Label(world, canvas, "ShakeText", "", 0, 60, 240, 60);
        world.CreateObject("ShakeWatch").AddComponent<ShakeWatch>().ShakeText = label;
    }

    /// <summary>A piece and a target that snaps a dropped piece onto itself.</summary>
    private static void DragAndDrop(World world, SceneObject canvas)
    {
        var target = UiKit.Panel(world, canvas, "Target", TargetAt.X, TargetAt.Y, 140, 140, Theme.Sun, 20, hitTest: true).Object;
        var ret = target.AddComponent<DragReturnController>();
        ret.Tag = PieceTag;
        ret.DragableBallPos = target.LocalPosition;

        var piece = UiKit.Panel(world, canvas, "Piece", PieceStart.X, PieceStart.Y, 100, 100, Theme.Berry, 20, hitTest: true).Object;
        piece.Tag = PieceTag;
        piece.AddComponent<CanvasGroup>();
        piece.AddComponent<DragDrop>().OnDrop.AddListener(() => world.Logger.LogInformation(PieceDropped));
    }

    /// <summary>Marks its spot covered in the BoolKeeper (CollPoint_1 or CollPoint_2) while a marker lies on it.</summary>
    private sealed class Spot : Component, ITriggerEnter2D, ITriggerExit2D
    {
        public int Number;

        private readonly HashSet<SceneObject> m_Markers = new();
        private BoolKeeper? m_Keeper;

        public override void Awake() => m_Keeper = BoolKeeper.Find(World);

        public void OnTriggerEnter2D(Collider2D other)
        {
            if (other.Object.Tag != MarkerTag || !m_Markers.Add(other.Object)) return;
            Log.LogInformation("{Spot} covered by {Marker}", Name, other.Object.Name);
            Report();
        }

        public void OnTriggerExit2D(Collider2D other)
        {
            if (!m_Markers.Remove(other.Object)) return;
            Log.LogInformation("{Spot} left by {Marker}", Name, other.Object.Name);
            Report();
        }

        private void Report()
        {
            if (m_Keeper is null) return;
            if (Number == 1) m_Keeper.CollPoint_1 = m_Markers.Count > 0;
            else m_Keeper.CollPoint_2 = m_Markers.Count > 0;
        }
    }

    /// <summary>Completes the hold, once, when both spots are covered (there are two markers, so one on each).</summary>
    private sealed class HoldWatch : Component
    {
        public TextLabel? HoldText;

        private BoolKeeper? m_Keeper;
        private bool m_Held;

        public override void Start() => m_Keeper = BoolKeeper.Find(World);

        public override void Update()
        {
            if (m_Held || m_Keeper is not { CollPoint_1: true, CollPoint_2: true }) return;
            m_Held = true;
            if (HoldText is not null) HoldText.Text = Held;
            Log.LogInformation(BothSpotsHeld);
        }
    }

    /// <summary>Reads the scene's shake sensor each frame, as a shake level does, and reports its first shake.</summary>
    private sealed class ShakeWatch : Component
    {
        public TextLabel? ShakeText;

        private ShakeDetector? m_ShakeDetector;
        private bool m_Detect;

        public override void Start() => m_ShakeDetector = World.FindWithTag(ShakeDetector.TagName)?.GetComponent<ShakeDetector>();

        public override void Update()
        {
            if (m_Detect || m_ShakeDetector is not { Shake: true }) return;
            m_Detect = true;
            if (ShakeText is not null) ShakeText.Text = Shaken;
            Log.LogInformation(ShakeDetected);
        }
    }
}
