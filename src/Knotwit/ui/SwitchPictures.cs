/*
 * Draws the two switch faces once as shared pictures on equal 160 by 80 canvases, so swapping Off
 * for On moves the knob from x -38 to 38 and changes only colours.
 */
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>The two faces of an on/off switch.</summary>
public static class SwitchPictures
{
    public static readonly Picture On = new PictureBuilder("SwitchOn", 160, 80)
        .RoundRect(0, 0, 150, 72, 36, Theme.Teal, Theme.TealDark)
        .Circle(38, 0, 28, Theme.White, Theme.TealDark)
        .Build();

    public static readonly Picture Off = new PictureBuilder("SwitchOff", 160, 80)
        .RoundRect(0, 0, 150, 72, 36, Theme.Locked, Theme.InkSoft)
        .Circle(-38, 0, 28, Theme.White, Theme.InkSoft)
        .Build();
}
