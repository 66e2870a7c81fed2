namespace Knotwit.Levels;

/// <summary>Level 30: "Burn them!" under two children. Burning the children is no answer: the stick let go over
/// either of them is a wrong answer. The level's trigger area lies over the word them of the question, and the
/// stick's flame wins as soon as it touches it, still in the player's hand. A stick let go anywhere else before
/// the win glides back to its place.</summary>
public sealed partial class Level_030 : BaseLevel, ILevelTemplate, ITriggerEnter2D, IDropHandler
{
    public const string HintText = "Burn the word \"them\" in the question";
    public const string WinText = "That was close";

    public const string FireStickTag = "DraggableFireStick";
    public const float StickReturnSpeed = 800;

    public static readonly Vector3 StickPosition = new(250, -360, 0);

    public SceneObject? FireStick;

    /// <summary>Only the burning stick counts; any other collider entering the area is ignored.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Object.Tag == FireStickTag) LevelWin();
    }

    /// <summary>A drop over the level (the template leaves only the children to catch it).</summary>
    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag is { } dragged && dragged.Tag == FireStickTag) LevelFail();
    }

    /// <summary>Bound to the stick's release: back to its place unless it has already burnt the word.</summary>
    public void OnStickDrop()
    {
        if (!Won) GlideHome(FireStick, StickPosition, StickReturnSpeed);
    }

    /// <summary>The word has caught fire: the stick leaves the player's hand and goes back, so the burning word shows.</summary>
    protected override void AfterWin()
    {
        if (FireStick?.GetComponent<Controllers.DragDrop>() is { } drag) drag.Enabled = false;
        GlideHome(FireStick, StickPosition, StickReturnSpeed);
    }

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.QuestionLine(470, "Here is a burning stick.");
        var words = k.QuestionLine(385, "Burn", "them", "!");
        // A right-aligned label drops its trailing space, so the gap before "them" is made by moving "Burn".
        words[0].Object.LocalPosition -= new Vector3(WordGap, 0, 0);
        var them = words[1].Object.LocalPosition;
        LevelKit.Trigger(k.Root, 120, 64, them.X, them.Y);

        k.Art("Floor", Scenery.Floor, 0, -400);
        Window(k);
        Child(k, "Son", Cast.Son, -140);
        Child(k, "Daughter", Cast.Daughter, 70);

        var stick = k.Draggable("FireStick", Fire.BurningStick, StickPosition, FireStickTag);
        var flameY = Fire.BurningStick.Size.Y / 2 - Fire.StickFlameHeight / 2;
        LevelKit.Trigger(stick.Object, 60, Fire.StickFlameHeight, -4, flameY);
        stick.OnDrop.AddListener(level.OnStickDrop);
        level.FireStick = stick.Object;

        level.CorrectAnswer = BurningWord(k, them);
        return k.Root;
    }

    private const float WordGap = 12;

    /// <summary>The word them charred, with flames rising from it.</summary>
    private static SceneObject BurningWord(LevelBuilder k, Vector3 at)
    {
        var o = k.Element("CorrectAnswer", at.X, at.Y, 170, 130);
        // Covers the ink word, so the charred one does not show a double outline.
        k.In(o).Panel("Scorch", 0, 0, 96, 50, Palette.Paper, 16);
        k.In(o).Art("Flames", Fire.WordFlames, 0, 30, 0.6f);
        k.In(o).Label("Charred", "them", 0, 0, 160, 60, LevelKit.QuestionSize, Palette.WoodDark, bold: true);
        return LevelKit.Hidden(o);
    }

    /// <summary>A child standing on the floor, catching drops on the child only (its picture's box is mostly air).</summary>
    private static void Child(LevelBuilder k, string name, Picture picture, float x)
    {
        const float scale = 1.5f, y = -130;
        k.Art(name + "Picture", picture, x, y, scale);
        var h = People.Height * People.ChildScale * scale;
        k.TargetArea(name, x, y - People.Height * scale / 2 + h / 2, 190, h);
    }

    /// <summary>A window on the wall behind the children.</summary>
    private static void Window(LevelBuilder k)
    {
        var frame = k.Panel("Window", 0, 170, 230, 180, Palette.Water, 10);
        frame.Outline = Palette.Line;
        k.In(frame.Object).Panel("Bar_1", 0, 0, 8, 180, Palette.Line);
        k.In(frame.Object).Panel("Bar_2", 0, 0, 230, 8, Palette.Line);
        k.In(frame.Object).Art("Cloud", Scenery.Cloud, -40, 30, 0.4f);
    }
}
