/*
 * Checks the two ways of making objects from a pattern: a Template delegate that builds anew on
 * each call, and World.Clone, which copies an existing subtree. Most clone tests start from
 * BuildRow, whose Row component holds references into the subtree, to itself and to an object
 * outside it. They compare the copy with the original, or change the copy and look for effects on
 * the original. Row copies its own lists in OnCloned, while Forgetful leaves its list alone and
 * makes the clone fail.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Scene;

public class TemplateAndCloneTests
{
    /// <summary>
    /// The fields cover the cases a clone must tell apart: references inside and outside the
    /// subtree, a reference to itself, lists, an array and plain values.
    /// </summary>
    private sealed class Row : Component
    {
        public SceneObject? FirstCell;
        public Row? Self;
        public SceneObject? Outside;
        public List<SceneObject> Cells = new();
        public Component[] Parts = [];
        public List<int> Scores = new();
        public int Number;
        /// <summary>
        /// Stays -1 until Awake runs, then keeps the Number seen at that moment, which shows
        /// whether field values were in place before Awake.
        /// </summary>
        public int AwakeSawNumber = -1;
        public override void Awake() => AwakeSawNumber = Number;

        /// <summary>
        /// Gives the copy lists of its own. Without this step the copy would share them with the
        /// original, which the clone refuses, as the Forgetful test shows. Cells holds scene
        /// objects, so its copy must also name the cloned cells.
        /// </summary>
        protected internal override void OnCloned(Component original, CloneMap map)
        {
            Cells = map.Copy(Cells);
            Scores = map.Copy(Scores);
        }
    }

    /// <summary>Holds a list and forgets to copy it.</summary>
    private sealed class Forgetful : Component
    {
        public List<string> Names = ["a"];
    }

    [Fact]
    public void A_template_builds_under_the_given_parent_each_time_it_is_instantiated()
    {
        using var game = new TestGame(w => w.CreateObject("Board"));
        var board = game.World.Find("Board")!;
        Template cell = (w, parent) =>
        {
            var o = w.CreateObject("Cell", parent);
            o.LocalPosition = new Vector3(5, 0, 0);
            w.CreateObject("Mark", o);
            return o;
        };

        var a = game.World.Instantiate(cell, board);
        var b = game.World.Instantiate(cell, board);

        Assert.NotSame(a, b);
        Assert.Equal(new[] { a, b }, board.Children);
        // World and local position agree here because the board itself stays at the origin.
        Assert.Equal(new Vector3(5, 0, 0), b.Position);
        Assert.Single(b.Children);
    }

    /// <summary>
    /// Number is set only after AddComponent, so an Awake run at that point sees 0. A 9 in a copy's
    /// AwakeSawNumber therefore comes from the copy's own Awake.
    /// </summary>
    private static SceneObject BuildRow(World w, SceneObject outside)
    {
        var row = w.CreateObject("Row");
        row.Tag = "Rows";
        row.LocalPosition = new Vector3(1, 2, 0);
        row.LocalEulerAngles = new Vector3(0, 0, 45);
        row.LocalScale = new Vector3(2, 2, 1);
        var c1 = w.CreateObject("Cell1", row);
        var c2 = w.CreateObject("Cell2", row);
        c2.SetActive(false);
        c1.AddComponent<RectTransform>().Size = new Vector2(10, 20);
        var r = row.AddComponent<Row>();
        r.FirstCell = c1;
        r.Self = r;
        r.Outside = outside;
        r.Cells.AddRange([c1, c2]);
        r.Parts = [c1.GetComponent<RectTransform>()!];
        r.Scores.Add(3);
        r.Number = 9;
        return row;
    }

    [Fact]
    public void A_clone_copies_the_subtree_with_names_tags_placement_active_flags_and_field_values()
    {
        using var game = new TestGame(_ => { });
        var w = game.World;
        var original = BuildRow(w, w.CreateObject("Outside"));

        var copy = w.Clone(original);

        Assert.Equal("Row", copy.Name);
        Assert.Equal("Rows", copy.Tag);
        Assert.Equal(original.LocalPosition, copy.LocalPosition);
        Assert.Equal(original.LocalEulerAngles, copy.LocalEulerAngles);
        Assert.Equal(original.LocalScale, copy.LocalScale);
        Assert.Equal(new[] { "Cell1", "Cell2" }, copy.Children.Select(c => c.Name));
        Assert.False(copy.Children[1].ActiveSelf);
        Assert.Equal(new Vector2(10, 20), copy.Children[0].GetComponent<RectTransform>()!.Size);
        var row = copy.GetComponent<Row>()!;
        Assert.Equal(9, row.Number);
        Assert.Equal(9, row.AwakeSawNumber);
    }

    [Fact]
    public void References_into_the_cloned_subtree_point_at_the_copies_and_others_stay()
    {
        using var game = new TestGame(_ => { });
        var w = game.World;
        var outside = w.CreateObject("Outside");
        var original = BuildRow(w, outside);

        var copy = w.Clone(original);
        var row = copy.GetComponent<Row>()!;

        Assert.Same(copy.Children[0], row.FirstCell);
        Assert.Same(row, row.Self);
        Assert.Same(outside, row.Outside);
        Assert.Equal(copy.Children, row.Cells);
        // Parts is not touched in OnCloned, so the clone itself must give the copy an array that
        // points at the cloned component.
        Assert.Same(copy.Children[0].GetComponent<RectTransform>(), Assert.Single(row.Parts));
    }

    [Fact]
    public void A_clone_shares_no_list_or_state_with_the_original()
    {
        using var game = new TestGame(_ => { });
        var w = game.World;
        var original = BuildRow(w, w.CreateObject("Outside"));
        var button = original.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var animator = original.AddComponent<Animator>().AddState(new AnimationState("Idle", 1, (_, _) => { }));

        var copy = w.Clone(original);
        var row = copy.GetComponent<Row>()!;
        // From here on only the copy is changed; the checks below look for traces of that in the
        // original.
        row.Scores.Add(4);
        row.Cells.Clear();
        copy.Children[0].LocalPosition = new Vector3(7, 7, 0);
        copy.GetComponent<Button>()!.OnClick.AddListener(() => clicks += 100);
        copy.GetComponent<Animator>()!.AddState(new AnimationState("Jump", 1, (_, _) => { }));

        var orig = original.GetComponent<Row>()!;
        Assert.Equal(new[] { 3 }, orig.Scores);
        Assert.Equal(2, orig.Cells.Count);
        Assert.Equal(Vector3.Zero, original.Children[0].LocalPosition);
        button.OnClick.Invoke();
        // One click comes from the original's listener. A listener list shared with the copy would
        // give 101.
        Assert.Equal(1, clicks);
        Assert.True(copy.GetComponent<Animator>()!.HasState("Idle"));
        Assert.False(animator.HasState("Jump"));
    }

    /// <summary>
    /// Both cases start from the local position (1, 0, 0), although the holder puts the original at
    /// (11, 0, 0) in the world. With false it stays local, so the target at (0, 5, 0) moves the
    /// copy to (1, 5, 0). With true the same numbers are taken as the world position, and the copy
    /// stands at (1, 0, 0).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clone_under_a_parent_keeps_its_local_or_its_world_placement(bool worldPositionStays)
    {
        using var game = new TestGame(_ => { });
        var w = game.World;
        var holder = w.CreateObject("Holder");
        var original = w.CreateObject("Item", holder);
        original.LocalPosition = new Vector3(1, 0, 0);
        holder.LocalPosition = new Vector3(10, 0, 0);
        var target = w.CreateObject("Target");
        target.LocalPosition = new Vector3(0, 5, 0);

        var copy = w.Clone(original, target, worldPositionStays);

        Assert.Same(target, copy.Parent);
        Assert.Equal(worldPositionStays ? new Vector3(1, 0, 0) : new Vector3(1, 5, 0), copy.Position);
    }

    [Fact]
    public void A_copied_inactive_child_waits_for_activation_before_its_creation_step()
    {
        using var game = new TestGame(_ => { });
        var w = game.World;
        var original = w.CreateObject("Panel");
        var hidden = w.CreateObject("Hidden", original);
        hidden.SetActive(false);
        // Added while the object is inactive, so Awake is held back and the original's
        // AwakeSawNumber is still -1 when it is cloned.
        hidden.AddComponent<Row>().Number = 5;

        var copy = w.Clone(original);
        var row = copy.Children[0].GetComponent<Row>()!;

        Assert.Equal(-1, row.AwakeSawNumber);
        // Awake must run within this call, as no frame is stepped before the next check.
        copy.Children[0].SetActive(true);
        Assert.Equal(5, row.AwakeSawNumber);
    }

    [Fact]
    public void A_component_that_would_share_a_list_with_its_copy_stops_the_clone_naming_the_field()
    {
        using var game = new TestGame(_ => { });
        var original = game.World.CreateObject("Holder");
        original.AddComponent<Forgetful>();

        var e = Assert.Throws<InvalidOperationException>(() => game.World.Clone(original));

        // The message names type and field, which leads straight to the OnCloned that has to copy
        // the list.
        Assert.Contains("Forgetful.Names", e.Message);
    }
}
