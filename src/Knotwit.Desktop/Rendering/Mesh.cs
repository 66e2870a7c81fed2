using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Desktop.Rendering;

/// <summary>A run of triangles of one colour inside a <see cref="Mesh"/>.</summary>
public readonly record struct MeshRun(Color Color, int Start, int Count);

/// <summary>Triangles in local units, grouped in runs of one colour. Reused from frame to frame, so it
/// allocates only while it grows.</summary>
public sealed class Mesh
{
    private Vector2[] m_Vertices = new Vector2[192];
    private readonly List<MeshRun> m_Runs = new(16);
    private int m_RunStart = -1;
    private Color m_RunColor;

    public int VertexCount { get; private set; }
    public ReadOnlySpan<Vector2> Vertices => m_Vertices.AsSpan(0, VertexCount);
    public IReadOnlyList<MeshRun> Runs => m_Runs;

    public void Clear()
    {
        VertexCount = 0;
        m_Runs.Clear();
        m_RunStart = -1;
    }

    public void BeginRun(Color color)
    {
        EndRun();
        m_RunColor = color;
        m_RunStart = VertexCount;
    }

    public void EndRun()
    {
        if (m_RunStart < 0) return;
        if (VertexCount > m_RunStart) m_Runs.Add(new MeshRun(m_RunColor, m_RunStart, VertexCount - m_RunStart));
        m_RunStart = -1;
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        if (VertexCount + 3 > m_Vertices.Length) Array.Resize(ref m_Vertices, m_Vertices.Length * 2);
        m_Vertices[VertexCount++] = a;
        m_Vertices[VertexCount++] = b;
        m_Vertices[VertexCount++] = c;
    }

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }
}
