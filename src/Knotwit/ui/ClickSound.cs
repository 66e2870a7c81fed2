using Knotwit.Controllers;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Makes a button play the click sound of the effects player when pressed.</summary>
public static class ClickSound
{
    public static Button WithClick(this Button button)
    {
        button.OnClick.AddListener(() => FxSoundController.Find(button.World)?.FxSound_Click());
        return button;
    }
}
