using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Helpers;

namespace Knotwit.UI;

/// <summary>The coming-soon screen's close control. Opened as a popup, it closes that popup; shown as the content
/// of a level, there is nothing under it to return to, so it leads back to the level list.</summary>
public sealed class ComingSoonPopupUI : Component
{
    public void close()
    {
        if (PopupController.HasInstance && PopupController.Instance.m_ContentClone is { IsAlive: true } popup
            && (ReferenceEquals(popup, Object) || Object.IsDescendantOf(popup)))
        {
            PopupController.Instance.ClosePopup(popup);
            return;
        }
        SceneManagarHelper.Instance.Load_LevelListScene();
    }

    public void Load_StartScene() => SceneManagarHelper.Instance.Load_StartScene();
}
