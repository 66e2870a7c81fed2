using Knotwit.Art;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 86: Kevin’s mum has three children, April, May and the boy with no name tag; the question
/// itself names him, so "kevin" (small letters, as the keyboard types them) wins.</summary>
public sealed class Level_086 : BaseLevel, ILevelTemplate
{
    public const string Answer = "kevin";

    /// <summary>The on-screen keyboard's display: the typed answer.</summary>
    public TextLabel? TextIn;

    public Level_086() => LevelId = LevelNu = 86;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    // ---- the template ----------------------------------------------------

    private const float FamilyY = 160;
    private const float TagY = -78;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_086>(world, parent, out var root);
        LevelKit.Question(world, root, "Kevin’s mum has three children: April, May and who?");
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -30);
        LevelKit.Art(world, root, "Mum", Cast.Mother, -235, FamilyY);
        LevelKit.Art(world, root, "April", KevinsFamily.April, -65, FamilyY);
        LevelKit.Art(world, root, "May", KevinsFamily.May, 80, FamilyY);
        LevelKit.Art(world, root, "ThirdChild", KevinsFamily.Boy, 225, FamilyY);
        NameTag(world, root, "AprilTag", "April", -65);
        NameTag(world, root, "MayTag", "May", 80);
        NameTag(world, root, "ThirdChildTag", "?", 225);
        level.TextIn = OnScreenKeyboard.Build(world, root, OnScreenKeyboard.DefaultTop, level.CheckAnswar).TextShow;
        return root;
    }

    private static void NameTag(World world, SceneObject root, string name, string text, float x)
    {
        var tag = LevelKit.Art(world, root, name, KevinsFamily.NameTag, x, TagY, 0.85f).Object;
        UiKit.Label(world, tag, "Name", text, 0, -3, 116, 44, Theme.Small, Palette.Line, bold: true);
    }
}
