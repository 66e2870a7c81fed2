using Knotwit.Controllers;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The level scene's popup host (hints, the no-coin offer, the daily gift); its popups draw over the
/// bars and the dimming.</summary>
public static class LevelPopups
{
    public const string HostTag = Tags.PopupHalder;

    public static PopupController Build(World world, SceneObject canvas)
    {
        var parent = UiKit.Element(world, canvas, "Popups", 0, 0, 720, 1280);
        var holder = world.CreateObject("PopupHalder");
        holder.Tag = HostTag;
        var host = holder.AddComponent<PopupController>();
        host.Parent = parent;
        host.HintPopup = HintPopupTemplate.Build;
        host.NCPopup = NoCoinPopupTemplate.Build;
        host.DailyRewardPopup = DailyRewardPopupTemplate.Build;
        return host;
    }
}
