namespace Brenvale.Game;

/// <summary>Two test buttons that call whatever handlers were registered on them.</summary>
public sealed class TestActionUI : Component
{
    public Action? clickAction1;
    public Action<string>? clickAction2;

    public void RegisterNoparam(Action action) => clickAction1 = action;

    public void RegisterStrparam(Action<string> action) => clickAction2 = action;

    public void ClickBtnNoParam() => clickAction1?.Invoke();

    public void ClickBtnStrParam() => clickAction2?.Invoke("click string param");
}
