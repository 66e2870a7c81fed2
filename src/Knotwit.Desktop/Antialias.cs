namespace Knotwit.Desktop;

/// <summary>How edges are smoothed: by the graphics driver's 4× multisampling, or not at all (much cheaper
/// where the driver draws in software).</summary>
public enum Antialias
{
    Msaa4,
    None,
}
