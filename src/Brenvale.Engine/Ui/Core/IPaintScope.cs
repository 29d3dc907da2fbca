namespace Brenvale.Engine.Ui;

/// <summary>A component that wraps the painting of its object's subtree (a mask clips it).</summary>
public interface IPaintScope
{
    void BeginPaint(UiPainter painter);

    void EndPaint(UiPainter painter);
}
