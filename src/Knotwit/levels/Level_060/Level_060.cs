namespace Knotwit.Levels;

/// <summary>Level 60: the girl is not in the picture; her footprints run off its left edge. The picture is wider
/// than the screen: a swipe to the right brings her in and wins, with her ringed. Other swipes and taps on the
/// picture are wrong answers (the template's <see cref="PanoramaSwipe"/> calls the two sequences).</summary>
public sealed partial class Level_060 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Swipe Right";
    public const string WinText = "Oh, here you are";

    private const float GroundY = -60;
    private const float StageY = -75;
    private const float StageHeight = 870;
    /// <summary>The girl of the balloon fair, in a dress that stands out on the lawn.</summary>
    private static readonly Picture Girl = People.Picture("GirlFound", BalloonKids.GirlLook with { Shirt = Palette.Coral, Mood = Mood.Happy });
    private static readonly Vector2 GirlAt = new(-560, -190);

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        // The picture under the question, clipped at the screen's sides: what lies past its left edge is hidden.
        var stage = k.Panel("Stage", 0, StageY, 720, StageHeight, Color.Clear, hitTest: true).Object;
        stage.AddComponent<RectMask>();
        var panorama = k.In(stage).Element("Panorama", 0, 0, 720 + 2 * PanoramaSwipe.Reveal, StageHeight);
        var swipe = stage.AddComponent<PanoramaSwipe>();
        (swipe.Level, swipe.Panorama) = (level, panorama);
        Scene(world, panorama);
        k.Question("Where did the girl go? Find her!");
        return k.Root;

        void Scene(World w, SceneObject p)
        {
            static float Y(float canvasY) => canvasY - StageY;
            UiKit.Panel(w, p, "Lawn", -180, Y((GroundY - 505) / 2), 1800, GroundY + 505 + 10, Palette.Leaf);
            UiKit.Panel(w, p, "Horizon", -180, Y(GroundY), 1800, 6, Palette.LeafDark);
            LevelKit.Art(w, p, "Sun", Scenery.Sun, 240, Y(280));
            LevelKit.Art(w, p, "Cloud", Scenery.Cloud, -120, Y(270), 0.8f);
            LevelKit.Art(w, p, "Cloud2", Scenery.Cloud, -560, Y(250), 0.6f);
            LevelKit.Art(w, p, "Cottage", House.Cottage, 190, Y(GroundY + 70));
            LevelKit.Art(w, p, "Tree", Scenery.Tree, -150, Y(GroundY + 150));
            LevelKit.Art(w, p, "FarTree", Scenery.Tree, -640, Y(GroundY + 120), 0.7f);
            LevelKit.Art(w, p, "Bush", Scenery.Bush, 230, Y(-230));
            var from = new Vector2(120, Y(-330));
            var to = new Vector2(GirlAt.X + 90, Y(GirlAt.Y - 150));
            LevelKit.Art(w, p, "Footprints", Footprints.Trail("Footprints", from, to, 14), (from.X + to.X) / 2, (from.Y + to.Y) / 2);
            LevelKit.Art(w, p, "Girl", Girl, GirlAt.X, Y(GirlAt.Y));
            level.CorrectAnswer = LevelKit.Solution(w, p, GirlAt.X, Y(GirlAt.Y), 320);
        }
    }
}
