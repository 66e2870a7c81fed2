/*
 * Feeds short lists of identified rectangles to the tracker as successive frames and checks the
 * region it reports as damaged. The first frame of a test only sets what the next is compared
 * with, and is whole because nothing came before it. Tracker and region are shared by the frames
 * of a test, so the order of calls matters. The last test looks at the index of the first
 * difference instead of the region.
 */
using Knotwit.Desktop.Rendering;

namespace Knotwit.Desktop.Tests.Rendering;

/// <summary>
/// What changed between two frames, from the things each drew in order: a thing that moved or changed damages
/// its old and new places, and a thing that did not change is not drawn again unless something under or over
/// it was.
/// </summary>
public sealed class DamageTrackerTests
{
    private const int Key = 7;
    private readonly DamageTracker m_Tracker = new();
    private readonly DamageRegion m_Region = new();

    /// <summary>
    /// The second thing lies inside the first, while the third and fourth stand far from them and
    /// from each other, so changes to them stay separate pieces.
    /// </summary>
    private static readonly (int Id, PixelRect At)[] s_Scene =
    [
        (1, new PixelRect(0, 0, 100, 100)),
        (2, new PixelRect(10, 10, 20, 20)),
        (3, new PixelRect(800, 800, 50, 50)),
        (4, new PixelRect(500, 100, 30, 30)),
    ];

    /// <summary>
    /// Plays one whole frame: begin, add in drawing order, then finish into a region emptied
    /// beforehand, so damage from the last frame does not linger. The returned region is the shared
    /// one and the next call overwrites it, which is why tests copy its rectangles.
    /// </summary>
    private DamageRegion Frame((int Id, PixelRect At)[] things, int key = Key)
    {
        m_Tracker.Begin();
        // Each thing's source is its place in the list, as a draw command's index is.
        for (var i = 0; i < things.Length; i++) m_Tracker.Add(things[i].Id, things[i].At, i);
        m_Region.Reset(1000, 1000);
        m_Tracker.Finish(key, m_Region);
        return m_Region;
    }

    /// <summary>
    /// Works on a copy, since the scene is static and other tests rely on it.
    /// </summary>
    private static (int, PixelRect)[] With(int index, (int Id, PixelRect At) thing)
    {
        var copy = s_Scene.ToArray();
        copy[index] = thing;
        return copy;
    }

    [Fact]
    public void The_first_frame_a_new_key_and_a_forgotten_frame_are_whole()
    {
        // Whole at first, then empty for the same list and key, then whole for the new key. The
        // last frame repeats that new key, so only the forgetting can make it whole again.
        Assert.True(Frame(s_Scene).IsFull);
        Assert.True(Frame(s_Scene).IsEmpty);
        Assert.True(Frame(s_Scene, key: Key + 1).IsFull);
        m_Tracker.Forget();
        Assert.True(Frame(s_Scene, key: Key + 1).IsFull);
    }

    [Fact]
    public void A_moved_thing_damages_where_it_was_and_where_it_is_and_nothing_else()
    {
        Frame(s_Scene);
        var damage = Frame(With(2, (3, new PixelRect(600, 800, 50, 50)))).Rects.ToArray();
        Assert.Equal(2, damage.Length);
        Assert.Contains(new PixelRect(600, 800, 50, 50), damage);
        Assert.Contains(new PixelRect(800, 800, 50, 50), damage);
    }

    [Fact]
    public void Two_far_changes_in_one_frame_stay_two_pieces()
    {
        Frame(s_Scene);
        // A new id in the same place stands for a thing whose look changed without moving.
        var next = With(1, (22, new PixelRect(10, 10, 20, 20)));
        next[3] = (44, new PixelRect(500, 100, 30, 30));
        var damage = Frame(next).Rects.ToArray();
        Assert.Equal(2, damage.Length);
        Assert.Contains(new PixelRect(10, 10, 20, 20), damage);
        Assert.Contains(new PixelRect(500, 100, 30, 30), damage);
    }

