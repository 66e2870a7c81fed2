using System.Numerics;

namespace Knotwit.Desktop.Rendering;

/// <summary>Where a mesh's vertices lie: their box, and a circle round them (the tighter bound once turned).</summary>
public readonly record struct MeshExtent(Vector2 Min, Vector2 Max, Vector2 Centre, float Radius);
