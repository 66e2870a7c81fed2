using System.Numerics;
using Knotwit.Desktop.Rendering;

namespace Knotwit.Desktop.Tests.Rendering;

public sealed class RenderMathTests
{
    public static TheoryData<string, Matrix3x2> Placements => new()
    {
        { "turned", Matrix3x2.CreateRotation(0.7f) * Matrix3x2.CreateTranslation(40, 10) },
        { "stretched then turned", Matrix3x2.CreateScale(3, 0.5f) * Matrix3x2.CreateRotation(1.1f) },
        { "turned then stretched", Matrix3x2.CreateRotation(0.4f) * Matrix3x2.CreateScale(0.2f, 2.5f) },
        { "mirrored and sheared", new Matrix3x2(-1.5f, 0.3f, 0.8f, 1.2f, 5, 5) },
        { "flattened to a line", new Matrix3x2(2, 1, 4, 2, 0, 0) },
    };

    /// <summary>A picture's circle placed with this stretch must hold the whole placed picture, and no smaller
    /// circle would: the bound of a turned wheel is no looser than the wheel.</summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void The_largest_stretch_is_the_most_any_direction_grows(string placement, Matrix3x2 m)
    {
        var stretch = RenderMath.LargestStretch(m);
        var most = 0f;
        for (var i = 0; i < 3600; i++)
        {
            var a = i * MathF.Tau / 3600;
            var grown = Vector2.TransformNormal(new Vector2(MathF.Cos(a), MathF.Sin(a)), m).Length();
            Assert.True(grown <= stretch * 1.0001f, $"{placement}: a direction grows {grown}, more than {stretch}");
            most = MathF.Max(most, grown);
        }
        Assert.Equal(most, stretch, 0.01f);
    }
}
