namespace Knotwit.Levels;

/// <summary>Level 38: the same garden twice with five differences (the girl's pigtails, her mouth, the butterfly,
/// her bow, the puppy's tail). Each find is marked in both pictures; a find tapped again counts nothing, and the
/// fifth different find wins at once. The template binds the parts that do not differ to <see cref="LevelFail"/>.</summary>
public sealed partial class Level_038 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Hair, mouth, butterfly, bow, tail";
    public const string WinText = "Well done";

    public const int FindCount = 5;

    /// <summary>The marks of the five finds: mouth, tail, pigtails, butterfly, bow.</summary>
    public SceneObject? CorrectAnswer_1;
    public SceneObject? CorrectAnswer_2;
    public SceneObject? CorrectAnswer_3;
    public SceneObject? CorrectAnswer_4;
    public SceneObject? CorrectAnswer_5;

    /// <summary>Shows how many of the five are found.</summary>
    public TextLabel? Counter;

    private bool m_ClickNose;
    private bool m_ClickTail;
    private bool m_ClickHair;
    private bool m_ClickButterfly;
    private bool m_ClickBoo;
    private int m_ClickCount;

    /// <summary>The girl's nose and mouth: she smiles in one picture, not in the other.</summary>
    public void ClickOnNose() => Find(ref m_ClickNose, CorrectAnswer_1);
    public void ClickOnTail() => Find(ref m_ClickTail, CorrectAnswer_2);
    public void ClickOnHair() => Find(ref m_ClickHair, CorrectAnswer_3);
    public void ClickOnbutterfly() => Find(ref m_ClickButterfly, CorrectAnswer_4);
    public void ClickOnBoo() => Find(ref m_ClickBoo, CorrectAnswer_5);

    /// <summary>Wins once all five are found; before that it does nothing.</summary>
    public void CheckAnswer()
    {
        if (m_ClickCount == FindCount) LevelWin();
    }

    private void Find(ref bool found, SceneObject? mark)
    {
        if (found) return;
        found = true;
        m_ClickCount++;
        mark?.SetActive(true);
        if (Counter is not null) Counter.Text = CounterText(m_ClickCount);
        if (m_ClickCount == FindCount) LevelWin();
    }

    private static string CounterText(int found) => found + " of " + FindCount + " found";

    private const float PanelWidth = 620;
    private const float PanelHeight = 330;
    private const float GirlScale = 0.78f;
    private static readonly Vector2 GirlAt = new(-90, -20);
    private static readonly Vector2 PuppyAt = new(150, -100);
    private static readonly Vector2 ButterflyAt = new(190, 90);
    private static readonly float[] PanelY = [215, -135];

    /// <summary>The ring round a find, of the given diameter (drawn at its size, so every ring has the same line).</summary>
    private static Picture FoundRing(float size) => new PictureBuilder("FoundRing", size + 12, size + 12)
        .Circle(0, 0, size / 2, null, Palette.White, 12)
        .Circle(0, 0, size / 2, null, Palette.CoralDark, 7)
        .Build();

    /// <summary>The grass along the bottom of a picture, its lower corners rounded like the frame's.</summary>
    private static readonly Picture Meadow = new PictureBuilder("Meadow", PanelWidth, 100)
        .RoundRect(0, 0, PanelWidth, 100, Theme.PanelRadius, Palette.Leaf)
        .Rect(0, 25, PanelWidth, 50, Palette.Leaf)
        .Rect(0, 46, PanelWidth, 8, Palette.LeafDark)
        .Build();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Find 5 differences");
        for (var i = 0; i < PanelY.Length; i++) Garden(k, level, i, PanelY[i]);

        var girlHead = GirlAt + People.HeadCentre * GirlScale;
        var mouth = GirlAt + Girl.MouthAt * GirlScale;
        var bow = GirlAt + Girl.BowAt * GirlScale;
        var tail = PuppyAt + StandingPuppy.TailAt;
        level.CorrectAnswer_1 = Marks(k, "CorrectAnswer_1", mouth, 56);
        level.CorrectAnswer_2 = Marks(k, "CorrectAnswer_2", tail, 76);
        level.CorrectAnswer_3 = Marks(k, "CorrectAnswer_3", girlHead, 150);
        level.CorrectAnswer_4 = Marks(k, "CorrectAnswer_4", ButterflyAt, 104);
        level.CorrectAnswer_5 = Marks(k, "CorrectAnswer_5", bow, 56);

        var pill = k.Panel("CounterPill", 0, -360, 300, 64, Palette.White, 32);
        pill.Outline = Palette.PaperDark;
        level.Counter = k.In(pill.Object).Label("Counter", CounterText(0), 0, 0, 280, 60, Theme.Body, Theme.Ink, bold: true);
        return k.Root;
    }

    /// <summary>One of the two pictures: the first as it should be, the second with the five differences.</summary>
    private static void Garden(LevelBuilder k, Level_038 level, int index, float y)
    {
        var first = index == 0;
        var suffix = first ? "" : "_2";
        var frame = k.Panel("Garden" + suffix, 0, y, PanelWidth, PanelHeight, Palette.Sky, Theme.PanelRadius);
        frame.Outline = Palette.SkyDark;
        var o = frame.Object;
        k.In(o).Art("Meadow", Meadow, 0, -PanelHeight / 2 + Meadow.Size.Y / 2);
        k.In(o).Tappable("Sun" + suffix, Scenery.Sun, -240, 100, level.LevelFail, 0.9f);
        k.In(o).Tappable("Cloud" + suffix, Scenery.Cloud, 40, 115, level.LevelFail, 0.7f);
        k.In(o).Tappable("FlowerPot" + suffix, Scenery.FlowerPot, -240, -95, level.LevelFail, 0.8f);
        k.In(o).Tappable("Girl" + suffix, first ? Girl.Smiling : Girl.Plain,
            GirlAt.X, GirlAt.Y, level.LevelFail, GirlScale);
        k.In(o).Tappable("Puppy" + suffix, first ? StandingPuppy.Standing : StandingPuppy.NoTail,
            PuppyAt.X, PuppyAt.Y, level.LevelFail);
        k.In(o).Art("Butterfly" + suffix, first ? Butterfly.Pink : Butterfly.Blue, ButterflyAt.X, ButterflyAt.Y);

        // The finds, over the parts they change; the small ones last so they take the pointer first.
        var head = GirlAt + People.HeadCentre * GirlScale;
        var mouth = GirlAt + Girl.MouthAt * GirlScale;
        var bow = GirlAt + Girl.BowAt * GirlScale;
        var tail = PuppyAt + StandingPuppy.TailAt;
        k.In(o).TapArea("ClickOnHair" + suffix, head.X, head.Y + 14, 160, 110, level.ClickOnHair);
        k.In(o).TapArea("ClickOnbutterfly" + suffix, ButterflyAt.X, ButterflyAt.Y, 100, 100, level.ClickOnbutterfly);
        k.In(o).TapArea("ClickOnTail" + suffix, tail.X, tail.Y, 70, 80, level.ClickOnTail);
        k.In(o).TapArea("ClickOnNose" + suffix, mouth.X, mouth.Y, 56, 44, level.ClickOnNose);
        k.In(o).TapArea("ClickOnBoo" + suffix, bow.X, bow.Y + 4, 64, 52, level.ClickOnBoo);
    }

    /// <summary>A find's mark: a ring round it in both pictures, hidden until it is found.</summary>
    private static SceneObject Marks(LevelBuilder k, string name, Vector2 at, float size)
    {
        var group = k.Element(name, 0, 0, 720, 1280);
        var ring = FoundRing(size);
        for (var i = 0; i < PanelY.Length; i++) k.In(group).Art("Ring_" + (i + 1), ring, at.X, PanelY[i] + at.Y);
        return LevelKit.Hidden(group);
    }
}
