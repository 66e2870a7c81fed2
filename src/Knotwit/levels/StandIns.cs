/*
 * Supplies playable placeholder levels through one shared builder. A sealed class's static Build
 * calls BuildStandIn with its own type; LevelKit.Root then makes a root carrying that component,
 * and one button is bound to the same instance. Pressing it runs LevelWin, which passes to
 * StandardWin. The sealed classes differ only in number and type argument, so a change to
 * behaviour or layout belongs in StandInLevel.
 */
using Knotwit.Engine;

namespace Knotwit.Levels;

// Stand-ins for levels 77 to 87 until they land, so that the levels above them can be played: each is its
// number and one "Win" button.

public abstract class StandInLevel : BaseLevel
{
    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    /// <summary>
    /// T has to be the concrete level: Root names the root object after typeof(T) and adds T as its
    /// component. The new() constraint repeats the one on Root and rules out the abstract
    /// StandInLevel itself.
    /// </summary>
    protected static SceneObject BuildStandIn<T>(World world, SceneObject? parent) where T : StandInLevel, new()
    {
        // Root hands back two things: the component, needed for its LevelWin, and the object it
        // sits on, which is the button's parent and the result.
        var level = LevelKit.Root<T>(world, parent, out var root);
        // The first "Win" is the object's name and the second its caption; 0, 0 is the screen's
        // centre. The delegate is bound to this build's level, so a second build has a button that
        // wins its own level.
        LevelKit.AnswerButton(world, root, "Win", "Win", 0, 0, level.LevelWin);
        return root;
    }
}

public sealed class Level_077 : StandInLevel, ILevelTemplate
{
    /// <summary>
    /// The assignment runs right to left, so LevelNu and then LevelId become 77. It happens in the
    /// constructor, so both numbers are set before Root gets the component back.
    /// </summary>
    public Level_077() => LevelId = LevelNu = 77;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    /// <summary>
    /// The type argument must name this same class. With Level_078 here the code would still
    /// compile, but Build would return a root carrying level 78.
    /// </summary>
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_077>(world, parent);
}

public sealed class Level_078 : StandInLevel, ILevelTemplate
{
    public Level_078() => LevelId = LevelNu = 78;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_078>(world, parent);
}

public sealed class Level_079 : StandInLevel, ILevelTemplate
{
    public Level_079() => LevelId = LevelNu = 79;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_079>(world, parent);
}

public sealed class Level_080 : StandInLevel, ILevelTemplate
{
    public Level_080() => LevelId = LevelNu = 80;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_080>(world, parent);
}

public sealed class Level_081 : StandInLevel, ILevelTemplate
{
    public Level_081() => LevelId = LevelNu = 81;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_081>(world, parent);
}

public sealed class Level_082 : StandInLevel, ILevelTemplate
{
    public Level_082() => LevelId = LevelNu = 82;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_082>(world, parent);
}

public sealed class Level_083 : StandInLevel, ILevelTemplate
{
    public Level_083() => LevelId = LevelNu = 83;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_083>(world, parent);
}

public sealed class Level_084 : StandInLevel, ILevelTemplate
{
    public Level_084() => LevelId = LevelNu = 84;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_084>(world, parent);
}

public sealed class Level_085 : StandInLevel, ILevelTemplate
{
    public Level_085() => LevelId = LevelNu = 85;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_085>(world, parent);
}

public sealed class Level_086 : StandInLevel, ILevelTemplate
{
    public Level_086() => LevelId = LevelNu = 86;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_086>(world, parent);
}

public sealed class Level_087 : StandInLevel, ILevelTemplate
{
    public Level_087() => LevelId = LevelNu = 87;
    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }
    /// <summary>
    /// A null parent is accepted and passed on unchanged to Root.
    /// </summary>
    public static SceneObject Build(World world, SceneObject? parent) => BuildStandIn<Level_087>(world, parent);
}
