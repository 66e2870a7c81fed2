using System.Numerics;
using System.Reflection;
using Knotwit.Desktop.Rendering;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tests.Rendering;

/// <summary>Every picture of the game's picture library (and every picture a level keeps beside it) is built and
/// tessellated once, one case per class, so a broken picture fails a named case here rather than the first
/// level that shows it.</summary>
public class PictureGalleryTests
{
    private static readonly Assembly s_Game = typeof(KnotwitGame).Assembly;

    public static TheoryData<string> Libraries => new(s_Game.GetTypes()
        .Where(t => t.FullName is { } n && (n.StartsWith("Knotwit.Art.", StringComparison.Ordinal) || n.StartsWith("Knotwit.Levels.", StringComparison.Ordinal))
            && !t.IsGenericTypeDefinition && Pictures(t).Any())
        .Select(t => t.FullName!).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Libraries))]
    public void Every_picture_of_the_library_draws(string library)
    {
        var type = s_Game.GetType(library)!;
        var tessellator = new Tessellator();
        var mesh = new Mesh();
        foreach (var (name, read) in Pictures(type))
        {
            var picture = read();
            Assert.True(picture is { Size.X: > 0, Size.Y: > 0 }, $"{library}.{name} has no size");
            Assert.True(picture.Shapes.Count > 0, $"{library}.{name} has no shapes");
            mesh.Clear();
            foreach (var shape in picture.Shapes) tessellator.AddShape(mesh, shape, 2f, Color.White);
            Assert.True(mesh.VertexCount >= 3, $"{library}.{name} draws nothing");
            var limit = Math.Max(picture.Size.X, picture.Size.Y) * 4;
            foreach (var v in mesh.Vertices)
            {
                Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && Math.Abs(v.X) < limit && Math.Abs(v.Y) < limit,
                    $"{library}.{name} has a point at {v}, far outside its {picture.Size} box");
            }
        }
    }

    /// <summary>The library's pictures: static fields and properties of type Picture.</summary>
    private static IEnumerable<(string Name, Func<Picture> Read)> Pictures(Type type)
    {
        const BindingFlags Static = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var f in type.GetFields(Static).Where(f => f.FieldType == typeof(Picture)))
            yield return (f.Name, () => (Picture)f.GetValue(null)!);
        foreach (var p in type.GetProperties(Static).Where(p => p.PropertyType == typeof(Picture) && p.GetIndexParameters().Length == 0))
            yield return (p.Name, () => (Picture)p.GetValue(null)!);
    }
}
