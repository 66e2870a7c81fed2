using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Desktop.Rendering;

/// <summary>A run of triangles of one colour inside a <see cref="Mesh"/>; its first <paramref name="Covered"/>
/// vertices make triangles covered all over (no soft edge), which an opaque colour draws without blending.</summary>
public readonly record struct MeshRun(Color Color, int Start, int Count, int Covered)
{
    /// <summary>The box round the covered triangles (empty when there are none).</summary>
    public (Vector2 Min, Vector2 Max) Solid { get; init; }

    /// <summary>The box round the rest, the soft edges (empty when there are none).</summary>
    public (Vector2 Min, Vector2 Max) Soft { get; init; }
}

/// <summary>Triangles in local units, grouped in runs of one colour. Each vertex has a coverage (255 inside a
/// shape, 0 at the outer side of a soft edge) that scales its run's alpha. Reused from frame to frame, so it
/// allocates only while it grows.</summary>
public sealed class Mesh
{
    private Vector2[] m_Vertices = new Vector2[192];
    private byte[] m_Coverage = new byte[192];
    private readonly List<MeshRun> m_Runs = new(16);
    private int m_RunStart = -1;
    private Color m_RunColor;

    public int VertexCount { get; private set; }
    public ReadOnlySpan<Vector2> Vertices => m_Vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<byte> Coverage => m_Coverage.AsSpan(0, VertexCount);

    /// <summary>True once any vertex is not fully covered (the mesh has soft edges).</summary>
    public bool HasSoftEdges { get; private set; }
    public IReadOnlyList<MeshRun> Runs => m_Runs;

    private int m_Version;
    private int m_MeasuredVersion = -1;
    private MeshExtent m_Extent;

    /// <summary>The box and the circle round every vertex, measured again only after the mesh changed.</summary>
    public MeshExtent Extent
    {
        get
        {
            if (m_MeasuredVersion != m_Version) Measure();
            return m_Extent;
        }
    }

    private void Measure()
    {
        m_MeasuredVersion = m_Version;
        var vertices = Vertices;
        if (vertices.Length == 0)
        {
            m_Extent = default;
            return;
        }
        Vector2 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        var centre = (min + max) / 2;
        var radiusSquared = 0f;
        foreach (var v in vertices) radiusSquared = MathF.Max(radiusSquared, Vector2.DistanceSquared(v, centre));
        m_Extent = new MeshExtent(min, max, centre, MathF.Sqrt(radiusSquared));
    }

    public void Clear()
    {
        m_Version++;
        VertexCount = 0;
        HasSoftEdges = false;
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
        if (VertexCount > m_RunStart)
        {
            var covered = CoveredFrom(m_RunStart);
            m_Runs.Add(new MeshRun(m_RunColor, m_RunStart, VertexCount - m_RunStart, covered)
            {
                Solid = BoxOf(m_RunStart, m_RunStart + covered),
                Soft = BoxOf(m_RunStart + covered, VertexCount),
            });
        }
        m_RunStart = -1;
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c) => Triangle(a, 255, b, 255, c, 255);

    public void Triangle(Vector2 a, byte coverA, Vector2 b, byte coverB, Vector2 c, byte coverC)
    {
        m_Version++;
        if (VertexCount + 3 > m_Vertices.Length)
        {
            Array.Resize(ref m_Vertices, m_Vertices.Length * 2);
            Array.Resize(ref m_Coverage, m_Vertices.Length);
        }
        Put(a, coverA);
        Put(b, coverB);
        Put(c, coverC);
    }

    /// <summary>A soft edge: the band from the covered edge <paramref name="a"/>–<paramref name="b"/> out to
    /// <paramref name="aOut"/>–<paramref name="bOut"/>, fading to nothing.</summary>
    public void Fringe(Vector2 a, Vector2 b, Vector2 bOut, Vector2 aOut)
    {
        Triangle(a, 255, b, 255, bOut, 0);
        Triangle(a, 255, bOut, 0, aOut, 0);
    }

    /// <summary>How many vertices from <paramref name="start"/> on belong to triangles covered all over, before
    /// the first with a soft corner (shapes put their solid triangles before their soft edges).</summary>
    private int CoveredFrom(int start)
    {
        var i = start;
        while (i + 2 < VertexCount && m_Coverage[i] == 255 && m_Coverage[i + 1] == 255 && m_Coverage[i + 2] == 255) i += 3;
        return i - start;
    }

    private (Vector2 Min, Vector2 Max) BoxOf(int from, int to)
    {
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (var i = from; i < to; i++)
        {
            min = Vector2.Min(min, m_Vertices[i]);
            max = Vector2.Max(max, m_Vertices[i]);
        }
        return (min, max);
    }

    private void Put(Vector2 v, byte cover)
    {
        m_Vertices[VertexCount] = v;
        m_Coverage[VertexCount++] = cover;
        if (cover != 255) HasSoftEdges = true;
    }

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }
}
