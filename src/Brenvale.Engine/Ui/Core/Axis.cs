namespace Brenvale.Engine.Ui;

/// <summary>A direction on the screen: across or up and down.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
