namespace Brenvale.Game;

/// <summary>Registers logging handlers on a <see cref="TestActionUI"/> and swaps the first for another.</summary>
public sealed class TestAction : Component
{
    public TestActionUI? ui;

    protected override void Start()
    {
        ui?.RegisterNoparam(ClickNoParam1);
        ui?.RegisterStrparam(text => Log.Info(text));
    }

    public void ClickLoad1() => ui?.RegisterNoparam(ClickNoParam1);

    public void ClickLoad2() => ui?.RegisterNoparam(ClickNoParam2);

    static void ClickNoParam1() => Log.Info("click no param1 now!");

    static void ClickNoParam2() => Log.Info("click no param2 now!");
}
