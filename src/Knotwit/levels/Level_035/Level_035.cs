namespace Knotwit.Levels;

/// <summary>Level 35: "Where is the black dog?" There is only a white one, until the question's word black is
/// dragged onto it: the word sinks into the dog (see <see cref="global::Knotwit.BlackText"/>) and the dog turns
/// black. The template binds the black dog to <see cref="LevelWin"/>, the white dog and the kennel to
/// <see cref="LevelFail"/>. The word let go anywhere else glides back into the question.</summary>
public sealed partial class Level_035 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Drag the word black in the question and place it on the dog";
    public const string WinText = "There he is";

    /// <summary>The draggable word.</summary>
    public const string BlackTag = "Black";
    /// <summary>What the word turns black when it meets it: the dog.</summary>
    public const string DogTag = "DogText";
    public const float TextReturnSpeed = 800;

    /// <summary>The word's rest place in the question, in its parent's local coordinates.</summary>
    public static readonly Vector3 InitialDraggableBlackText = new(107, 51, 0);

    public SceneObject? BlackDog;
    public SceneObject? Dog1;
    public SceneObject? BlackText;

    private SceneObject? m_DraggableBlackTextTransform;

    /// <summary>The word has reached the dog: it is gone into it, and the dog is black.</summary>
    public void changeDog()
    {
        BlackDog?.SetActive(true);
        Dog1?.SetActive(false);
        BlackText?.SetActive(false);
    }

    /// <summary>Bound to the word's release: unless it has gone into the dog, it glides back to its place.</summary>
    public void ResetTextPosition()
    {
        if (BlackText is { ActiveSelf: true }) GlideHome(m_DraggableBlackTextTransform, InitialDraggableBlackText, TextReturnSpeed);
    }

    /// <summary>The word's centre in the question line, which is centred on the screen.</summary>
    private const float WordX = 86;
    private const float WordWidth = 140;
    /// <summary>The word's grab box is wider than the word; its neighbours close in by this much.</summary>
    private const float WordPadding = 14;
    private static readonly Vector2 DogAt = new(140, -200);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        var rest = InitialDraggableBlackText;
        var line = k.Element("Question", WordX - rest.X, LevelKit.QuestionY - rest.Y, 720, 80);
        QuestionWord(k.In(line), "Word_Whereisthe", "Where is the", rest.X - WordWidth / 2 - 180 + WordPadding, rest.Y, TextAlign.Right);
        QuestionWord(k.In(line), "Word_dog", "dog?", rest.X + WordWidth / 2 + 180 - WordPadding, rest.Y, TextAlign.Left);

        k.Art("Grass", Scenery.Grass, 0, -370);
        k.Art("Sun", Scenery.Sun, 40, 250);
        k.Art("Cloud", Scenery.Cloud, -220, 180, 0.8f);
        k.Tappable("LevelFail_Kennel", Hound.Kennel, -170, -195, level.LevelFail);
        var dog = k.Tappable("Dog1", Hound.White, DogAt.X, DogAt.Y, level.LevelFail).Object;
        dog.Tag = DogTag;
        LevelKit.Trigger(dog, Hound.Width - 30, Hound.Height - 20);
        level.Dog1 = dog;
        level.BlackDog = LevelKit.Hidden(k.Tappable("BlackDog", Hound.Black, DogAt.X, DogAt.Y, level.LevelWin).Object);

        // The word is the riddle: it looks like the rest of the question, with no grip to give it away.
        var word = k.In(line).Panel("BlackText", rest.X, rest.Y, WordWidth, 64, Color.Clear, hitTest: true).Object;
        word.Tag = BlackTag;
        QuestionWord(k.In(word), "Word_black", "black", 0, 0, TextAlign.Center, WordWidth);
        word.AddComponent<CanvasGroup>();
        word.AddComponent<ItemSlot>();
        var drag = word.AddComponent<DragDrop>();
        drag.OnDrop.AddListener(level.ResetTextPosition);
        LevelKit.Trigger(word, WordWidth - 30, 44);
        word.AddComponent<global::Knotwit.BlackText>().Lvl035 = level;
        level.BlackText = word;
        level.m_DraggableBlackTextTransform = word;
        return k.Root;
    }

    private static TextLabel QuestionWord(LevelBuilder k, string name, string text, float x, float y, TextAlign align, float width = 360) =>
        k.Label(name, text, x, y, width, 60, LevelKit.QuestionSize, Theme.Ink, align, bold: true);
}
