using Knotwit.Engine;
using Knotwit.Levels;

namespace Knotwit.Tests.Support;

/// <summary>A level with the standard sequences only, for testing the level base without a real level.</summary>
public sealed class TestLevel : BaseLevel
{
    public const int DefaultNumber = 12;

    // The number of the level being built on this thread; tests run in parallel, each on its own thread.
    [ThreadStatic] private static int t_Building;
    private int m_Id;
    private int m_Nu;

    public TestLevel()
    {
        m_Id = t_Building;
        m_Nu = t_Building;
    }

    protected override int LevelId { get => m_Id; set => m_Id = value; }
    protected override int LevelNu { get => m_Nu; set => m_Nu = value; }

    /// <summary>What the prefs held when the creation step had just run (before any first frame).</summary>
    public int CurrentLevelSeenAtCreation;

    public override void Awake()
    {
        base.Awake();
        CurrentLevelSeenAtCreation = World.Prefs.GetInt(Helpers.Constants.CurrentLevel);
    }

    /// <summary>The template of a test level numbered <paramref name="number"/>.</summary>
    public static Template For(int number) => (world, parent) => Build(world, parent, number);

    public static SceneObject Build(World world, SceneObject? parent) => Build(world, parent, DefaultNumber);

    private static SceneObject Build(World world, SceneObject? parent, int number)
    {
        var root = world.CreateObject("TestLevel", parent);
        t_Building = number;
        var level = root.AddComponent<TestLevel>();
        level.AnalyticHelper = root.AddComponent<AnalyticsHelper>();
        level.CorrectAnswer = world.CreateObject("CorrectAnswer", root);
        level.CorrectAnswer.SetActive(false);
        return root;
    }
}
