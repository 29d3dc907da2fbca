namespace Brenvale.Game;

/// <summary>Its button starts the wheel unless it is already turning.</summary>
public sealed class TestSpinMove : Component
{
    public SpinMove? spinMove;

    public void ClickStart()
    {
        if (spinMove == null || spinMove.isMove)
            return;
        Log.Info("spin start");
        spinMove.StartMove();
    }
}