    [Theory]
    [InlineData("appears")]
    [InlineData("goes")]
    public void A_thing_that_appears_or_goes_damages_its_place(string change)
    {
        var popup = (9, new PixelRect(300, 300, 200, 100));
        (int, PixelRect)[] with = [.. s_Scene[..2], popup, .. s_Scene[2..]];
        Frame(change == "appears" ? s_Scene : with);
        // Exactly one piece: the things listed after the popup shift by one place, and that alone
        // must not damage them.
        var damage = Frame(change == "appears" ? with : s_Scene).Rects.ToArray();
        Assert.Equal([new PixelRect(300, 300, 200, 100)], damage);
    }

    [Fact]
    public void Two_things_that_swap_their_order_are_drawn_again()
    {
        Frame(s_Scene);
        (int, PixelRect)[] swapped = [s_Scene[1], s_Scene[0], .. s_Scene[2..]];
        // The small thing lies wholly within the large one, so the damage is the large one's
        // rectangle whichever of the two is taken as moved.
        var damage = Frame(swapped).Rects.ToArray();
        Assert.Equal([new PixelRect(0, 0, 100, 100)], damage);
    }

    [Theory]
    [InlineData("appears")]
    [InlineData("goes")]
    public void A_thing_that_appears_or_goes_beside_a_far_change_leaves_the_things_between_alone(string change)
    {
        // A spark fading out low in the list while a button far above wiggles: only those two places are drawn.
        var spark = (9, new PixelRect(300, 300, 20, 20));
        (int, PixelRect)[] with = [s_Scene[0], spark, .. s_Scene[1..]];
        (int, PixelRect)[] without = [.. s_Scene];
        // The old place spans x 500 to 530 and the new one 520 to 550. They overlap, so they come
        // back as one piece 50 wide.
        var moved = (4, new PixelRect(520, 100, 30, 30));
        Frame(change == "appears" ? without : with);
        (int, PixelRect)[] next = change == "appears" ? [.. with[..^1], moved] : [.. without[..^1], moved];
        var damage = Frame(next).Rects.ToArray();
        Assert.Equal(2, damage.Length);
        Assert.Contains(new PixelRect(300, 300, 20, 20), damage);
        Assert.Contains(new PixelRect(500, 100, 50, 30), damage);
    }

    /// <summary>
    /// Gives the index, in the new frame, of the first thing that differs. When the second goes,
    /// index 1 now holds the third thing, hence 1. When the last goes, all that remains matches, so
    /// the value is the same as for no change. A new key gives -1, below any index, as nothing may
    /// be kept.
    /// </summary>
    public static TheoryData<string, int> FirstChanges => new()
    {
        { "nothing", int.MaxValue },
        { "the third moved", 2 },
        { "a thing appears second", 1 },
        { "the second goes", 1 },
        { "the last goes", int.MaxValue },
        { "a new key", -1 },
    };

    /// <summary>Everything before the first change is drawn as it was: what may be kept as it is.</summary>
    [Theory]
    [MemberData(nameof(FirstChanges))]
    public void The_first_thing_drawn_differently_is_named_by_its_source(string change, int first)
    {
        Frame(s_Scene);
        var popup = (9, new PixelRect(300, 300, 200, 100));
        // The change names must match the data above exactly: an unknown name falls through to the
        // unchanged scene, which is also how the new-key case gets its list.
        Frame(change switch
        {
            "the third moved" => With(2, (3, new PixelRect(600, 800, 50, 50))),
            "a thing appears second" => [s_Scene[0], popup, .. s_Scene[1..]],
            "the second goes" => [s_Scene[0], .. s_Scene[2..]],
            "the last goes" => s_Scene[..^1],
            _ => s_Scene,
        }, key: change == "a new key" ? Key + 1 : Key);
        Assert.Equal(first, m_Tracker.FirstChanged);
    }
}
