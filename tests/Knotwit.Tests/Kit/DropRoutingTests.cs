using System.Numerics;
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Kit;

public class DropRoutingTests
{
    /// <summary>A level root catching drops, with a plain picture, an item slot and a return controller
    /// side by side, and a draggable piece whose drop and drag end are logged in order.</summary>
    private sealed class Board : IDisposable
    {
        public readonly KitStage Stage = new();
        public readonly DropCatcher Level;
        public readonly DragDrop Piece;
        public readonly List<string> Order = new();

        public Board()
        {
            var root = UiKitElement("Level", 0, 0, 720, 1280);
            Level = root.AddComponent<DropCatcher>();
            Level.Record = Order.Add;
            Stage.Element("Plain", -200, 200, root);
            Stage.Element("Slot", 0, 200, root).AddComponent<ItemSlot>();
            var ret = Stage.Element("Return", 200, 200, root).AddComponent<DragReturnController>();
            ret.Tag = "Other";
            ret.DragableBallPos = new Vector3(200, 200, 0);
            Stage.Element("Nested", -200, -200, root);
            Stage.Element("Inner", 0, 0, root.Find("Nested")!, 50);
            Piece = Stage.Draggable("Piece", 0, -400, root);
            Piece.OnDrop.AddListener(() => Order.Add("drag end"));
            Stage.Host.Frame();
        }

        private SceneObject UiKitElement(string name, float x, float y, float w, float h) =>
            UI.UiKit.Element(Stage.World, Stage.Canvas, name, x, y, w, h);

        public void Dispose() => Stage.Dispose();
    }

    [Theory]
    [InlineData("Plain", true)]     // any hit-testable child passes the drop up to the level
    [InlineData("Inner", true)]     // also from deeper down
    [InlineData("Slot", false)]     // an item slot keeps it
    [InlineData("Return", false)]   // so does a return controller
    public void A_drop_reaches_the_level_unless_a_drop_target_lies_in_between(string target, bool reachesLevel)
    {
        using var board = new Board();
        var to = board.Stage.Host.CanvasPointOf(board.Stage.World.Find(target)!);
        board.Stage.Host.Drag(new Vector2(0, -400), to, 0.3f);
        Assert.Equal(reachesLevel ? 1 : 0, board.Level.Dropped.Count);
        if (reachesLevel)
        {
            Assert.Same(board.Piece.Object, board.Level.Dropped[0]);
            Assert.Equal(["drop", "drag end"], board.Order);
        }
        else Assert.Equal(["drag end"], board.Order);
    }

    [Fact]
    public void Released_over_the_level_background_only_the_level_root_hears_it_and_the_piece_stays()
    {
        using var board = new Board();
        var level = board.Level.Object;
        level.AddComponent<Image>().Color = Color.White;
        board.Stage.Host.Drag(new Vector2(0, -400), new Vector2(100, -100), 0.3f);
        Assert.Single(board.Level.Dropped);
        Assert.Equal(new Vector2(100, -100), KitStage.Anchored(board.Piece.Object));
    }
}
