namespace Brenvale.Engine.Ui;

/// <summary>How an image lays its sprite over its rectangle: stretched, in nine slices, or partly filled.</summary>
public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}
