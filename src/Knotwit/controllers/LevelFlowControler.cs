using Knotwit.Advertising;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;

namespace Knotwit.Controllers;

/// <summary>Routes from the win screen to what comes next, and from the start screen to the level to continue.</summary>
public sealed class LevelFlowControler : Component
{
    private int m_UnlockedLevel;
    private int m_NextIndex;

    public override void Start()
    {
        // Absent keys read 0 here, as in the level list: a fresh install has passed nothing yet.
        var prefs = World.Prefs;
        m_UnlockedLevel = prefs.GetInt(Constants.UnlockedLevel);
        PlayerProgress.RaiseUnlocked(prefs, prefs.GetInt(Constants.PlayerLastLevel));
    }

    /// <summary>The win screen's next button.</summary>
    public void LoadNextLevel()
    {
        var prefs = World.Prefs;
        var current = prefs.GetInt(Constants.CurrentLevel, 1);
        var next = LevelCatalog.Of(World).IndexAfter(prefs.GetInt(Constants.PlayerLastLevel, 1));
        m_NextIndex = next;
        if (next < 0)
        {
            SceneManagarHelper.Instance.Load_LevelListScene();
            return;
        }
        if (current % 5 == 0)
        {
            World.LoadScene(SceneNames.SpinWheel);
            return;
        }
        if (current % 2 != 0)
        {
            LevelList.LevelId = next;
            World.LoadScene(SceneNames.Level);
            return;
        }
        Schedule(LoadLevel, 0.2f);
        AdsManager.ShowLoadedInterstitial();
    }

    /// <summary>The start screen's play button: continue after the last level won or skipped (level 1 when none is).</summary>
    public void loadInLastWinLevel()
    {
        var next = LevelCatalog.Of(World).IndexAfter(PlayerProgress.ContinueIndex(World.Prefs));
        if (next < 0)
        {
            SceneManagarHelper.Instance.Load_LevelListScene();
            return;
        }
        LevelList.LevelId = next;
        World.LoadScene(SceneNames.Level);
    }

    private void LoadLevel()
    {
        LevelList.LevelId = m_NextIndex;
        World.LoadScene(SceneNames.Level);
    }
}
