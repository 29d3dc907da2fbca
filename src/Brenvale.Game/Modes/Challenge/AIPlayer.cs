/*
 * Plans a simulated player's whole challenge in advance and plays it back one shot at a time.
 * InitData starts a fresh run; InitLevData, called once level is set, draws a ring total, splits
 * it into faults, nines, tens and perfects, and has OrderPool put them in shooting order in
 * arrowRst. SimulateOneShoot then reads that list at totalArrows and books rings and arrows in
 * aiChallengeData until the stock is spent. Planning reads fullArrowCounts and fullRings from
 * ChallengeDataManager, so both must be filled first. IsNormPlayer and the Cal methods that take a
 * difficulty draw from the norm fields instead of the plan.
 */
namespace Brenvale.Game;

/// <summary>One simulated challenge player: its level, its planned results and its run.</summary>
public class AIPlayer
{
    public int id;

    /// <summary>Chance in percent of a normal shot in the per-shot model.</summary>
    public int normPlayProb = 100;

    /// <summary>Spread of a normal shot in the per-shot model.</summary>
    public int normFluctuateRange = 1;

    /// <summary>Percent by which difficulty is damped in the per-shot model.</summary>
    public int diffcultResistance;
    /// <summary>
    /// The target InitLevData drew for the plan; the rings actually shot add up separately in
    /// aiChallengeData.totalRings.
    /// </summary>
    public int preTotalRings;
    public int preTotalArrowCount;

    /// <summary>The planned results in shooting order: 0 to 10 rings, 11 a perfect.</summary>
    public List<int> arrowRst = [];

    /// <summary>Ring band 1 to 7.</summary>
    public int level = 1;
    public string playerName = "";
    public ChallegeAIData aiChallengeData = new();

    public void InitData(int index) => InitData(index, "Player " + Invariant.Text(index + 1));

    /// <summary>
    /// Redraws the norm fields and replaces the run, but leaves level and arrowRst alone, so a new
    /// plan needs a call to InitLevData.
    /// </summary>
    public void InitData(int index, string name)
    {
        id = index;
        normPlayProb = Rng.Range(GameConfig.minNormPlayProb, GameConfig.maxNormPlayProb);
        normFluctuateRange = Rng.Range(
            GameConfig.minNormFluctuateRange,
            GameConfig.maxNormFluctuateRange
        );
        diffcultResistance = Rng.Range(
            GameConfig.minDiffcultResistance,
            GameConfig.maxDiffcultResistance
        );
        playerName = name;
        aiChallengeData = new ChallegeAIData
        {
            round = 0,
            surplusArrowCount = GameConfig.challengeArrowCount,
        };
    }

    /// <summary>
    /// Stock, ring total and totalArrows carry over between rounds; totalArrows must, because it is
    /// the reading position in arrowRst.
    /// </summary>
    public void RefreshAiRoundData()
    {
        aiChallengeData.round = ChallengeDataManager.curIndex;
        aiChallengeData.curRoundArrows = 0;
    }

    /// <summary>One shot from the planned list; <paramref name="difficulty"/> is not used.</summary>
    public void SimulateOneShoot(float difficulty)
    {
        var d = aiChallengeData;
        if (d.isFinish)
            return;
        // Read before totalArrows goes up, so the first shot takes arrowRst[0].
        var x = CalOneShootResult();
        d.surplusArrowCount--;
        var earned = 0;
        if (x is 9 or 10)
        {
            earned = GameConfig.addArrowWhenGood;
            d.isCurArrowPerf = false;
        }
        else if (x == 11)
        {
            earned = GameConfig.addArrowWhenPerf;
            d.isCurArrowPerf = true;
            // 11 only marks a perfect in the plan; it scores 10 rings.
            x = 10;
        }
        d.curArrowRing = x;
        d.totalRings += x;
        d.surplusArrowCount += earned;
        d.round = ChallengeDataManager.curIndex;
        d.curRoundArrows++;
        d.totalArrows++;
        // Tested after the earned arrows are added, so a good last arrow can keep the run going.
        if (d.surplusArrowCount <= 0)
            d.isFinish = true;
    }

    /// <summary>
    /// Past the end of the plan a shot is 0 rings, which earns nothing, so any stock left over runs
    /// down to the finish.
    /// </summary>
    public int CalOneShootResult() =>
        aiChallengeData.totalArrows < arrowRst.Count ? arrowRst[aiChallengeData.totalArrows] : 0;

    // ---- the planned list ----

