namespace Knotwit.Levels;

/// <summary>
/// What level templates are built from, so every level is laid out and behaves alike. Coordinates are canvas
/// units relative to the level's root (0, 0 is the screen's centre, y up); the level keeps its content between
/// y −500 and 520 (the title is at 570, the lower bar below −510). Pictures are placed at their natural size.
/// Only what a template makes hit-testable can catch a pointer or a drop: art is not, unless it is a
/// <see cref="Target"/>, a <see cref="Tappable"/> or a <see cref="Draggable"/>.
/// </summary>
public static class LevelKit
{
    public const float QuestionY = 430;
    public const float QuestionSize = 40;
    public const float QuestionWidth = 640;
    /// <summary>Space around a draggable's picture that still picks it up.</summary>
    public const float GrabMargin = 16;

    public static Vector3 P(float x, float y) => new(x, y, 0);

    /// <summary>The level's root, a full-screen element carrying the level component (which the scene's analytics
    /// helper is given to), and the kit bound to that root for the rest of the template.</summary>
    public static LevelBuilder For<T>(World world, SceneObject? parent, out T level) where T : BaseLevel, new()
    {
        var root = UiKit.Element(world, parent, typeof(T).Name, 0, 0, 720, 1280);
        level = root.AddComponent<T>();
        // The keyboard starts on the level's first answer or piece, not on the bars.
        root.AddComponent<FocusHome>().Within = true;
        level.AnalyticHelper = world.FindObjectOfType<AnalyticsHelper>() ?? root.AddComponent<AnalyticsHelper>();
        return new LevelBuilder(world, root);
    }

    /// <summary>The question at the top of the level, in one label (wrapped to two lines when long).</summary>
    public static TextLabel Question(World world, SceneObject root, string text) =>
        QuestionLabel(world, root, "Question", text, 0, QuestionY, QuestionWidth, 120, TextAlign.Center);

    /// <summary>One line of the question made of separate labels, for levels that use a word of their question.
    /// The parts are joined as written (put the spaces in them); the first is right-aligned against the next and
    /// the last left-aligned against the one before, so the words meet whatever the font's widths. Labels are
    /// named "Question" for a single part, else "Word_" and the part's letters.</summary>
    public static TextLabel[] QuestionLine(World world, SceneObject root, float y, params string[] parts)
    {
        if (parts.Length == 1) return [QuestionLabel(world, root, "Question", parts[0], 0, y, QuestionWidth, 60, TextAlign.Center)];
        var widths = parts.Select(EstimateWidth).ToArray();
        var x = -widths.Sum() / 2;
        var labels = new TextLabel[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var name = "Word_" + new string(parts[i].Where(char.IsLetterOrDigit).ToArray());
            // Text drawing drops the spaces at a label's ends, so "Burn " would touch "them": the words are placed
            // without their spaces, and the spaces still take their room on the line.
            var text = parts[i].Trim();
            var lead = EstimateWidth(parts[i][..(parts[i].Length - parts[i].TrimStart().Length)]);
            var trail = EstimateWidth(parts[i][parts[i].TrimEnd().Length..]);
            if (i == 0)
                labels[i] = QuestionLabel(world, root, name, text, x + widths[i] - trail - 180, y, 360, 60, TextAlign.Right);
            else if (i == parts.Length - 1)
                labels[i] = QuestionLabel(world, root, name, text, x + lead + 180, y, 360, 60, TextAlign.Left);
            else
                labels[i] = QuestionLabel(world, root, name, text, x + (lead + widths[i] - trail) / 2, y, widths[i] * 1.4f, 60, TextAlign.Center);
            x += widths[i];
        }
        return labels;
    }

    /// <summary>A picture that only shows (pointers and drops pass through it).</summary>
    public static Image Art(World world, SceneObject parent, string name, Picture picture, float x, float y, float scale = 1) =>
        UiKit.Picture(world, parent, name, picture, x, y, picture.Size.X * scale, picture.Size.Y * scale);

    /// <summary>A picture that catches drops: the thing the question names as where something must go.</summary>
    public static Image Target(World world, SceneObject parent, string name, Picture picture, float x, float y, float scale = 1)
    {
        var img = Art(world, parent, name, picture, x, y, scale);
        img.RaycastTarget = true;
        return img;
    }

    /// <summary>An invisible drop target of the given size (a part of a picture, such as a neck).</summary>
    public static SceneObject TargetArea(World world, SceneObject parent, string name, float x, float y, float w, float h)
    {
        var img = UiKit.Panel(world, parent, name, x, y, w, h, Color.Clear, hitTest: true);
        return img.Object;
    }

    /// <summary>A picture that is pressed like a button; it darkens while pressed. A drop over it goes no further.</summary>
    public static Button Tappable(World world, SceneObject parent, string name, Picture picture, float x, float y, Action onTap, float scale = 1)
    {
        var img = Art(world, parent, name, picture, x, y, scale);
        img.RaycastTarget = true;
        var button = img.Object.AddComponent<Button>();
        button.OnClick.AddListener(onTap);
        img.Object.AddComponent<ItemSlot>();
        return button;
    }

    /// <summary>An invisible button over a part of a picture (generous for the pointer).</summary>
    public static Button TapArea(World world, SceneObject parent, string name, float x, float y, float w, float h, Action onTap)
    {
        var o = TargetArea(world, parent, name, x, y, w, h);
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(onTap);
        o.AddComponent<ItemSlot>();
        return button;
    }

    /// <summary>An element that catches drops and does nothing with them, so a drop there is not the answer.</summary>
    public static Image Blocker(World world, SceneObject parent, string name, Picture picture, float x, float y, float scale = 1)
    {
        var img = Target(world, parent, name, picture, x, y, scale);
        img.Object.AddComponent<ItemSlot>();
        return img;
    }

