/*
 * On start, hides one object and sets the title text.
 */
using Knotwit.Engine;

namespace Knotwit.Helpers;

public sealed class StartSceneHelper : Component
{
    public SceneObject? StartHiddenObject;
    public TextLabel? TitleText;

    public override void Start()
    {
        // Either reference may be left unset; its step is then skipped.
        StartHiddenObject?.SetActive(false);
        if (TitleText is not null) TitleText.Text = "Play";
    }
}
