namespace Knotwit.Levels;

/// <summary>Level 15: it is the girl's birthday and nobody brought a present; the lower bar's gift icon, which only
/// this level lets the player drag, dropped anywhere on the party wins. Tapping the cake or the balloons is wrong.</summary>
public sealed partial class Level_015 : BaseLevel, ILevelTemplate, IDropHandler
{
    public const string HintText = "Drag the gift icon";
    public const string WinText = "You made my day";

    public SceneObject? Happy;
    public SceneObject? Sad;

    private BoolKeeper? m_BoolKeeper;

    /// <summary>Frees the gift icon; the lower-bar icons copy their flag on their first frame, after this.</summary>
    public override void Awake()
    {
        base.Awake();
        m_BoolKeeper = BoolKeeper.Find(World);
        if (m_BoolKeeper is not null) m_BoolKeeper.GiftDrg = true;
    }

    /// <summary>A drop over the party: only the gift icon counts.</summary>
    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag is not { } dragged || dragged.Tag != Tags.DraggableGiftIcon || Won) return;
        LevelWin();
        // She holds the present now.
        dragged.SetActive(false);
    }

    protected override void AfterWin()
    {
        Happy?.SetActive(true);
        Sad?.SetActive(false);
    }

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("It’s her birthday, but nobody brought a present. Cheer her up!");
        // The party: the whole picture catches the present; the wrong things let it through to the level too.
        k.TargetArea("Party", 0, -70, 720, 860);
        k.Art("Garland", Birthday.Garland, 0, 300);
        k.Art("Floor", Scenery.Floor, 0, -390);
        Wrong(k, "LevelFail_Balloons", Birthday.Balloons, -220, 40, level);
        Wrong(k, "LevelFail_Cake", Birthday.CakeOnTable, 180, -200, level);
        level.Sad = k.Art("Sad", Birthday.SadGirl, -50, -86, 1.6f).Object;
        level.Happy = LevelKit.Hidden(k.Art("Happy", Birthday.HappyGirl, -50, -86, 1.6f).Object);
        k.In(level.Happy).Art("Hearts", Marks.Hearts, 0, 200);
        return k.Root;
    }

    /// <summary>A wrong thing to tap that lets a dropped present through to the level.</summary>
    private static void Wrong(LevelBuilder k, string name, Picture picture, float x, float y, Level_015 level)
    {
        var img = k.Art(name, picture, x, y);
        img.RaycastTarget = true;
        img.Object.AddComponent<Button>().OnClick.AddListener(level.LevelFail);
    }
}
