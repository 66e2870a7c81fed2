namespace Knotwit.Engine;

/// <summary>Clips drawing and hit-tests of everything under this element to its (axis-aligned) rectangle.</summary>
public sealed class RectMask : Component
{
}
