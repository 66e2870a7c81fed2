using System.Numerics;
using Knotwit.Engine;
using Raylib_cs;
using Color = Knotwit.Engine.Color;

namespace Knotwit.Desktop.Rendering;

/// <summary>Sends triangles and textured quads to raylib's batch, in render pixels.</summary>
public static class GlEmit
{
    /// <summary>Every run of the mesh through <paramref name="toRender"/>, each run's colour tinted by <paramref name="tint"/>.</summary>
    public static void Mesh(Mesh mesh, in Matrix3x2 toRender, Color tint)
    {
        var vertices = mesh.Vertices;
        var coverage = mesh.Coverage;
        var soft = mesh.HasSoftEdges;
        var runs = mesh.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var c = run.Color.Tint(tint);
            if (c.A == 0) continue;
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            var end = run.Start + run.Count;
            if (!soft)
            {
                for (var i = run.Start; i + 2 < end; i += 3)
                {
                    Rlgl.CheckRenderBatchLimit(3);
                    Vertex(vertices[i], toRender);
                    Vertex(vertices[i + 1], toRender);
                    Vertex(vertices[i + 2], toRender);
                }
            }
            else
            {
                for (var i = run.Start; i + 2 < end; i += 3)
                {
                    Rlgl.CheckRenderBatchLimit(3);
                    for (var k = i; k < i + 3; k++)
                    {
                        Rlgl.Color4ub(c.R, c.G, c.B, (byte)((c.A * coverage[k] + 127) / 255));
                        Vertex(vertices[k], toRender);
                    }
                }
            }
            Rlgl.End();
        }
    }

    /// <summary>Starts textured quads; follow with <see cref="Quad"/> calls and <see cref="EndQuads"/>.</summary>
    public static void BeginQuads(Texture2D texture, Color color)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    /// <summary>One quad: a local rectangle (y up; top-left corner and size) and its texture coordinates (0–1, v down).</summary>
    public static void Quad(Vector2 topLeft, Vector2 size, Vector2 uv0, Vector2 uv1, in Matrix3x2 toRender)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.TexCoord2f(uv0.X, uv0.Y);
        Vertex(topLeft, toRender);
        Rlgl.TexCoord2f(uv0.X, uv1.Y);
        Vertex(topLeft - new Vector2(0, size.Y), toRender);
        Rlgl.TexCoord2f(uv1.X, uv1.Y);
        Vertex(topLeft + new Vector2(size.X, -size.Y), toRender);
        Rlgl.TexCoord2f(uv1.X, uv0.Y);
        Vertex(topLeft + new Vector2(size.X, 0), toRender);
    }

    public static void EndQuads()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 local, in Matrix3x2 m)
    {
        var p = Vector2.Transform(local, m);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
