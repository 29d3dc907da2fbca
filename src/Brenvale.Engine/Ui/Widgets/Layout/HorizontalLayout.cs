namespace Brenvale.Engine.Ui;

/// <summary>Lines its children up left to right.</summary>
public class HorizontalLayout : LinearLayout
{
    protected override bool IsVertical => false;
}
