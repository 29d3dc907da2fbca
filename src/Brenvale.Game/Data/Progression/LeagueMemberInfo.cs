namespace Brenvale.Game;

/// <summary>A member of the player's weekly league: name, winnings, country and head.</summary>
public sealed class LeagueMemberInfo
{
    public string? name;
    public int winning;

    /// <summary>Index into the country list.</summary>
    public int country;

    /// <summary>Index of the avatar head.</summary>
    public int head;
    public int lastWinning;
    public int maxWinning;

    public LeagueMemberInfo() { }

    public LeagueMemberInfo(string? name, int winning, int country, int head)
    {
        this.name = name;
        this.winning = winning;
        this.country = country;
        this.head = head;
    }
}
