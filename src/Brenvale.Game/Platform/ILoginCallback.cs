namespace Brenvale.Game;

/// <summary>A screen that starts a platform sign-in and refreshes the player's card once it succeeded.</summary>
public interface ILoginCallback
{
    void RefeshSelfWhenLoginSuc();
}
