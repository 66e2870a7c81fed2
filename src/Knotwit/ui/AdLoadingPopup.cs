using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>A loading overlay that scene assets can show while an advert is prepared.</summary>
public sealed class AdLoadingPopup : Singleton<AdLoadingPopup>
{
    public SceneObject? Parent;
    public Template? LoadingPopup;
    private SceneObject? m_ContentClone;

    public void LoadingShow()
    {
        if (LoadingPopup is null) return;
        m_ContentClone = World.Instantiate(LoadingPopup, Parent);
    }

    public void ClosePopup() => World.Destroy(m_ContentClone);
}
