namespace Brenvale.Game;

public partial class LeagueLevDataManager
{
    /// <summary>Makes the 19 simulated members: half made-up "player" numbers, half robots from the roster.</summary>
    public void GeneralNewLeagueMembers(bool isClear)
    {
        var members = leagueMemberInfos.memberDatas;
        if (isClear)
            members.Clear();
        var usedRobots = new HashSet<int>();
        var robotCount = RobotManager.GetRobotCount();
        for (var slot = 0; slot < MemberCount; slot++)
        {
            var member = new LeagueMemberInfo();
            var low = leagueLevel <= 3 ? 50 : 0;
            // A roster with no unused robot left in range makes a "player" member instead of drawing forever.
            var robotsLeft = robotCount - low - usedRobots.Count;
            if (Rng.Range(0, 2) == 1 || robotsLeft <= 0)
            {
                int n;
                do n = Rng.Range(1, 1000000);
                while (n == GameDataManager.userId);
                member.name = "player" + Invariant.Text(n);
                member.head = 1;
                var q = Rng.Range(0, 5);
                if (q <= 1)
                    member.country = Rng.Range(1, 29);
                else if (q <= 3)
                    member.country = Rng.Range(1, CountryManager.GetCountryCount());
                else
                    member.country =
                        CountryManager.selectIndex != 0
                            ? CountryManager.selectIndex
                            : Rng.Range(1, 29);
            }
            else
            {
                int index;
                do index = Rng.Range(low, robotCount);
                while (!usedRobots.Add(index));
                var robot = RobotManager.GetRobot(index);
                member.name = robot.name;
                member.country = robot.country;
                member.head = robot.head;
            }
            member.winning = 0;
            members.Add(member);
        }
        leagueMemberInfos = new LeagueMemberInfolist { memberDatas = members };
    }

    /// <summary>A whole-number factor product, truncated toward zero, in single precision.</summary>
    static int Scale(int value, float factor) => (int)(value * factor);

    /// <summary>Draws each member's target for the week, cut to a multiple of 200, and the two chasers' caps.</summary>
    public void InitMemberLastWinnings()
    {
        var league = GetLeagueData();
        var members = leagueMemberInfos.memberDatas;
        for (var i = 0; i < members.Count; i++)
        {
            var m = members[i];
            var target = i switch
            {
                0 => Scale(league.minWinning1, 1f + 0.01f * Rng.Range(0, 31)),
                1 => Scale(league.minWinning3, 1f + 0.01f * Rng.Range(21, 51)),
                2 => Scale(league.minWinning3, 1f + 0.01f * Rng.Range(0, 21)),
                3 => Scale(league.minWinningProm, 1f + 0.01f * Rng.Range(21, 101)),
                4 => Scale(league.minWinningProm, 1f + 0.01f * Rng.Range(0, 11)),
                <= 11 => Scale(members[i - 1].lastWinning, 1f - 0.02f * Rng.Range(3, 16)),
                _ => Scale(members[i - 1].lastWinning, 1f - 0.05f * Rng.Range(5, 16)),
            };
            if (i == 0)
                m.maxWinning = Scale(league.maxWinning, 1.10f);
            else if (i == 1)
                m.maxWinning = Scale(league.maxWinning, 1f - 0.01f * Rng.Range(10, 15));
            m.lastWinning = Math.Max(0, target / 200 * 200);
        }
    }

    /// <summary>Moves the simulated winnings toward their targets for every tenth of the week since the last refresh;
    /// the two leaders chase the player once the player passes their targets.</summary>
    public void RefreshMemberWinnings()
    {
        var p = GetLeagueFinishPercent();
        var t = Tenth(p);
        var n = t - refreshTimes + 1;
        var player = playerWeekWinning;
        var members = leagueMemberInfos.memberDatas;
        for (var i = 0; i < members.Count; i++)
        {
            var m = members[i];
            var target = m.lastWinning;
            if (i <= 1 && player > target)
            {
                var x = i == 0 ? Rng.Range(0.1f, 0.25f) : Rng.Range(-0.5f, 0.05f);
                m.winning = Math.Min(m.maxWinning, (int)((1 + x) * player));
                continue;
            }
            if (p >= 0.9f)
            {
                m.winning = target;
                continue;
            }
            if (m.winning >= target)
                continue;
            for (var k = 0; k < n; k++)
                m.winning += (int)(
                    target * 0.01f * (p < 0.1f ? Rng.Range(5, 11) : Rng.Range(5, 26))
                );
            m.winning = Math.Min(m.winning, target);
            if (p >= 0.7f && target * 0.5f > m.winning)
                m.winning = (int)(Rng.Range(50f, 61f) * target * 0.01f);
            m.winning = m.winning / 200 * 200;
        }
        Save(PrefKeys.LeagueRankRefreshTimes, refreshTimes = t + 1);
    }

    /// <summary>Orders the members by winnings, highest first, with the game's own quicksort and its tie order.</summary>
    public void OrderMemberInfo()
    {
        orderedMembers = leagueMemberInfos.memberDatas;
        leagueMemberOrdered = [.. Enumerable.Range(0, leagueMemberInfos.memberDatas.Count)];
        QuickSort(leagueMemberOrdered, 0, leagueMemberOrdered.Count - 1);
    }

    int Winning(int index) => leagueMemberInfos.memberDatas[index].winning;

    // The first index of the range is the pivot; holes move from the right end and the left end in turn.
    void QuickSort(List<int> list, int left, int right)
    {
        while (left < right)
        {
            var i = left;
            var j = right;
            var pivot = list[left];
            var pivotWinning = Winning(pivot);
            while (i < j)
            {
                while (i < j && Winning(list[j]) <= pivotWinning)
                    j--;
                list[i] = list[j];
                while (i < j && Winning(list[i]) >= pivotWinning)
                    i++;
                list[j] = list[i];
            }
            list[i] = pivot;
            QuickSort(list, left, i - 1);
            left = i + 1;
        }
    }
}
