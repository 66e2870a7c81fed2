namespace Knotwit.Engine;

/// <summary>A sound by name; the audio output holds the samples (the desktop host synthesizes them).</summary>
public sealed record AudioClip(string Name, float Duration);
