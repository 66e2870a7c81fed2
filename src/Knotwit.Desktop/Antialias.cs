namespace Knotwit.Desktop;

/// <summary>How edges are smoothed: by the graphics driver's 4× multisampling, by a soft band the game draws
/// along every edge itself (no multisampling: much cheaper where the driver draws in software), or not at all.</summary>
public enum Antialias
{
    Msaa4,
    Feather,
    None,
}
