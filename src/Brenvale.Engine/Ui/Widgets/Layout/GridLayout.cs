namespace Brenvale.Engine.Ui;

/// <summary>Places its children in cells of one size, row by row from the top left.</summary>
public class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Gaps between columns (x) and rows (y), in design units.</summary>
    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>The column or row count for a fixed constraint.</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Whether cells fill columns first (top to bottom) instead of rows.</summary>
    public bool ColumnsFirst { get; set; }

    public override void Apply()
    {
        if (!IsActiveAndEnabled)
            return;
        var kids = Children();
        var room =
            Self.Size - new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        int n = kids.Count;
        int cols,
            rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Max(1, ConstraintCount);
                rows = (n + cols - 1) / cols;
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                cols = (n + rows - 1) / rows;
                break;
            default:
                cols = Math.Max(
                    1,
                    (int)MathF.Floor((room.X + Spacing.X + 0.001f) / (CellSize.X + Spacing.X))
                );
                rows = (n + cols - 1) / cols;
                break;
        }
        cols = Math.Max(1, Math.Min(cols, Math.Max(1, ColumnsFirst ? cols : n)));
        var block = new Vector2(
            Math.Min(cols, Math.Max(1, n)) * (CellSize.X + Spacing.X) - Spacing.X,
            rows * (CellSize.Y + Spacing.Y) - Spacing.Y
        );
        if (n == 0)
            block = Vector2.Zero;
        // A fitted grid takes its height from its rows, but keeps its width: its block is still aligned across it.
        var aligned = Align(block, room);
        var offset = FitContent ? new Vector2(aligned.X, 0) : aligned;
        for (int i = 0; i < n; i++)
        {
            int col = ColumnsFirst ? i / Math.Max(1, rows) : i % cols;
            int row = ColumnsFirst ? i % Math.Max(1, rows) : i / cols;
            float x = Padding.Left + offset.X + col * (CellSize.X + Spacing.X);
            float y = Padding.Top + offset.Y + row * (CellSize.Y + Spacing.Y);
            Place(kids[i], x, y, CellSize);
        }
        Fit(
            block + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom),
            width: false,
            height: true
        );
    }
}
