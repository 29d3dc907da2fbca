namespace Brenvale.Engine.Ui;

/// <summary>Which way a slider or scrollbar grows from its lowest value to its highest.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
