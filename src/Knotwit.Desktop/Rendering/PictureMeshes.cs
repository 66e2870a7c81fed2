using Knotwit.Engine;

namespace Knotwit.Desktop.Rendering;

/// <summary>
/// Pictures tessellated once per half-octave of on-screen scale and kept while they are drawn. The cache is
/// bounded by the vertices it holds, and lets go of what a closed screen drew once the next one has been drawn:
/// a level's pictures are rarely drawn again, and the player goes through ninety of them.
/// </summary>
/// <param name="maxVertices">Vertices kept at most (about 9 bytes each, with their coverage), beyond those of the frame being drawn.</param>
public sealed class PictureMeshes(Tessellator tessellator, int maxVertices = PictureMeshes.DefaultMaxVertices)
{
    public const int DefaultMaxVertices = 1 << 20;

    private sealed class Entry(Mesh mesh)
    {
        public Mesh Mesh { get; } = mesh;
        public long LastDrawn;
    }

    private readonly Dictionary<(Picture, int), Entry> m_Meshes = new();
    private readonly List<(Picture, int)> m_Gone = new();
    private long m_Frame;
    private long m_Vertices;

    public int Count => m_Meshes.Count;
    public long Vertices => m_Vertices;

    /// <summary>Counts drawn frames: what a frame draws is kept over what it does not.</summary>
    public void NextFrame() => m_Frame++;

    public Mesh Of(Picture picture, float pixelsPerUnit)
    {
        var bucket = (int)MathF.Ceiling(MathF.Log2(MathF.Max(pixelsPerUnit, 1e-3f)) * 2);
        if (m_Meshes.TryGetValue((picture, bucket), out var entry))
        {
            entry.LastDrawn = m_Frame;
            return entry.Mesh;
        }
        var mesh = new Mesh();
        var ppu = MathF.Pow(2, bucket / 2f);
        foreach (var shape in picture.Shapes) tessellator.AddShape(mesh, shape, ppu, Color.White);
        if (m_Vertices + mesh.VertexCount > maxVertices) ForgetDrawnBefore(m_Frame);
        m_Meshes[(picture, bucket)] = new Entry(mesh) { LastDrawn = m_Frame };
        m_Vertices += mesh.VertexCount;
        return mesh;
    }

    /// <summary>Lets go of every mesh not drawn since frame <paramref name="frame"/> (see <see cref="Frame"/>).</summary>
    public void ForgetDrawnBefore(long frame)
    {
        m_Gone.Clear();
        foreach (var (key, entry) in m_Meshes)
        {
            if (entry.LastDrawn < frame) m_Gone.Add(key);
        }
        foreach (var key in m_Gone)
        {
            m_Vertices -= m_Meshes[key].Mesh.VertexCount;
            m_Meshes.Remove(key);
        }
        m_Gone.Clear();
    }

    /// <summary>The frame count now.</summary>
    public long Frame => m_Frame;
}