    /// <summary>Draws a ring total from the level's band and plans the results of a run that reaches it.</summary>
    public void InitLevData()
    {
        // Emptied before the level check: a level outside the table leaves no plan, and its shots
        // all score 0.
        arrowRst = [];
        var bounds = GameConfig.challegeLevValue;
        var lv = level;
        if (lv > bounds.Length || lv < 1)
            return;
        var c = GameConfig.challengeArrowCount;
        var f = ChallengeDataManager.fullArrowCounts;
        // The upper bound is exclusive, which agrees with GetPlayerLev: a total equal to a
        // threshold belongs to the next band.
        var r = Rng.Range(lv >= 2 ? bounds[lv - 2] : 0, bounds[lv - 1]);
        preTotalRings = r;
        Log.Info("preTotalRings=" + Invariant.Text(r));
        // The fewest shots that can hold r rings, plus some slack: r = 305 needs 31, and a slack
        // of 3 makes 34. Close to the full total the slack may be 0.
        var a =
            (r + 9) / 10
            + (r < ChallengeDataManager.fullRings - 3 ? Rng.Range(1, 5) : Rng.Range(0, 3));
        var n =
            a > f ? f
            : a < c ? c
            : a;
        preTotalArrowCount = n;
        // d is the number of rings the plan must lose against all tens, diff the number of arrows
        // it must earn beyond the starting stock. With n = 34, r = 305 and c = 10, they are 35 and
        // 24.
        var d = 10 * n - r;
        var diff = n - c;

        // k counts the earning shots, nine or better. A fault loses at least 2 rings, so at most d
        // / 2 shots can be faults; and k perfects earn 2 arrows each, so k must be at least half
        // of diff, rounded up. In the example: max(34 - 17, 12) = 17.
        var lowerK = Math.Max(n - d / 2, diff > 0 && diff % 2 == 1 ? diff / 2 + 1 : diff / 2);
        var upperK = n == f ? Math.Max(n - d / 10, diff) : diff;
        var k = lowerK == upperK ? lowerK : Rng.Range(lowerK, upperK + 1);
        var faults = n - k;
        Log.Info(
            "realAddCount = :" + Invariant.Text(k) + " notAddCount = :" + Invariant.Text(faults)
        );

        // The range of nines and tens together; the other earning shots are perfects.
        int gLow,
            gHigh;
        // Short of the full arrow count the stock must end at exactly 0, which fixes the nines and
        // tens at c + 2k - n. With k = 20 that is 10 + 40 - 34 = 16, leaving 4 perfects and 14
        // faults: 10 - 14 + 4 = 0. At the full count arrows may be left over, so a range is
        // allowed.
        if (n != f)
            gLow = gHigh = c + 2 * k - n;
        else if (2 * k < diff)
            gLow = gHigh = -1;
        else
        {
            gLow = 0;
            gHigh = Math.Min(k, 2 * k - diff);
        }
        int g,
            nines,
            tens;
        if (d <= 10 * faults)
        {
            g = gLow == gHigh ? gLow : Rng.Range(gLow, Math.Min(gHigh, d - 2 * faults) + 1);
            nines = Rng.Range(0, Math.Max(g, 0) + 1);
            tens = g - nines;
        }
        else
        {
            // Faults of 0 rings lose only 10 each; the m rings still to lose must come from nines,
            // at 1 each.
            var m = d - 10 * faults;
            if (gHigh <= m)
            {
                nines = gHigh;
                tens = 0;
                g = gHigh;
            }
            else
            {
                g = Rng.Range(m, gHigh + 1);
                nines = m;
                tens = g - m;
            }
        }
        var perfects = k - g;

        var pool = new List<int>();
        var s = d - nines;
        // Shares the s lost rings among the faults, 2 to 10 each, with bounds that keep the rest
        // feasible. For s = 30 and 14 faults, the first may lose 2 to 4, as the other 13 need at
        // least 26; losing 3 pools a 7.
        for (var i = 0; i < faults; i++)
        {
            var after = faults - i - 1;
            var lo = Math.Clamp(s - 10 * after, 2, 10);
            var hi = Math.Min(s - 2 * after, 10);
            var v = lo < hi ? Rng.Range(lo, hi + 1) : lo;
            pool.Add(10 - v);
            s -= v;
        }
        for (var i = 0; i < nines; i++)
            pool.Add(9);
        for (var i = 0; i < tens; i++)
            pool.Add(10);
        for (var i = 0; i < perfects; i++)
            pool.Add(11);
        preTotalArrowCount = pool.Count;
        if (nines < 0 || faults < 0 || tens < 0 || perfects < 0)
            Log.Error("error, lastNine or lastTen or lastPerf or lastFault is small than 0");
        OrderPool(pool, faults, nines, tens, perfects);
    }

