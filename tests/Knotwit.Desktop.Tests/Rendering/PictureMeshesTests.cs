using Knotwit.Desktop.Rendering;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tests.Rendering;

/// <summary>
/// The tessellated pictures kept between frames: drawn again, a picture is not tessellated again; a closed
/// screen's pictures are let go once the next screen is drawn; and the cache never holds more vertices than its
/// bound, beyond what the frame being drawn needs.
/// </summary>
public sealed class PictureMeshesTests
{
    private static Picture Disc(string name) => new PictureBuilder(name, 100, 100).Circle(0, 0, 40, new Color(200, 80, 60)).Build();

    private readonly Picture m_Sun = Disc("Sun"), m_Moon = Disc("Moon"), m_Star = Disc("Star");

    [Fact]
    public void A_picture_drawn_again_at_the_same_scale_is_not_tessellated_again_and_another_scale_is()
    {
        var meshes = new PictureMeshes(new Tessellator());
        var first = meshes.Of(m_Sun, 1.1f);
        meshes.NextFrame();
        Assert.Same(first, meshes.Of(m_Sun, 1.3f));
        Assert.NotSame(first, meshes.Of(m_Sun, 4));
        Assert.True(meshes.Of(m_Sun, 4).VertexCount > first.VertexCount);
    }

    [Fact]
    public void What_the_closed_screen_drew_is_let_go_and_what_the_new_one_draws_is_kept()
    {
        var meshes = new PictureMeshes(new Tessellator());
        meshes.Of(m_Sun, 1);
        meshes.Of(m_Moon, 1);
        meshes.NextFrame();
        var changed = meshes.Frame;
        // The new screen draws the moon again and a star.
        var moon = meshes.Of(m_Moon, 1);
        meshes.Of(m_Star, 1);
        meshes.NextFrame();
        meshes.ForgetDrawnBefore(changed);
        Assert.Equal(2, meshes.Count);
        Assert.Same(moon, meshes.Of(m_Moon, 1));
        Assert.Equal(moon.VertexCount + meshes.Of(m_Star, 1).VertexCount, meshes.Vertices);
    }

    [Fact]
    public void Past_its_bound_the_cache_lets_go_of_what_this_frame_did_not_draw_but_keeps_what_it_did()
    {
        var size = new PictureMeshes(new Tessellator()).Of(m_Sun, 1).VertexCount;
        var meshes = new PictureMeshes(new Tessellator(), maxVertices: size * 2);
        meshes.Of(m_Sun, 1);
        meshes.Of(m_Moon, 1);
        meshes.NextFrame();
        var sun = meshes.Of(m_Sun, 1);
        // A third picture would pass the bound: the moon, not drawn in this frame, goes.
        meshes.Of(m_Star, 1);
        Assert.Equal(2, meshes.Count);
        Assert.Equal(size * 2, meshes.Vertices);
        Assert.Same(sun, meshes.Of(m_Sun, 1));
        // Everything this frame draws stays, even past the bound.
        meshes.Of(m_Moon, 1);
        Assert.Equal(3, meshes.Count);
    }
}
