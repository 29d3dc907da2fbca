namespace Brenvale.Game;

/// <summary>A social-network login button.</summary>
public class FacebookLoginUi : Component
{
    /// <summary>Raised after a successful login.</summary>
    public event EventHandler? fbLoginEvent;

    public void Init(TopUiManager? topUi) => NotBuilt.Yet();

    public void ClickBtnLoginFb() => NotBuilt.Yet();

    protected void RaiseLogin() => fbLoginEvent?.Invoke(this, EventArgs.Empty);
}
