namespace Knotwit.Levels;

/// <summary>Level 80: "Give the kid a burger" The snack bar has sold out, so the only burger is the question's
/// word: dragged onto the kid it wins at once, and the word melts away 0.2 s later. The root carries the kid's
/// trigger area; let go anywhere else, the word glides back into the question.</summary>
public sealed partial class Level_080 : BaseLevel, ILevelTemplate, ITriggerEnter2D
{
    public const string HintText = "Give the word burger on the question to the kid.";
    public const string WinText = "Remember that everything is a part of the question.";

    public const string BurgerTag = "DraggableBurgerText";
    public const float DestroyDelay = 0.2f;
    public const float TextReturnSpeed = 800;

    /// <summary>The draggable word.</summary>
    public SceneObject? BurgerText;
    public SceneObject? HungryKid;

    private Vector3 m_BurgerHome;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Object.Tag != BurgerTag || Won) return;
        Invoke(nameof(DestroyText), DestroyDelay);
        LevelWin();
    }

    public void DestroyText() => World.Destroy(BurgerText);

    /// <summary>Bound to the word's release: unless the kid has taken it, it goes back into the question.</summary>
    public void ResetTextPosition()
    {
        if (!Won) GlideHome(BurgerText, m_BurgerHome, TextReturnSpeed);
    }

    /// <summary>The fed kid takes the hungry one's place.</summary>
    protected override void ShowSolution(SceneObject? correctAnswer)
    {
        HungryKid?.SetActive(false);
        base.ShowSolution(correctAnswer);
    }

    private static readonly Vector2 KidAt = new(130, -150);
    private const float KidScale = 1.5f;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        var words = k.QuestionLine(LevelKit.QuestionY, "Give the kid a ", "burger");

        k.Art("Counter", Burger.Counter, -170, 180, 0.9f);
        var sign = k.Panel("SoldOutSign", -170, 330, 250, 70, Palette.White, Theme.PanelRadius);
        sign.Outline = Palette.CoralDark;
        k.In(sign.Object).Label("SoldOut", "SOLD OUT", 0, 0, 240, 60, Theme.Body, Palette.CoralDark, TextAlign.Center, bold: true);
        k.Art("Table", Burger.Table, -150, -220, 1.1f);
        level.HungryKid = k.Art("HungryKid", Burger.HungryKid, KidAt.X, KidAt.Y, KidScale).Object;
        level.CorrectAnswer = LevelKit.Hidden(k.Art("CorrectAnswer", Burger.FedKid, KidAt.X, KidAt.Y, KidScale).Object);
        // The kid is the child's drawing in the lower part of its box: the trigger covers him, not the air above.
        LevelKit.Trigger(k.Root, 170, 300, KidAt.X, KidAt.Y - 70);

        // The word is the riddle: it looks like the rest of the question, with no grip to give it away.
        var label = words[1];
        var at = LevelKit.WordCentre(label);
        var word = k.Panel("BurgerText", at.X, at.Y, 150, 70, Color.Clear, hitTest: true).Object;
        word.Tag = BurgerTag;
        // The label keeps its place and left alignment, so the word stays where the line set it.
        label.Object.SetParent(word, worldPositionStays: false);
        label.Object.LocalPosition = label.Object.LocalPosition - at;
        word.AddComponent<CanvasGroup>();
        word.AddComponent<ItemSlot>();
        var drag = word.AddComponent<DragDrop>();
        drag.OnDrop.AddListener(level.ResetTextPosition);
        LevelKit.Trigger(word, 110, 44);
        level.BurgerText = word;
        level.m_BurgerHome = word.LocalPosition;
        return k.Root;
    }
}
