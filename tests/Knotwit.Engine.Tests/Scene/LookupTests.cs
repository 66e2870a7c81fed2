/*
 * Checks how components and objects are found, from one object, down its subtree, up through its
 * parents and across the whole world. Each test builds its own copy of the same tree through the
 * nested Scene class and disposes it at the end. The tree puts an inactive match ahead of an
 * active one with the same name and tag, so a lookup that fails to skip inactive objects returns
 * the wrong object instead of passing by luck.
 */
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Scene;

public class LookupTests
{
    private interface IMarker;
    private sealed class Marker : Component, IMarker { }
    private sealed class Other : Component { }

    /// <summary>
    /// Builds two roots. Root holds the inactive Hidden, with HiddenChild below it, and then Mid,
    /// with Deep below it; Second stands alone. The fields are filled while the TestGame
    /// constructor runs the builder.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public readonly TestGame Game;
        public SceneObject Root = null!, Hidden = null!, HiddenChild = null!, Deep = null!, Second = null!;

        public Scene()
        {
            Game = new TestGame(w =>
            {
                Root = w.CreateObject("Root");
                Hidden = w.CreateObject("Item", Root);
                Hidden.Tag = "Pickup";
                Hidden.SetActive(false);
                Hidden.AddComponent<Marker>();
                // Its own active flag stays on; only the parent makes it inactive, which tests
                // that lookups go by the whole hierarchy.
                HiddenChild = w.CreateObject("HiddenChild", Hidden);
                HiddenChild.AddComponent<Marker>();
                var mid = w.CreateObject("Mid", Root);
                Deep = w.CreateObject("Item", mid);
                Deep.Tag = "Pickup";
                Deep.AddComponent<Marker>();
                Deep.AddComponent<Other>();
                Second = w.CreateObject("Second");
                Second.Tag = "Pickup";
                Second.AddComponent<Marker>();
            });
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Components_are_found_by_their_type_base_or_interface()
    {
        using var s = new Scene();

        Assert.NotNull(s.Deep.GetComponent<Other>());
        Assert.Same(s.Deep.GetComponent<Marker>(), s.Deep.GetComponent<IMarker>());
        // Both components match the base type; Marker is returned because it was added before
        // Other.
        Assert.IsType<Marker>(s.Deep.GetComponent<Component>());
        Assert.Null(s.Root.GetComponent<Marker>());
        Assert.Throws<InvalidOperationException>(() => s.Root.Require<Marker>());
        var all = new List<Component>();
        s.Deep.GetComponents(all);
        Assert.Equal(2, all.Count);
    }

    [Fact]
    public void In_children_lookups_skip_inactive_subtrees_unless_asked_and_go_depth_first()
    {
        using var s = new Scene();

        Assert.Same(s.Deep.GetComponent<Marker>(), s.Root.GetComponentInChildren<Marker>());
        // Hidden is Root's first child, so once inactive objects count, it is reached before Deep.
        Assert.Same(s.Hidden.GetComponent<Marker>(), s.Root.GetComponentInChildren<Marker>(includeInactive: true));
        var active = new List<Marker>();
        s.Root.GetComponentsInChildren(active);
        Assert.Equal(new[] { s.Deep }, active.Select(m => m.Object));
        var every = new List<Marker>();
        s.Root.GetComponentsInChildren(every, includeInactive: true);
        Assert.Equal(new[] { s.Hidden, s.HiddenChild, s.Deep }, every.Select(m => m.Object));
        // The search upwards begins at the object itself: Other sits on Deep and on none of its
        // parents.
        Assert.Same(s.Deep.GetComponent<Other>(), s.Deep.GetComponentInParent<Other>());
    }

    [Fact]
    public void The_scene_finds_active_components_and_objects_by_type_tag_and_name_in_tree_order()
    {
        using var s = new Scene();
        var w = s.Game.World;

        Assert.Same(s.Deep.GetComponent<Marker>(), w.FindObjectOfType<Marker>());
        var markers = new List<Marker>();
        w.FindObjectsOfType(markers);
        Assert.Equal(new[] { s.Deep, s.Second }, markers.Select(m => m.Object));
        Assert.Same(s.Deep, w.FindWithTag("Pickup"));
        var tagged = new List<SceneObject>();
        w.FindAllWithTag("Pickup", tagged);
        Assert.Equal(new[] { s.Deep, s.Second }, tagged);
        Assert.Same(s.Deep, w.Find("Item"));
        Assert.Null(w.FindWithTag("Nothing"));
        Assert.Null(w.Find("HiddenChild"));
    }

    [Fact]
    public void Destroyed_objects_and_components_are_no_longer_found()
    {
        using var s = new Scene();
        var w = s.Game.World;
        w.Destroy(s.Deep);
        w.Destroy(s.Second.GetComponent<Marker>());
        // Both destroys only take effect when this frame ends.
        s.Game.Host.Frame();

        // Two markers still exist, on Hidden and HiddenChild, but both are inactive. Second lost
        // its marker but kept its tag, so the tag lookup now lands there.
        Assert.Null(w.FindObjectOfType<Marker>());
        Assert.Same(s.Second, w.FindWithTag("Pickup"));
        Assert.Null(s.Second.GetComponent<Marker>());
        Assert.Null(w.Find("Item"));
    }
}
