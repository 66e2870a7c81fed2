namespace Knotwit.Levels;

/// <summary>Level 86: Kevin’s mum has three children, April, May and the boy with no name tag; the question
/// itself names him, so "kevin" (small letters, as the keyboard types them) wins.</summary>
public sealed partial class Level_086 : KeyboardLevel, ILevelTemplate
{
    public const string HintText = "Kevin";
    public const string WinText = "Good thinking you have there";

    public const string Answer = "kevin";

    /// <summary>Bound to the keyboard's confirm key; compares exactly, case included.</summary>
    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    private const float FamilyY = 160;
    private const float TagY = -78;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Kevin’s mum has three children: April, May and who?");
        k.Art("Floor", Scenery.Floor, 0, -30);
        k.Art("Mum", Cast.Mother, -235, FamilyY);
        k.Art("April", KevinsFamily.April, -65, FamilyY);
        k.Art("May", KevinsFamily.May, 80, FamilyY);
        k.Art("ThirdChild", KevinsFamily.Boy, 225, FamilyY);
        NameTag(k, "AprilTag", "April", -65);
        NameTag(k, "MayTag", "May", 80);
        level.RevealOnWin(NameTag(k, "ThirdChildTag", "?", 225), "Kevin", Palette.CoralDark);
        level.TextIn = OnScreenKeyboard.Build(world, k.Root, OnScreenKeyboard.DefaultTop, level.CheckAnswar).TextShow;
        return k.Root;
    }

    private static TextLabel NameTag(LevelBuilder k, string name, string text, float x)
    {
        var tag = k.Art(name, KevinsFamily.NameTag, x, TagY, 0.85f).Object;
        return k.In(tag).Label("Name", text, 0, -3, 116, 44, Theme.Small, Palette.Line, bold: true);
    }
}
