namespace Brenvale.Engine.Ui;

/// <summary>How a control stands toward the pointer: at rest, under it, held by it, or switched off.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
