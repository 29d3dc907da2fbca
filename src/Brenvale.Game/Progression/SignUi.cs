namespace Brenvale.Game;

/// <summary>The daily sign-in pop-up.</summary>
public class SignUi : Component
{
    public bool CheckSignin() => NotBuilt.Yet(false);
}
