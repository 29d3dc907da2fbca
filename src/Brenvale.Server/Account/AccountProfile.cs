namespace Brenvale.Server.Account;

/// <summary>The server's copy of one player's progress, stored as one JSON document per account.</summary>
public sealed class AccountProfile
{
    public int Coin { get; set; }
    public int Diamond { get; set; }
    public int Exp { get; set; }
    public int Level { get; set; } = 1;
    public int Stamina { get; set; }
    public int Nowind { get; set; }
    public int Roomin { get; set; }
    public int Bullseye { get; set; }
    public int Stopmove { get; set; }

    /// <summary>The paid total, in the store's currency.</summary>
    public double IapTotal { get; set; }
    public int LeagueLev { get; set; } = 1;
    public int Norm { get; set; }
    public int Epic { get; set; }

    /// <summary>Shared by the training records and the mission bitmap.</summary>
    public int TrainVersion { get; set; } = 1;

    /// <summary>False until the training records were first uploaded.</summary>
    public bool TrainUploaded { get; set; }
    public int TrainScore { get; set; }
    public int TrainNewLev { get; set; }
    public int TrainPerfRecv { get; set; }
    public List<int> TrainStars { get; set; } = [];
    public string? MissionBitmap { get; set; }

    public int HeadVersion { get; set; } = 1;

    /// <summary>Owned head indices; null until uploaded or bought.</summary>
    public SortedSet<int>? Heads { get; set; }

    public int AchieveVersion { get; set; } = 1;
    public List<int>? AchieveLevs { get; set; }

    public int TrophyVersion { get; set; } = 1;
    public List<int>? Trophies { get; set; }
    public List<int>? LockStatus { get; set; }

    /// <summary>Card counts and levels by equipment id minus 1; shorter lists are filled with the starter values.</summary>
    public List<int> EquipCounts { get; set; } = [];
    public List<int> EquipLevs { get; set; } = [];

    public int IapVersion { get; set; } = 1;

    /// <summary>Offer states by key ("first", "rmadv", "stage2" ...).</summary>
    public Dictionary<string, int> Offers { get; set; } = [];

    /// <summary>Offer keys that a purchase set; an upload never changes them back.</summary>
    public HashSet<string> SoldOffers { get; set; } = [];

    /// <summary>Statistics by their message key ("winnings", "classicWin" ...).</summary>
    public Dictionary<string, int> Stats { get; set; } = [];

    public string Name { get; set; } = "";
    public int Country { get; set; }
    public int Head { get; set; }
    public int TotalTrophies { get; set; }

    /// <summary>A fresh profile from the game's own defaults and tables.</summary>
    public static AccountProfile Fresh(GameDefaults d)
    {
        var p = new AccountProfile
        {
            Coin = 1500,
            Diamond = 0,
            Exp = 0,
            Level = 1,
            Stamina = 9,
            Nowind = 3,
            Roomin = 3,
            Bullseye = 3,
            Stopmove = 3,
            Norm = 3,
            Epic = 0,
            LeagueLev = 1,
        };
        for (var id = 1; id <= d.EquipCount; id++)
        {
            p.EquipCounts.Add(d.StarterCards(id));
            p.EquipLevs.Add(1);
        }
        foreach (var key in OfferKeys)
            p.Offers[key] = 0;
        p.Offers["rmadv"] = 1;
        for (var stage = 2; stage <= d.StageCount; stage++)
            p.Offers["stage" + stage] = 3;
        foreach (var key in StatKeys)
            p.Stats[key] = 0;
        return p;
    }

    public static readonly string[] OfferKeys =
    [
        "first",
        "tepic",
        "mepic",
        "dblreward",
        "stamina",
        "headgift",
    ];

    public static readonly string[] StatKeys =
    [
        "winnings",
        "clswinnings",
        "rshwinnings",
        "rndwinnings",
        "classicWin",
        "rushWin",
        "roundWin",
        "classicCount",
        "rushCount",
        "roundCount",
        "bestwinsteak",
        "bulleye",
    ];

    /// <summary>Adds cards of one item, growing the lists with starter values as needed.</summary>
    public void AddCards(GameDefaults d, int equipId, int count)
    {
        if (equipId < 1 || equipId > 100_000)
            return;
        Grow(d, equipId);
        EquipCounts[equipId - 1] = Body.Add(EquipCounts[equipId - 1], count);
    }

    public void Grow(GameDefaults d, int length)
    {
        while (EquipCounts.Count < length)
            EquipCounts.Add(d.StarterCards(EquipCounts.Count + 1));
        while (EquipLevs.Count < length)
            EquipLevs.Add(1);
    }
}
