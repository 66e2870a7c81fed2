using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit;

/// <summary>The close control of a spin-wheel prize popup: closes that popup, lifts the dimming and brings the
/// wheel's controls back 0.75 s later.</summary>
public sealed class HintClose : Component
{
    private SpinWheelHelper? m_SpinScript;

    public override void Start() =>
        m_SpinScript = World.Tagged<SpinWheelHelper>(SpinWheelHelper.TagName);

    public void closepopup()
    {
        m_SpinScript?.PopUpBg?.SetActive(false);
        if (PopupController.HasInstance)
        {
            var host = PopupController.Instance;
            if (PopupOf(host) is { } popup) host.ClosePopup(popup);
            else host.ClosePopup();
        }
        m_SpinScript?.BtnActive();
    }

    // The popup this control belongs to: its ancestor placed right under the host's parent.
    private SceneObject? PopupOf(PopupController host)
    {
        for (var o = Object; o is not null; o = o.Parent)
        {
            if (o.Parent is { } p && ReferenceEquals(p, host.Parent)) return o;
        }
        return null;
    }
}
