using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>A loading overlay that scene assets can show while an advert is prepared. One overlay at a time:
/// showing it again while it is up keeps the one on screen, so a single close always clears it.</summary>
public sealed class AdLoadingPopup : Singleton<AdLoadingPopup>
{
    public SceneObject? Parent;
    public Template? LoadingPopup;
    private SceneObject? m_ContentClone;

    public bool IsShown => m_ContentClone is { IsAlive: true, IsDestroyPending: false };

    public void LoadingShow()
    {
        if (LoadingPopup is null || IsShown) return;
        m_ContentClone = World.Instantiate(LoadingPopup, Parent);
    }

    public void ClosePopup()
    {
        World.Destroy(m_ContentClone);
        m_ContentClone = null;
    }
}
