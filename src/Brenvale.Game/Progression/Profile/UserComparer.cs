namespace Brenvale.Game;

/// <summary>Orders social-network friends for the friends' leaderboard: the highest score first.</summary>
public class UserComparer : IComparer<FacebookUserInfo>
{
    public int Compare(FacebookUserInfo? x, FacebookUserInfo? y) =>
        (y?.score ?? 0) - (x?.score ?? 0);
}
