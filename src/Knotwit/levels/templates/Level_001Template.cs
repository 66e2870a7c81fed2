/*
 * Lays out a choice between four routes and links each to its button by letter. Path draws a route
 * and adds its way points to level.Paths under an id; the matching button passes that same id to
 * MoveCat. Both the trails and the cat start from Level_001.CatPosition, so moving the cat there
 * moves the start of the drawn lines too.
 */
using System.Numerics;
using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels.Templates;

/// <summary>Level 1: four lettered paths leave the cat; the buttons send it along one. Only B reaches the mouse.</summary>
public static class Level_001Template
{
    [LevelTemplate(1)]
    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_001>(world, parent, out var root);
        LevelKit.Question(world, root, "Which path takes the cat to the mouse?");

        Path(world, root, level, "A", new(-270, -130), [new(-270, -100), new(-60, -100), new(-60, 150), new(240, 150), new(240, 290)]);
        // B ends at (10, -15), the same height at which the mouse is placed below.
        Path(world, root, level, "B", new(-180, -140), [new(-180, -180), new(-180, 40), new(-300, 40), new(-300, 260), new(10, 260), new(10, -15)]);
        Path(world, root, level, "C", new(-140, -260), [new(80, -260), new(80, -110), new(280, -110)]);
        Path(world, root, level, "D", new(-200, -340), [new(-270, -340), new(20, -340), new(20, -190), new(300, -190), new(300, -300)]);
        LevelKit.Art(world, root, "FlowerPot", Scenery.FlowerPot, 240, 320, 0.7f);

        // The root is 720 wide, so its right edge is at x 360; a centre at 500 puts the mouse
        // beyond it at the start.
        var rat = LevelKit.Art(world, root, "RatTransform", Mouse.Walking, 500, -15, 0.8f).Object;
        rat.AddComponent<UiTransition>();
        level.RatTransform = rat;
        var cat = Level_001.CatPosition;
        level.CatTransform = LevelKit.Art(world, root, "CatTransform", Cat.Sitting, cat.X, cat.Y, 0.7f).Object;

        // Centres 160 apart and a width of 140 leave gaps of 20, and the row spans -310 to 310.
        level.Button_A = LevelKit.AnswerButton(world, root, "Button_A", "A", -240, -440, () => level.MoveCat("A"), 140);
        level.Button_B = LevelKit.AnswerButton(world, root, "Button_B", "B", -80, -440, () => level.MoveCat("B"), 140);
        level.Button_C = LevelKit.AnswerButton(world, root, "Button_C", "C", 80, -440, () => level.MoveCat("C"), 140);
        level.Button_D = LevelKit.AnswerButton(world, root, "Button_D", "D", 240, -440, () => level.MoveCat("D"), 140);
        return root;
    }

    /// <summary>A path from the cat: its trail, its letter, and its way points (which the cat follows).</summary>
    private static void Path(World world, SceneObject root, Level_001 level, string id, Vector2 badge, Vector2[] points)
    {
        // The holder is centred and as large as the root, so its children use the level's own
        // coordinates.
        var holder = UiKit.Element(world, root, "Path_" + id, 0, 0, 720, 1280);
        var start = new Vector2(Level_001.CatPosition.X, Level_001.CatPosition.Y);
        // The start is added to the drawn line only. Path A has five way points but a trail
        // through six.
        LevelKit.Art(world, holder, "Trail", Marks.Trail("Trail_" + id, new(720, 1280), [start, .. points]), 0, 0);
        var wayPoints = new List<SceneObject>();
        for (var i = 0; i < points.Length; i++)
        {
            var p = world.CreateObject("Point_" + (i + 1), holder);
            p.LocalPosition = new Vector3(points[i], 0);
            wayPoints.Add(p);
        }
        level.Paths.Add(new CatPath(id, wayPoints));
        // A corner radius of 24, half the side of 48, makes the badge round.
        var mark = UiKit.Panel(world, holder, "Badge", badge.X, badge.Y, 48, 48, Theme.Coral, 24);
        mark.Outline = Palette.Line;
        UiKit.Label(world, mark.Object, "Letter", id, 0, 0, 48, 48, Theme.Body, Theme.White, bold: true);
    }
}
