using Knotwit.Engine;
using Knotwit.Levels;
using Knotwit.UI;

namespace Knotwit.Tests.Support;

/// <summary>A typed-answer level as the real ones are built: the on-screen keyboard below a picture, its display
/// used as <see cref="TextIn"/>, the confirm key bound to <see cref="CheckAnswar"/>.</summary>
public sealed class TypedAnswerLevel : BaseLevel
{
    public const string Answer = "island";
    private int m_Id = 20;
    private int m_Nu = 20;

    protected override int LevelId { get => m_Id; set => m_Id = value; }
    protected override int LevelNu { get => m_Nu; set => m_Nu = value; }

    public TextLabel? TextIn;

    public void CheckAnswar() => CheckTyped(TextIn, Answer);

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var root = UiKit.Element(world, parent, "TypedLevel", 0, 0, 720, 1280);
        var level = root.AddComponent<TypedAnswerLevel>();
        level.AnalyticHelper = root.AddComponent<AnalyticsHelper>();
        UiKit.Label(world, root, "Question", "Land all around water?", 0, 430, 640, 100);
        level.TextIn = OnScreenKeyboard.Build(world, root, OnScreenKeyboard.DefaultTop, level.CheckAnswar).TextShow;
        return root;
    }
}
