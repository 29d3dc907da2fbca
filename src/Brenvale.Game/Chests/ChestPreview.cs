using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A chest preview whose only button closes it.</summary>
public class ChestPreview : Component
{
    public Button? btnOk;

    public void ClickBtnOk() => UIBaseManager.PopRemoveBorder();

    public void ClickBtnOkBegan() => UIBaseManager.MakeBtnScale(btnOk, true);

    public void ClickBtnOkCancel() => UIBaseManager.MakeBtnScale(btnOk, false);
}
