/*
 * Pins how components find each other by tag in a bare World, with no scene loaded. RequireTagged
 * throws when nothing fits, Tagged returns null, and Kept stores what it found in the caller's
 * field and reuses it until that partner is destroyed.
 */
using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.Tests.Core;

public class SceneLookupTests
{
    private sealed class Partner : Component;

    private sealed class Needy : Component
    {
        /// <summary>
        /// A field and not a property, because Kept takes it by ref and writes the partner into it.
        /// </summary>
        public Partner? Kept;
    }

    private static Partner AddPartner(World world, string tag, bool active = true)
    {
        var o = world.CreateObject("Partner");
        o.Tag = tag;
        o.SetActive(active);
        return o.AddComponent<Partner>();
    }

    [Fact]
    public void A_required_partner_is_found_by_its_tag_and_its_absence_names_what_is_missing_and_for_whom()
    {
        using var world = new World();
        var needy = world.CreateObject("Bar").AddComponent<Needy>();
        // Two near misses: the right component under another tag, and the right tag on an inactive
        // object. Neither may satisfy the look-up below.
        AddPartner(world, "Elsewhere");
        AddPartner(world, "Host", active: false);

        var e = Assert.Throws<MissingPartnerException>(() => needy.RequireTagged<Partner>("Host"));
        Assert.Equal("Missing Partner (on an object tagged \"Host\") for Bar (Needy).", e.Message);

        var partner = AddPartner(world, "Host");
        Assert.Same(partner, needy.RequireTagged<Partner>("Host"));
        // An active object tagged Host exists by now but has no Needy, so the tag alone is not
        // enough.
        Assert.Null(world.Tagged<Needy>("Host"));
    }

    [Fact]
    public void A_kept_partner_is_looked_up_once_and_again_only_once_it_is_gone()
    {
        using var world = new World();
        var needy = world.CreateObject("Bar").AddComponent<Needy>();

        Assert.Null(world.Kept(ref needy.Kept, "Host"));
        var first = AddPartner(world, "Host");
        Assert.Same(first, world.Kept(ref needy.Kept, "Host"));

        // Kept, not looked up again: a fresh look-up would pass over it now and find the second.
        var second = AddPartner(world, "Host");
        first.Object.SetActive(false);
        Assert.Same(second, world.Tagged<Partner>("Host"));
        Assert.Same(first, world.Kept(ref needy.Kept, "Host"));

        world.Destroy(first.Object);
        // A step runs between the destroy and the next look-up, so the partner is really gone by
        // then.
        world.Step(1f / 60);
        Assert.Same(second, world.Kept(ref needy.Kept, "Host"));
        Assert.Same(second, needy.Kept);
    }
}
