using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;

namespace Knotwit.Controllers;

/// <summary>Skips the level on display. Callers charge or reward first; no coin rule lives here.</summary>
public sealed class LevelSkipController : Component
{
    public SceneManagarHelper? SceneManagerHelper;
    private int m_CurrentLevel;

    public override void Start()
    {
        SceneManagerHelper = SceneManagarHelper.Find(World);
        m_CurrentLevel = World.Prefs.GetInt(Constants.CurrentLevel, 1);
    }

    public void SkipLevel()
    {
        m_CurrentLevel = RecordSkip(World);
        LoadNextLevel();
    }

    /// <summary>Records the level on display as passed; a skipped fifth level does so before the spin wheel opens,
    /// so leaving the wheel keeps the skip.</summary>
    public static int RecordSkip(World world)
    {
        var level = world.Prefs.GetInt(Constants.CurrentLevel, 1);
        PlayerProgress.RecordSkip(world.Prefs, level);
        return level;
    }

    /// <summary>Loads the level after the last one won or skipped; past the last level, the ending.</summary>
    public void LoadNextLevel()
    {
        var next = LevelCatalog.Of(World).IndexAfter(World.Prefs.GetInt(Constants.PlayerLastLevel, 1));
        if (next < 0)
        {
            SceneManagarHelper.Instance.Load_LevelListScene();
            return;
        }
        LevelList.LevelId = next;
        World.LoadScene(SceneNames.Level);
    }

    public static LevelSkipController? Find(World world) =>
        world.Tagged<LevelSkipController>(Tags.LevelSkipHalder);
}
