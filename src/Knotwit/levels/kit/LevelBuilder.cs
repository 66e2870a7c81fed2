namespace Knotwit.Levels;

/// <summary>
/// The level kit bound to a world and a parent, so a template reads as the list of what it holds:
/// <c>k.Art("Cat", Cat.Happy, 0, 90)</c>. A template gets one bound to its level's root from <c>Kit</c> (written
/// for every level when the game builds); <see cref="In"/> places things under another object.
/// </summary>
public readonly struct LevelBuilder(World world, SceneObject parent)
{
    public World World => world;

    /// <summary>Where this builder places things: the level's root for the builder a template starts with.</summary>
    public SceneObject Root => parent;

    /// <summary>The same kit placing things under <paramref name="other"/>.</summary>
    public LevelBuilder In(SceneObject other) => new(world, other);

    public TextLabel Question(string text) => LevelKit.Question(world, parent, text);

    public TextLabel[] QuestionLine(float y, params string[] parts) => LevelKit.QuestionLine(world, parent, y, parts);

    public Image Art(string name, Picture picture, float x, float y, float scale = 1) =>
        LevelKit.Art(world, parent, name, picture, x, y, scale);

    public Image Target(string name, Picture picture, float x, float y, float scale = 1) =>
        LevelKit.Target(world, parent, name, picture, x, y, scale);

    public SceneObject TargetArea(string name, float x, float y, float w, float h) =>
        LevelKit.TargetArea(world, parent, name, x, y, w, h);

    public Button Tappable(string name, Picture picture, float x, float y, Action onTap, float scale = 1) =>
        LevelKit.Tappable(world, parent, name, picture, x, y, onTap, scale);

    public Button TapArea(string name, float x, float y, float w, float h, Action onTap) =>
        LevelKit.TapArea(world, parent, name, x, y, w, h, onTap);

    public Button TapWord(TextLabel word, string name, Action onTap) => LevelKit.TapWord(world, parent, word, name, onTap);

    public Image Blocker(string name, Picture picture, float x, float y, float scale = 1) =>
        LevelKit.Blocker(world, parent, name, picture, x, y, scale);

    public DragDrop Draggable(string name, Picture picture, Vector3 at, string? tag = null, float scale = 1, bool lifted = true) =>
        LevelKit.Draggable(world, parent, name, picture, at, tag, scale, lifted);

    public Button AnswerButton(string name, string caption, float x, float y, Action onClick, float width = 240) =>
        LevelKit.AnswerButton(world, parent, name, caption, x, y, onClick, width);

    public SceneObject Solution(float x, float y, float size) => LevelKit.Solution(world, parent, x, y, size);

    public SceneObject Element(string name, float x, float y, float w, float h) => UiKit.Element(world, parent, name, x, y, w, h);

    public Image Panel(string name, float x, float y, float w, float h, Color color, float radius = 0, bool hitTest = false) =>
        UiKit.Panel(world, parent, name, x, y, w, h, color, radius, hitTest);

    public Image Picture(string name, Picture picture, float x, float y, float w, float h, bool hitTest = false) =>
        UiKit.Picture(world, parent, name, picture, x, y, w, h, hitTest);

    public TextLabel Label(string name, string text, float x, float y, float w, float h, float size = Theme.Body, Color? color = null,
        TextAlign align = TextAlign.Center, bool bold = false, bool display = false) =>
        UiKit.Label(world, parent, name, text, x, y, w, h, size, color, align, bold, display);

    public Button Button(string name, string caption, float x, float y, float w, float h, Action? onClick, Color? color = null,
        float size = Theme.Heading, Color? textColor = null) =>
        UiKit.Button(world, parent, name, caption, x, y, w, h, onClick, color, size, textColor);
}
