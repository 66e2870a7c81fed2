/*
 * Builds the settings screen around one SettingsController. Each row gives its button one of the
 * controller's toggle methods and hands back the switch picture, which the controller keeps so it
 * can be matched to the setting. The controller therefore has to exist before the rows do.
 */
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The settings screen: two switches, music and sound effects.</summary>
public static class SettingsScene
{
    public static void Build(World world)
    {
        var canvas = SceneParts.Common(world);
        AdvertParts.Managers(world);
        var scenes = SceneManagarHelper.Instance;
        EscapeKey.Presses(world, SceneParts.BackButton(world, canvas, "Load_StartScene", scenes.Load_StartScene).WithClick());
        // Left empty here; the label is handed to the controller below as its TitleText.
        var title = SceneParts.Title(world, canvas, "TitleText", "");

        var card = UiKit.Panel(world, canvas, "SettingsCard", 0, 260, 640, 360, Theme.White, Theme.PanelRadius);
        card.Outline = Theme.PaperDark;
        var controller = world.CreateObject("SettingsController").AddComponent<SettingsController>();
        controller.Ok = SwitchPictures.On;
        controller.Close = SwitchPictures.Off;
        controller.TitleText = title;
        controller.MusicStatImg = Row(world, card.Object, "Music", 80, "setMusicVol", controller.setMusicVol, "MusicStatImg");
        controller.FxStatImg = Row(world, card.Object, "Sound effects", -80, "setFxVol", controller.setFxVol, "FxStatImg");

        UiKit.Picture(world, canvas, "Logo", Icons.Knot, 0, -120, 200, 200);
        UiKit.Label(world, canvas, "SettingsNote", "Switches take effect at once.", 0, -260, 600, 50, Theme.Small, Theme.InkSoft);
        SceneParts.EntryOverlay(world, canvas);
    }

    /// <summary>
    /// Builds one caption and switch, with y measured from the card's centre: 80 and -80 put the
    /// two rows evenly above and below it.
    /// </summary>
    private static Image Row(World world, SceneObject card, string caption, float y, string operation, Action toggle, string imageName)
    {
        UiKit.Label(world, card, caption + "Label", caption, -110, y, 340, 80, Theme.Heading, Theme.Ink, TextAlign.Left);
        var button = UiKit.Button(world, card, operation, "", 200, y, 170, 90, toggle, Theme.White).WithClick();
        // The button serves only as the press area, so its own white fill is made fully
        // transparent and just the switch picture shows.
        button.Object.GetComponent<Image>()!.Color = Theme.White.WithAlpha(0);
        // The On picture is a starting value, not the stored setting.
        return UiKit.Picture(world, button.Object, imageName, SwitchPictures.On, 0, 0, 160, 80);
    }
}
