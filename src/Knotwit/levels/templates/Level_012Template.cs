using System.Numerics;
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels.Templates;

/// <summary>Level 12: two men, one a pale vampire in disguise, and a pin. Only the right man's neck catches
/// the pin; the revealed vampire is the answer, the right man a wrong one.</summary>
public static class Level_012Template
{
    private const float PinScale = 1.2f;
    private static readonly Vector2 ManAt = new(150, -100);
    private static readonly Vector2 NeckAt = ManAt + People.Neck + new Vector2(12, 0);

    /// <summary>Where the pin sits when its point is in the neck; the level object is placed here (the level
    /// puts a pin dropped on the neck onto its own position).</summary>
    private static readonly Vector3 PinOnNeck = new(NeckAt - Things.PinPoint * PinScale, 0);

    [LevelTemplate(12)]
    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_012>(world, parent, out var root);
        root.LocalPosition = PinOnNeck;
        var stage = UiKit.Element(world, root, "Stage", -PinOnNeck.X, -PinOnNeck.Y, 720, 1280);

        LevelKit.Question(world, stage, "Find the vampire. He can’t resist blood!");
        LevelKit.Art(world, stage, "Floor", Scenery.Floor, 0, -330);
        level.VampireMan = LevelKit.Blocker(world, stage, "VampireMan", Cast.VampireMan, -150, -100).Object;
        level.Vampire = LevelKit.Hidden(LevelKit.Tappable(world, stage, "Vampire", Cast.Vampire, -150, -100, level.LevelWin).Object);
        level.Man = LevelKit.Tappable(world, stage, "Man", Cast.Man, ManAt.X, ManAt.Y, level.LevelFail).Object.GetComponent<Image>();
        level.ManHitSprite = Cast.ManHit;
        LevelKit.TargetArea(world, stage, "Neck", NeckAt.X - 12, NeckAt.Y, 90, 60);

        var pin = LevelKit.Draggable(world, stage, "DraggablePinTransform", Things.Pin, Level_012.EndDraggablePin, Level_012.PinTag, PinScale);
        pin.OnDrop.AddListener(level.OnPinDrop);
        level.DraggablePinTransform = pin.Object;
        return root;
    }
}
