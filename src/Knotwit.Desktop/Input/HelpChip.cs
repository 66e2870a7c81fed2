using System.Numerics;
using Knotwit.Core;
using Knotwit.Desktop.Hosting;
using Knotwit.Engine;
using Knotwit.Levels;

namespace Knotwit.Desktop.Input;

/// <summary>When the small "F1 · controls" chip shows: on the start screen and the first level, until the player
/// has opened the help once (remembered in the desktop's own settings), and not while a popup or panel lies over the
/// screen (the chip is drawn over the game, so it would stand bright on the popup's shade). Each change is written
/// to the trace.</summary>
public sealed class HelpChip(DesktopSettings settings)
{
    private bool? m_Shown;

    /// <summary>The help came up: the chip is not needed any more, in this run or the next.</summary>
    public void HelpOpened()
    {
        if (settings.HelpSeen) return;
        settings.HelpSeen = true;
        settings.Save();
    }

    /// <summary>Where the chip shows now (canvas units), or null.</summary>
    public Vector2? Place(World world, bool helpShown)
    {
        var at = helpShown || settings.HelpSeen || world.Focus.Covered ? null : PlaceOn(world);
        var shows = at is not null;
        if (shows != m_Shown)
        {
            m_Shown = shows;
            world.Trace.Write("help_chip", ("shown", shows));
        }
        return at;
    }

    /// <summary>Clear of what the screen shows: in the start screen's top right corner, beside the logo (the
    /// advert banner takes the bottom), and on the level between the header and the question.</summary>
    private static Vector2? PlaceOn(World world) => world.ActiveSceneName switch
    {
        SceneNames.Start => new Vector2(240, 602),
        SceneNames.Level when LevelList.LevelId == 0 => new Vector2(0, 505),
        _ => null,
    };
}