    /// <summary>Orders the pool so that the stock never runs dry before the last planned shot.</summary>
    void OrderPool(List<int> pool, int faults, int nines, int tens, int perfects)
    {
        var stock = GameConfig.challengeArrowCount;
        var sum = 0;
        var lastNine = Math.Max(nines, 0);
        var lastTen = Math.Max(tens, 0);
        var lastPerf = Math.Max(perfects, 0);
        var lastFault = Math.Max(faults, 0);
        for (var shot = 0; shot < preTotalArrowCount; shot++)
        {
            int value;
            // Once the earning results are used up, -1 sends the shot to the faults.
            var earningLeft = lastNine + lastTen + lastPerf > 0;
            if (!earningLeft)
                value = -1;
            else if (stock == 1)
                value = AddTypeValue(GetAddType(ref lastNine, ref lastTen, ref lastPerf));
            else
            {
                // A draw in the faults' share is also answered with an earning result, so faults
                // come up only after the nines, tens and perfects are gone.
                var r = Rng.Range(0, lastFault + lastNine + lastTen + lastPerf);
                value =
                    r < lastFault
                        ? AddTypeValue(GetAddType(ref lastNine, ref lastTen, ref lastPerf))
                    : r < lastFault + lastNine ? 9
                    : r < lastFault + lastNine + lastTen ? 10
                    : 11;
            }
            int at;
            if (value < 0)
            {
                // Only faults remain: one of them at random.
                var faultsAt = new List<int>();
                // In the pool, 8 or less is a fault; 9, 10 and 11 are the earning results.
                for (var i = 0; i < pool.Count; i++)
                    if (pool[i] <= 8)
                        faultsAt.Add(i);
                at = faultsAt.Count > 0 ? faultsAt[Rng.Range(0, faultsAt.Count)] : -1;
                if (at < 0)
                {
                    Log.Error(
                        "error, index " + Invariant.Text(shot) + " is out of arrowRstNoOrder fault"
                    );
                    arrowRst.Add(0);
                    continue;
                }
                value = pool[at];
                lastFault--;
                stock--;
            }
            else
            {
                at = pool.IndexOf(value);
                if (at < 0)
                {
                    Log.Error(
                        "error, index "
                            + Invariant.Text(shot)
                            + " is out of arrowRstNoOrder "
                            + Invariant.Text(value)
                    );
                    arrowRst.Add(value);
                    continue;
                }
                // A nine or ten pays back the arrow it costs, so stock stays put; a perfect gains
                // one. This counts on a good shot earning 1 arrow and a perfect 2.
                switch (value)
                {
                    case 9:
                        lastNine--;
                        break;
                    case 10:
                        lastTen--;
                        break;
                    default:
                        lastPerf--;
                        stock++;
                        break;
                }
            }
            pool.RemoveAt(at);
            arrowRst.Add(value);
            sum += value == 11 ? 10 : value;
        }
        Log.Info("id :" + Invariant.Text(id) + " realTotalRings = :" + Invariant.Text(sum));
    }

    static int AddTypeValue(int type) =>
        type switch
        {
            0 => 9,
            1 => 10,
            _ => 11,
        };

    /// <summary>Chooses among the earning results left: 0 a nine, 1 a ten, 2 a perfect; the counts are not changed.</summary>
    public int GetAddType(ref int lastNine, ref int lastTen, ref int lastPerf)
    {
        // One of three kinds is rolled with equal chance, whatever the counts; if it is used up,
        // the checks below fall back to a kind that is left. With no tens left, a roll of 1 gives
        // a nine, or else a perfect.
        var t = Rng.Range(0, 3);
        if (t == 0)
        {
            if (lastNine != 0)
                return 0;
            if (lastTen > 0)
                return 1;
        }
        else if (t == 1)
        {
            if (lastTen != 0)
                return 1;
            if (lastNine > 0)
                return 0;
        }
        if (lastPerf != 0)
            return 2;
        if (lastTen > 0)
            return 1;
        return 0;
    }

    // ---- the per-shot model, which no run uses ----

    public int CalOneShootResult(float difficulty) =>
        IsNormPlayer(difficulty) ? CalNormPalyResult(difficulty) : CalFaultPalyResult(difficulty);

    /// <summary>
    /// Difficulty above 1 lowers the threshold, but not below 20. At difficulty 3, resistance 50
    /// and normPlayProb 90, it drops by 2 * 10 * 50 / 100 = 10 to 80.
    /// </summary>
    public bool IsNormPlayer(float difficulty)
    {
        var d = MathF.Max(difficulty, 1);
        var r = Rng.Range(0, 100);
        var p = normPlayProb - (int)MathF.Floor((d - 1) * 10 * (100 - diffcultResistance) / 100);
        if (p <= 20)
            p = 20;
        return r <= p;
    }

    /// <summary>
    /// Draws from the top m results, where 11 is a perfect. With a range of 2, difficulty 3 and
    /// resistance 50, m = 2 + 3 = 5 and the result is 7 to 11; m = 0 would leave nothing to draw
    /// from, so it gives 11.
    /// </summary>
    public int CalNormPalyResult(float difficulty)
    {
        var d = MathF.Max(difficulty, 1);
        var a = (int)MathF.Floor((d - 1) * 3 * (100 - diffcultResistance) / 100);
        var m = Math.Min(normFluctuateRange + a, 11);
        return m == 0 ? 11 : 11 - Rng.Range(0, m);
    }

    /// <summary>
    /// Draws from 0 to 10 - m, below the results a normal shot can give: m = 5 yields 0 to 5. At m
    /// = 11 the range would be empty, so the result is 0.
    /// </summary>
    public int CalFaultPalyResult(float difficulty)
    {
        var a = (int)MathF.Floor((difficulty - 1) * 3 * (100 - diffcultResistance) / 100);
        var m = Math.Min(normFluctuateRange + a, 11);
        return m == 11 ? 0 : Rng.Range(0, 11 - m);
    }
}
