using Knotwit.Engine;
using Knotwit.Levels;

namespace Knotwit.Tests.Support;

/// <summary>A level with the standard sequences only, for testing the level base without a real level.</summary>
public sealed class TestLevel : BaseLevel
{
    public static int NextNumber = 12;
    private int m_Id;
    private int m_Nu;

    public TestLevel()
    {
        m_Id = NextNumber;
        m_Nu = NextNumber;
    }

    protected override int LevelId { get => m_Id; set => m_Id = value; }
    protected override int LevelNu { get => m_Nu; set => m_Nu = value; }

    public SceneObject? CorrectAnswer;

    /// <summary>What the prefs held when the creation step had just run (before any first frame).</summary>
    public int CurrentLevelSeenAtCreation;

    public override void Awake()
    {
        base.Awake();
        CurrentLevelSeenAtCreation = World.Prefs.GetInt(Helpers.Constants.CurrentLevel);
    }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var root = world.CreateObject("TestLevel", parent);
        var level = root.AddComponent<TestLevel>();
        level.AnalyticHelper = root.AddComponent<AnalyticsHelper>();
        level.CorrectAnswer = world.CreateObject("CorrectAnswer", root);
        level.CorrectAnswer.SetActive(false);
        return root;
    }
}
