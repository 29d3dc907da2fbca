using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The base of the offer buttons that open an offer pop-up.</summary>
public class GiftPushBtnBase : Component
{
    public Text? txtName;
    public Image? btmCutdown;

    public virtual void Init() { }

    public virtual void SetName() { }

    public virtual void StartCutdown() { }

    public virtual void ClickBtnPushBorder() { }
}
