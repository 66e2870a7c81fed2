/*
 * Recomputes the whole grid on Awake and again in every LateUpdate, so added, removed or hidden
 * children are picked up without a notification. Arrange first counts the children that take part,
 * derives the block size from that count, then places them in child order.
 */
using System.Numerics;

namespace Knotwit.Engine;

/// <summary>Lays out the active children in rows of cells, left to right and top to bottom, the whole block
/// centred in the element's rectangle.</summary>
public sealed class GridLayout : Component, ILateUpdate
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    public override void Awake() => Arrange();

    public void LateUpdate() => Arrange();

    public void Arrange()
    {
        var rect = Object.GetComponent<RectTransform>();
        if (rect is null) return;
        var children = Object.Children;
        var n = 0;
        for (var i = 0; i < children.Count; i++) if (children[i].ActiveSelf && children[i].IsAlive) n++;
        if (n == 0) return;
        // n cells need only n - 1 gaps, hence the extra spacing: width 320, cell 100 and gap 10
        // give 330 / 110 = 3. At least one column is kept when the rectangle is too narrow.
        var perRow = Math.Max(1, (int)MathF.Floor((rect.Width + Spacing.X) / (CellSize.X + Spacing.X)));
        var cols = Math.Min(perRow, n);
        // Rounds up: 7 children at 3 per row give 9 / 3 = 3 rows.
        var rows = (n + perRow - 1) / perRow;
        var blockW = cols * CellSize.X + (cols - 1) * Spacing.X;
        var blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var k = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf || !c.IsAlive) continue;
            var row = k / perRow;
            var col = k % perRow;
            // Gives the cell's centre: for a block 320 wide, columns sit at -110, 0 and 110.
            var x = -blockW / 2 + CellSize.X / 2 + col * (CellSize.X + Spacing.X);
            var y = blockH / 2 - CellSize.Y / 2 - row * (CellSize.Y + Spacing.Y);
            if (c.LocalPosition.X != x || c.LocalPosition.Y != y) c.LocalPosition = new Vector3(x, y, c.LocalPosition.Z);
            var r = c.GetComponent<RectTransform>();
            if (r is not null && r.Size != CellSize) r.Size = CellSize;
            k++;
        }
    }
}
