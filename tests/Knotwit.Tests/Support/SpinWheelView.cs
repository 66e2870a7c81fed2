using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Scenes;

namespace Knotwit.Tests.Support;

/// <summary>Looks at the spin-wheel scene of a run: the wheel, the pointer's trigger and the wedges it meets.</summary>
public sealed class SpinWheelView(World world)
{
    public SpinWheelHelper Helper { get; } = world.FindObjectOfType<SpinWheelHelper>()!;

    public BoxCollider2D PinTrigger => Helper.Pin!.Object.GetComponent<BoxCollider2D>()!;

    public IEnumerable<PolygonCollider2D> Segments
    {
        get
        {
            var list = new List<PolygonCollider2D>();
            Helper.Wheel!.GetComponentsInChildren(list);
            return list;
        }
    }

    /// <summary>Tags of the wedges the pointer's trigger overlaps now.</summary>
    public List<string> TagsUnderPin() => Segments.Where(s => PinTrigger.Overlaps(s)).Select(s => s.Object.Tag).ToList();

    public float WheelAngle => Helper.Wheel!.LocalEulerAngles.Z;

    /// <summary>Degrees from the pointer to the nearest wedge border, in the wheel's own frame.</summary>
    public float PinDistanceToBorder()
    {
        var local = Mod(90 - WheelAngle, 360);
        var into = Mod(local - SpinWheelScene.FirstSegmentAngle, SpinWheelScene.SegmentAngle);
        return MathF.Min(into, SpinWheelScene.SegmentAngle - into);
    }

    /// <summary>The prize popups on screen (live children of the popup host's parent).</summary>
    public List<string> Popups() =>
        PopupController.Instance.Parent!.Children.Where(c => c.IsAlive && !c.IsDestroyPending).Select(c => c.Name).ToList();

    /// <summary>A seed whose first integer draw in [0, 7) is <paramref name="index"/>, to pick a peak speed.</summary>
    public static int SeedFor(int index) => Enumerable.Range(1, 10_000).First(s => new Random(s).Next(0, 7) == index);

    /// <summary>Makes the next spin use peak speed number <paramref name="index"/> of the table.</summary>
    public void ChoosePeak(int index)
    {
        world.Random.SetSeed(SeedFor(index));
        Helper.PicRandomPoint();
    }

    private static float Mod(float a, float m) => ((a % m) + m) % m;
}
