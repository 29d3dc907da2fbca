namespace Brenvale.Server.Rooms;

/// <summary>The running score of an online match: arrows, set totals, cups and who has won.</summary>
sealed class MatchScore
{
    public const int Win = 0;
    public const int Draw = 1;
    public const int Fail = 2;

    /// <summary>Regular sets; every later set is a one-round shoot-off.</summary>
    public const int RegularSets = 3;

    readonly int[] setTotals = new int[2];
    readonly float[] setOffsets = [-1f, -1f];
    public int[] Cups { get; } = new int[2];
    public int Set { get; private set; } = 1;
    public int Round { get; private set; } = 1;
    public int Turn { get; private set; } = 1;

    /// <summary>Player id (1 or 2) of the winner once the match is decided, else 0.</summary>
    public int Winner { get; private set; }

    public int RoundsInSet => Set <= RegularSets ? 2 : 1;
    public bool IsLastTurnOfSet => Turn == 2 && Round == RoundsInSet;

    /// <summary>Records one arrow of the player; an offset of -1 is a miss or a turn lost to the clock.</summary>
    public void Record(int playerId, int score, float offset)
    {
        setTotals[playerId - 1] += Math.Max(0, score);
        if (Set > RegularSets)
            setOffsets[playerId - 1] = offset;
    }

    public void NextTurn()
    {
        if (Turn == 1)
            Turn = 2;
        else
        {
            Turn = 1;
            Round++;
        }
    }

    /// <summary>Ends the set: the result of each player (by id), their totals and offsets; decides the match when it can.</summary>
    public (int[] Results, int[] Totals, float[] Offsets) FinishSet()
    {
        var a = Compare();
        int[] results = a switch
        {
            > 0 => [Win, Fail],
            < 0 => [Fail, Win],
            _ => [Draw, Draw],
        };
        var outcome = (results, (int[])setTotals.Clone(), (float[])setOffsets.Clone());
        if (Set <= RegularSets)
        {
            // A drawn set gives a cup to each player.
            for (var i = 0; i < 2; i++)
                if (results[i] != Fail)
                    Cups[i]++;
            var lead = Cups[0] - Cups[1];
            if ((Set == 2 && Math.Abs(lead) >= 2) || (Set == RegularSets && lead != 0))
                Winner = lead > 0 ? 1 : 2;
        }
        else if (a != 0)
            Winner = a > 0 ? 1 : 2;
        return outcome;
    }

    public void NextSet()
    {
        Set++;
        Round = 1;
        Turn = 1;
        Array.Clear(setTotals);
        setOffsets[0] = setOffsets[1] = -1f;
    }

    /// <summary>Positive when player 1 has the better set: the higher total, or in a shoot-off the arrow nearer the centre.</summary>
    int Compare()
    {
        if (Set <= RegularSets)
            return setTotals[0].CompareTo(setTotals[1]);
        var (o1, o2) = (setOffsets[0], setOffsets[1]);
        if (o1 < 0 && o2 < 0)
            return 0;
        if (o1 < 0)
            return -1;
        if (o2 < 0)
            return 1;
        return o2.CompareTo(o1);
    }
}
