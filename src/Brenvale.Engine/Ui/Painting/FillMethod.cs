namespace Brenvale.Engine.Ui;

/// <summary>How a filled image shows part of itself: a bar across, a bar upwards, or a sweep round its centre.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
