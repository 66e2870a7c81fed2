/*
 * Checks where a grid layout puts its children and how it sizes them. Grid builds a canvas and a
 * grid of items in one World.Build call and returns the items in child order. The tests read local
 * positions, measured from the grid's centre with y upwards, right after the build or after a
 * frame.
 */
using System.Numerics;
using Knotwit.Engine.Tests.Support;

namespace Knotwit.Engine.Tests.Ui;

public class GridLayoutTests
{
    /// <summary>
    /// The default inactiveIndex of -1 matches no item, so all of them stay active.
    /// </summary>
    private static List<SceneObject> Grid(TestGame game, float width, int count, Vector2 cell, Vector2 spacing, int inactiveIndex = -1)
    {
        var w = game.World;
        var canvas = UiKit.Canvas(w);
        var items = new List<SceneObject>();
        w.Build(() =>
        {
            var grid = UiKit.Element(w, canvas, "Grid", 0, 0, width, 600, image: false);
            for (var i = 0; i < count; i++)
            {
                // The far position and tiny size make sure that the expected values can only come
                // from the layout.
                var o = UiKit.Element(w, grid, $"Item{i}", 999, 999, 1, 1);
                if (i == inactiveIndex) o.SetActive(false);
                items.Add(o);
            }
            var layout = grid.AddComponent<GridLayout>();
            layout.CellSize = cell;
            layout.Spacing = spacing;
        });
        return items;
    }

    /// <summary>
    /// Each row gives the width, the item count and then x, y pairs. At width 400 three cells take
    /// 320, so the first centre is -160 + 50 = -110, and two rows take 210, so the top one is at
    /// 105 - 50 = 55. A short last row keeps to the left columns.
    /// </summary>
    public static TheoryData<float, int, float[]> Layouts => new()
    {
        // width 400, cells 100 with 10 between: three a row, the block centred, rows from the top.
        { 400, 5, [-110, 55, 0, 55, 110, 55, -110, -55, 0, -55] },
        { 400, 2, [-55, 0, 55, 0] },
        { 400, 1, [0, 0] },
        // Too narrow for one cell still gives one a row.
        { 50, 2, [0, 55, 0, -55] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Cells_fill_rows_left_to_right_top_to_bottom_with_the_block_centred(float width, int count, float[] xy)
    {
        using var game = new TestGame();
        var items = Grid(game, width, count, new Vector2(100, 100), new Vector2(10, 10));

        for (var i = 0; i < count; i++)
        {
            Assert.Equal(new Vector3(xy[2 * i], xy[2 * i + 1], 0), items[i].LocalPosition);
            Assert.Equal(new Vector2(100, 100), items[i].GetComponent<RectTransform>()!.Size);
        }
    }

    /// <summary>
    /// Two active cells take 220, giving -60 and 60. The third makes 340, which still fits in 400,
    /// and shifts the outer ones to -120 and 120.
    /// </summary>
    [Fact]
    public void Inactive_children_take_no_cell_and_the_layout_follows_activation_at_the_next_frame()
    {
        using var game = new TestGame();
        var items = Grid(game, 400, 3, new Vector2(100, 50), new Vector2(20, 0), inactiveIndex: 1);

        Assert.Equal(new Vector3(-60, 0, 0), items[0].LocalPosition);
        Assert.Equal(new Vector3(60, 0, 0), items[2].LocalPosition);

        items[1].SetActive(true);
        game.Host.Frame();
        Assert.Equal(new Vector3(-120, 0, 0), items[0].LocalPosition);
        Assert.Equal(new Vector3(0, 0, 0), items[1].LocalPosition);
        Assert.Equal(new Vector3(120, 0, 0), items[2].LocalPosition);
    }
}
