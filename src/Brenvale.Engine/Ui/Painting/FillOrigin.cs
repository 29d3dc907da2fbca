namespace Brenvale.Engine.Ui;

/// <summary>Where a fill starts: for bars the left/bottom or right/top end; for a sweep the bottom, left, top or right.</summary>
public enum FillOrigin
{
    /// <summary>Left for a horizontal bar, bottom for a vertical bar or a sweep.</summary>
    Start,

    /// <summary>Right for a horizontal bar, top for a vertical bar, left for a sweep.</summary>
    End,

    /// <summary>Top, for a sweep.</summary>
    Top,

    /// <summary>Right, for a sweep.</summary>
    Right,
}
