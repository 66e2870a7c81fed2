namespace Knotwit.Platform;

/// <summary>The system clipboard, as a host with a window provides it.</summary>
public interface IClipboard
{
    void SetText(string text);
}
