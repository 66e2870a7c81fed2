using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Scenes;

/// <summary>The level scene's lower bar (hint, skip, shop, gift) and upper bar (coins).</summary>
public static class LevelBars
{
    public readonly record struct Parts(UiTransition HintTransition);

    public static Parts Build(World world, SceneObject canvas)
    {
        var bar = UiKit.Panel(world, canvas, "LowerBar", 0, -575, 720, 130, Theme.PaperDark).Object;
        bar.Tag = "LowerBar";
        var hint = UiKit.IconButton(world, bar, "HintButton", Icons.Bulb, -240, 0, 104, null);
        var pulse = hint.Object.AddComponent<UiTransition>();
        return new Parts(pulse);
    }
}
