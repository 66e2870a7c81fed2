using Knotwit.Platform;
using Raylib_cs;

namespace Knotwit.Desktop.Hosting;

/// <summary>The system clipboard through the window; used on the window's thread, where the game's frames run.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
