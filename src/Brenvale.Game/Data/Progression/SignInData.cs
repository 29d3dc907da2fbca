namespace Brenvale.Game;

/// <summary>The reward of one sign-in day.</summary>
public sealed class SignInData
{
    public int id;
    public AwardType awtype;

    /// <summary>The amount, or the item id of an item reward.</summary>
    public int award;
}