    /// <summary>A draggable picture: a grab area a little larger than the picture and a soft shadow under it
    /// while it can be picked up. No badge marks it as draggable: on many riddles finding that a thing moves is the
    /// answer, and a badge on every other draggable would single those out. A drop on it (while it lies still)
    /// goes no further.</summary>
    /// <remarks>A part still attached to a picture (a trunk) has no shadow (<paramref name="lifted"/> false).</remarks>
    public static DragDrop Draggable(World world, SceneObject parent, string name, Picture picture, Vector3 at, string? tag = null,
        float scale = 1, bool lifted = true)
    {
        var size = picture.Size * scale;
        var o = UiKit.Panel(world, parent, name, at.X, at.Y, size.X + 2 * GrabMargin, size.Y + 2 * GrabMargin, Color.Clear, hitTest: true).Object;
        if (tag is not null) o.Tag = tag;
        var shadow = lifted ? UiKit.Picture(world, o, "Shadow", Marks.LiftShadow, 4, -size.Y / 2 - 2, size.X * 0.9f, 22).Object : null;
        UiKit.Picture(world, o, "Picture", picture, 0, 0, size.X, size.Y);
        o.AddComponent<CanvasGroup>();
        o.AddComponent<ItemSlot>();
        var drag = o.AddComponent<DragDrop>();
        var affordance = o.AddComponent<DragAffordance>();
        (affordance.Drag, affordance.Shadow) = (drag, shadow);
        return drag;
    }

    /// <summary>A trigger area on an object, in its local units; pointers pass through it.</summary>
    public static BoxCollider2D Trigger(SceneObject o, float w, float h, float offsetX = 0, float offsetY = 0)
    {
        var c = o.AddComponent<BoxCollider2D>();
        c.IsTrigger = true;
        c.Size = new Vector2(w, h);
        c.Offset = new Vector2(offsetX, offsetY);
        c.ReceivesPointer = false;
        return c;
    }

    /// <summary>A wide answer button under the picture.</summary>
    public static Button AnswerButton(World world, SceneObject parent, string name, string caption, float x, float y, Action onClick, float width = 240) =>
        UiKit.Button(world, parent, name, caption, x, y, width, Theme.ButtonHeight, onClick, Theme.Teal);

    /// <summary>The solution overlay ("CorrectAnswer"): a glow round the answer, hidden until the win shows it.</summary>
    public static SceneObject Solution(World world, SceneObject parent, float x, float y, float size)
    {
        var o = Art(world, parent, "CorrectAnswer", Marks.SolutionGlow, x, y, size / Marks.SolutionGlow.Size.X).Object;
        o.SetActive(false);
        return o;
    }

    public static T Hidden<T>(T component) where T : Component
    {
        component.Object.SetActive(false);
        return component;
    }

    public static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    private static TextLabel QuestionLabel(World world, SceneObject root, string name, string text, float x, float y, float w, float h, TextAlign align)
    {
        var t = UiKit.Label(world, root, name, text, x, y, w, h, QuestionSize, Theme.Ink, align, bold: true);
        t.Wrap = name == "Question";
        return t;
    }

    /// <summary>Makes a word of the question (a part of <see cref="QuestionLine"/>) tappable: an invisible button
    /// over it, wider and taller than the letters so a pointer finds it, named <paramref name="name"/>.</summary>
    public static Button TapWord(World world, SceneObject root, TextLabel word, string name, Action onTap)
    {
        var at = WordCentre(word);
        return TapArea(world, root, name, at.X, at.Y, TapWidth(word.Text.Trim()), 76, onTap);
    }

    /// <summary>Where the letters of a part of <see cref="QuestionLine"/> are, in the level's units (the first and
    /// last parts are aligned to one side of their label).</summary>
    public static Vector3 WordCentre(TextLabel word)
    {
        var at = word.Object.LocalPosition;
        var half = (word.Object.GetComponent<RectTransform>()?.Size.X ?? 0) / 2;
        var text = word.Text.Trim();
        return word.Alignment switch
        {
            TextAlign.Left => at with { X = at.X - half + EstimateWidth(text) / 2 },
            TextAlign.Right => at with { X = at.X + half - EstimateWidth(text) / 2 },
            _ => at,
        };
    }

    /// <summary>Where a word of a one-label, centred question line is, in the level's units (x of its middle),
    /// for a tap area over it: the line itself is drawn whole, so its spaces are the font's own.</summary>
    public static float WordInLine(string line, string word)
    {
        var at = line.IndexOf(word, StringComparison.Ordinal);
        if (at < 0) throw new ArgumentException($"\"{word}\" is not in \"{line}\"", nameof(word));
        return -EstimateWidth(line) / 2 + EstimateWidth(line[..at]) + EstimateWidth(word) / 2;
    }

    /// <summary>The width <see cref="TapWord"/> gives a word's tap area.</summary>
    public static float TapWidth(string word) => EstimateWidth(word) + 36;

    /// <summary>A generous guess at a text's width in the question's type (about 0.55 em a letter, capitals wider).</summary>
    private static float EstimateWidth(string s) =>
        s.Sum(c => char.IsUpper(c) ? 0.68f : c == ' ' ? 0.3f : char.IsPunctuation(c) ? 0.35f : 0.56f) * QuestionSize;

    /// <summary>Whether an item's centre (in the level's units) has been let go where the player can no longer
    /// reach it well: past the screen's sides, or under the bars.</summary>
    public static bool OffLevel(Vector3 at) => at.X < -330 || at.X > 330 || at.Y < -480 || at.Y > 500;
}
