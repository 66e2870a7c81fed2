using Knotwit.Art;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 15: it is the girl's birthday and nobody brought a present; the lower bar's gift icon, which only
/// this level lets the player drag, dropped anywhere on the party wins. Tapping the cake or the balloons is wrong.</summary>
public sealed class Level_015 : BaseLevel, ILevelTemplate, IDropHandler
{
    public SceneObject? Happy;
    public SceneObject? Sad;

    private BoolKeeper? m_BoolKeeper;

    public Level_015() => LevelId = LevelNu = 15;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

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

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    protected override void AfterWin()
    {
        Happy?.SetActive(true);
        Sad?.SetActive(false);
    }

    // ---- the template ----------------------------------------------------

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_015>(world, parent, out var root);
        LevelKit.Question(world, root, "It’s her birthday, but nobody brought a present. Cheer her up!");
        // The party: the whole picture catches the present; the wrong things let it through to the level too.
        LevelKit.TargetArea(world, root, "Party", 0, -70, 720, 860);
        LevelKit.Art(world, root, "Garland", Birthday.Garland, 0, 300);
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -390);
        Wrong(world, root, "LevelFail_Balloons", Birthday.Balloons, -220, 40, level);
        Wrong(world, root, "LevelFail_Cake", Birthday.CakeOnTable, 180, -200, level);
        level.Sad = LevelKit.Art(world, root, "Sad", Birthday.SadGirl, -50, -86, 1.6f).Object;
        level.Happy = LevelKit.Hidden(LevelKit.Art(world, root, "Happy", Birthday.HappyGirl, -50, -86, 1.6f).Object);
        LevelKit.Art(world, level.Happy, "Hearts", Marks.Hearts, 0, 200);
        return root;
    }

    /// <summary>A wrong thing to tap that lets a dropped present through to the level.</summary>
    private static void Wrong(World world, SceneObject root, string name, Picture picture, float x, float y, Level_015 level)
    {
        var img = LevelKit.Art(world, root, name, picture, x, y);
        img.RaycastTarget = true;
        img.Object.AddComponent<Button>().OnClick.AddListener(level.LevelFail);
    }
}
