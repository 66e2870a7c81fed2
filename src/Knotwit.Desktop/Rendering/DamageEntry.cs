namespace Knotwit.Desktop.Rendering;

/// <summary>One drawn thing: what it looks like, and the pixels it may touch.</summary>
public readonly record struct DamageEntry(int Fingerprint, PixelRect Bounds);
