using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Levels;

namespace Knotwit.UI;

/// <summary>Shows the answer text of the level just won, and the next and share buttons two seconds later.</summary>
public sealed class WinSceneHelper : Component
{
    public int WinNoteNum;
    public TextLabel? AnswerText;
    public SceneObject? NextButton;
    public SceneObject? ShareButton;

    public override void Start()
    {
        WinNoteNum = World.Prefs.GetInt(Constants.WonLevelNumber, 1);
        AnswerList();
        Schedule(ButtonsActive, 2f);
    }

    public void ButtonsActive()
    {
        NextButton?.SetActive(true);
        ShareButton?.SetActive(true);
    }

    private void AnswerList()
    {
        var text = LevelCatalog.Of(World).WinText(WinNoteNum);
        if (text is not null && AnswerText is not null) AnswerText.Text = text;
    }
}
