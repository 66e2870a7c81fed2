using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;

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
        var prefs = World.Prefs;
        m_CurrentLevel = prefs.GetInt(Constants.CurrentLevel, 1);
        prefs.SetInt(Constants.PlayerLastLevel, m_CurrentLevel);
        if (prefs.GetInt(Constants.UnlockedLevel, 1) < m_CurrentLevel) prefs.SetInt(Constants.UnlockedLevel, m_CurrentLevel);
        LoadNextLevel();
    }

    public void LoadNextLevel()
    {
        var last = World.Prefs.GetInt(Constants.PlayerLastLevel, 1);
        if (last == Constants.LevelCount)
        {
            SceneManagarHelper.Instance.Load_LevelListScene();
            return;
        }
        LevelList.LevelId = last;
        World.LoadScene(SceneNames.Level);
    }

    public static LevelSkipController? Find(World world) =>
        world.FindWithTag(Tags.LevelSkipHalder)?.GetComponent<LevelSkipController>();
}
