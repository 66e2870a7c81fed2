using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.UI;

namespace Knotwit.Tests.Support;

/// <summary>A level built like the one that is solved by dragging the lower bar's gift onto it: it switches the
/// gift icon on when it is created and wins on a drop of the gift, judged by the dragged object's tag.</summary>
public sealed class GiftDropLevel : BaseLevel, IDropHandler
{
    private int m_Id = 15;
    private int m_Nu = 15;

    public static bool SwitchOn = true;

    protected override int LevelId { get => m_Id; set => m_Id = value; }
    protected override int LevelNu { get => m_Nu; set => m_Nu = value; }

    public override void Awake()
    {
        base.Awake();
        if (SwitchOn && BoolKeeper.Find(World) is { } keeper) keeper.GiftDrg = true;
    }

    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag?.Tag == LB_dragGift.IconTag) LevelWin();
    }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var root = UiKit.Panel(world, parent, "GiftLevel", 0, 0, 720, 1000, Theme.Paper, hitTest: true).Object;
        root.LocalPosition = new System.Numerics.Vector3(0, 20, 0);
        var level = root.AddComponent<GiftDropLevel>();
        level.AnalyticHelper = root.AddComponent<AnalyticsHelper>();
        return root;
    }
}
