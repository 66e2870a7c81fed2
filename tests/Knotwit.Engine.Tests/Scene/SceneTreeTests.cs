/*
 * Checks the object tree itself: child order, paths, moves between parents, active flags and
 * removal. Most tests start from Tree, a root with children A, B and C, change it and compare the
 * child names in order. The roots of a world form an ordered list as well and are tested with the
 * same sibling calls.
 */
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Scene;

public class SceneTreeTests
{
    /// <summary>
    /// The builder fills the locals while the TestGame constructor runs, so they are set by the
    /// return. The caller takes over the game and has to dispose it.
    /// </summary>
    private static (TestGame Game, SceneObject Root, SceneObject A, SceneObject B, SceneObject C) Tree()
    {
        SceneObject? root = null, a = null, b = null, c = null;
        var game = new TestGame(w =>
        {
            root = w.CreateObject("Root");
            a = w.CreateObject("A", root);
            b = w.CreateObject("B", root);
            c = w.CreateObject("C", root);
        });
        return (game, root!, a!, b!, c!);
    }

    private static string[] Names(SceneObject o) => o.Children.Select(c => c.Name).ToArray();

    [Fact]
    public void Children_keep_the_order_they_were_added_in_and_know_their_parent_and_path()
    {
        var (game, root, a, _, c) = Tree();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the game.
        using var _g = game;
        var leaf = game.World.CreateObject("Leaf", c);

        Assert.Equal(new[] { "A", "B", "C" }, Names(root));
        Assert.Same(root, a.Parent);
        Assert.Equal(2, c.SiblingIndex);
        Assert.Equal("Root/C/Leaf", leaf.Path);
        Assert.Same(leaf, game.World.FindPath("Root/C/Leaf"));
        // A path given to an object is relative and leaves out its own name, while FindPath starts
        // with the name of the root.
        Assert.Same(leaf, root.Find("C/Leaf"));
        Assert.Null(root.Find("C/Nothing"));
    }

    [Theory]
    [InlineData("last", "B", new[] { "A", "C", "B" })]
    [InlineData("first", "C", new[] { "C", "A", "B" })]
    [InlineData("index 1", "C", new[] { "A", "C", "B" })]
    [InlineData("index 99", "A", new[] { "B", "C", "A" })]
    [InlineData("index -3", "C", new[] { "C", "A", "B" })]
    public void Sibling_moves_reorder_the_children(string move, string which, string[] expected)
    {
        var (game, root, _, _, _) = Tree();
        using var _g = game;
        var o = root.Find(which)!;

        switch (move)
        {
            case "last": o.SetAsLastSibling(); break;
            case "first": o.SetAsFirstSibling(); break;
            // Cuts off the six characters of "index " and parses the rest, so "index -3" gives -3.
            // Values out of range are clamped: 99 puts A last and -3 puts C first.
            default: o.SetSiblingIndex(int.Parse(move["index ".Length..])); break;
        }

        Assert.Equal(expected, Names(root));
        Assert.Equal(Array.IndexOf(expected, which), o.SiblingIndex);
    }

    [Theory]
    [InlineData("last", new[] { "R1", "R3", "R2" })]
    [InlineData("first", new[] { "R2", "R1", "R3" })]
    [InlineData("index 0", new[] { "R2", "R1", "R3" })]
    public void Root_objects_reorder_too_since_roots_draw_in_order(string move, string[] expected)
    {
        using var game = new TestGame(w =>
        {
            w.CreateObject("R1");
            w.CreateObject("R2");
            w.CreateObject("R3");
        });
        // The middle root is used, so a move to either end changes the order.
        var r2 = game.World.Roots[1];

        switch (move)
        {
            case "last": r2.SetAsLastSibling(); break;
            case "first": r2.SetAsFirstSibling(); break;
            // Handles the single index row, whose index is 0, so nothing is parsed.
            default: r2.SetSiblingIndex(0); break;
        }

        Assert.Equal(expected, game.World.Roots.Select(r => r.Name).ToArray());
    }

    [Fact]
    public void Reparenting_moves_the_object_to_the_end_of_its_new_parent_and_refuses_a_loop()
    {
        var (game, root, a, b, _) = Tree();
        using var _g = game;

        a.SetParent(b);

        Assert.Equal(new[] { "B", "C" }, Names(root));
        Assert.Equal(new[] { "A" }, Names(b));
        Assert.True(a.IsDescendantOf(root));
        // A is now below B, so this would close a loop. The check at the end shows that the
        // refused call left A where it was.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(a));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(root));
        Assert.Same(b, a.Parent);

        a.SetParent(null);
        Assert.Contains(a, game.World.Roots);
        Assert.Null(a.Parent);
    }

    [Fact]
    public void Active_in_hierarchy_needs_the_object_and_every_parent_active()
    {
        var (game, root, a, _, _) = Tree();
        using var _g = game;
        var leaf = game.World.CreateObject("Leaf", a);

        root.SetActive(false);
        // Deactivating a parent does not touch the child's own flag, which is why reactivating the
        // root brings the subtree back.
        Assert.True(leaf.ActiveSelf);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.False(a.ActiveInHierarchy);

        root.SetActive(true);
        leaf.SetActive(false);
        // Inactivity passes down only: switching off the leaf leaves its parent active.
        Assert.True(a.ActiveInHierarchy);
        Assert.False(leaf.ActiveInHierarchy);
    }

    [Fact]
    public void A_destroyed_object_reads_as_not_alive_and_leaves_its_parent()
    {
        var (game, root, a, _, _) = Tree();
        using var _g = game;

        game.World.Destroy(a);
        // The destroy is pending until the frame ends, so the object is still alive here.
        Assert.True(a.IsAlive);
        game.Host.Frame();

        Assert.False(a.IsAlive);
        Assert.False(a.ActiveInHierarchy);
        Assert.Equal(new[] { "B", "C" }, Names(root));
        Assert.Null(game.World.Find("A"));
    }
}
