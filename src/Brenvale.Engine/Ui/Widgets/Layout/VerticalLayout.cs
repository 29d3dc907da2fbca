namespace Brenvale.Engine.Ui;

/// <summary>Stacks its children top to bottom.</summary>
public class VerticalLayout : LinearLayout
{
    protected override bool IsVertical => true;
}
