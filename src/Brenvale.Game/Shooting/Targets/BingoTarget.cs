/*
 * Keeps a BingoInfo per cell with its number and status, and mirrors the numbers into the maxScore
 * of the child targets, from which hits are scored. Init reads the settings, limits them, deals
 * the numbers and then builds the faces, an order in which each step needs the one before. On a
 * collision the hit point is turned into a cell by ring and sector; the cell's status decides the
 * score, and the result goes to the game control. The status then moves from hide to show, and to
 * ban after a delay, until ResetBingo deals anew.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>
/// The bingo board: sixteen numbered cells in a centre and three rings of five; an arrow scores the number of its
/// cell. Hidden numbers show when hit, and in the Round duel a hit cell is banned two seconds later.
/// </summary>
public class BingoTarget : MultiChildsTargets
{
    /// <summary>Board radius R, metres.</summary>
    public float maxBingoRange = 0.8f;

    /// <summary>The cells, by cell number 0 to 15.</summary>
    public BingoInfo[] bingoInfos = [.. Enumerable.Range(0, 16).Select(_ => new BingoInfo())];
    public bool isBan = true;
    public bool isRandomSort = true;

    /// <summary>Cells that start shown: 1 to 13, or all 16.</summary>
    public int showCount = 7;
    /// <summary>
    /// Counts arrows that land in a cell, banned cells included.
    /// </summary>
    public int bingoHitCount;

    public override void Init()
    {
        base.Init();
        ReadBingoParam();
        LoadBingoInfoConf();
        GeneralBingoInfo();
        GeneralBingoTarget();
    }

    /// <summary>The level's board settings from a <see cref="BingoParam"/> on the layout's first anchor.</summary>
    public void ReadBingoParam()
    {
        var layout = SceneObject.GetComponentInParent<TargetsControl>();
        // The board may stand outside a layout, or the layout may have no anchors or no
        // BingoParam; then banning and random dealing are on and 7 numbers are shown.
        var param =
            layout != null && layout.Transform.ChildCount > 0
                ? layout.Transform.GetChild(0).SceneObject.GetComponent<BingoParam>()
                : null;
        isBan = param?.isBan ?? true;
        isRandomSort = param?.isRandomSort ?? true;
        showCount = param?.showCount ?? 7;
    }

    /// <summary>
    /// Makes fresh cells and brings showCount into range: 14 and 15 become 16, and 0 or less
    /// becomes 1. It has to run after the settings are read and before the deal uses them.
    /// </summary>
    public void LoadBingoInfoConf()
    {
        bingoInfos = [.. Enumerable.Range(0, 16).Select(_ => new BingoInfo())];
        if (showCount > 13)
            showCount = 16;
        if (showCount <= 0)
            showCount = 1;
    }

    /// <summary>Deals the numbers: in order, or at random with 16 and 1 always among the hidden cells.</summary>
    public void GeneralBingoInfo()
    {
        // In order, cell 0 gets 1 and cell 15 gets 16, and showCount plays no part because the
        // whole board is shown.
        var n = bingoInfos.Length;
        if (!isRandomSort)
        {
            for (var i = 0; i < n; i++)
            {
                bingoInfos[i].score = i + 1;
                bingoInfos[i].bingoStatus = BingoStatus.show;
            }
            SetMaxScores();
            return;
        }
        // Holds the cells not yet picked to be shown; after the picking loop it is the list of
        // hidden cells. With showCount 7, nine are left.
        var open = Enumerable.Range(0, n).ToList();
        foreach (var b in bingoInfos)
        {
            b.bingoStatus = BingoStatus.hide;
            // Zero marks a cell without a number, which the last loop looks for.
            b.score = 0;
        }
        for (var k = 0; k < showCount && open.Count > 0; k++)
        {
            var i = Rng.Range(0, open.Count);
            bingoInfos[open[i]].bingoStatus = BingoStatus.show;
            open.RemoveAt(i);
        }
        var numbers = Enumerable.Range(1, n).ToList();
        // One hidden cell gets 16 and another gets 1, and both leave the pool. With 16 cells shown
        // nothing is hidden, so these two numbers are dealt like the rest.
        if (open.Count > 0)
        {
            var top = Rng.Range(0, open.Count);
            bingoInfos[open[top]].score = n;
            open.RemoveAt(top);
            numbers.Remove(n);
            if (open.Count > 0)
            {
                var low = Rng.Range(0, open.Count);
                bingoInfos[open[low]].score = 1;
                numbers.Remove(1);
            }
        }
        foreach (var b in bingoInfos)
        {
            if (b.score != 0)
                continue;
            // A drawn number leaves the pool, so no two cells share one. The pool holds as many
            // numbers as there are cells still at 0.
            var k = Rng.Range(0, numbers.Count);
            b.score = numbers[k];
            numbers.RemoveAt(k);
        }
        SetMaxScores();
    }

    /// <summary>
    /// Has to follow a deal, since CollisionEnterProc pays maxScore and not the BingoInfo score.
    /// The loop stops at the shorter of the two lists.
    /// </summary>
    void SetMaxScores()
    {
        for (var i = 0; i < bingoInfos.Length && i < childTargetParams.Count; i++)
            if (childTargetParams[i] != null)
                childTargetParams[i].maxScore = bingoInfos[i].score;
    }

    /// <summary>Puts each cell's number face under its "scorePos": its number when shown, "random" otherwise.</summary>
    public void GeneralBingoTarget()
    {
        for (var i = 0; i < childTargets.Count && i < bingoInfos.Length; i++)
        {
            // Clears the ban marks of the round before, as this also runs from ResetBingo.
            childTargets[i].Transform.Find("ban")?.SceneObject.SetActive(false);
            ResetChildShowScore(i);
        }
    }

    public void ResetChildShowScore(int i)
    {
        var pos = childTargets[i].Transform.Find("scorePos");
        if (pos == null)
            return;
        // Old faces go first, or a revealed number would lie over the "random" face. The list is
        // copied because destroying children may change the collection being walked.
        foreach (var c in pos.Children.ToList())
            SceneObject.Destroy(c.SceneObject);
        var info = bingoInfos[i];
        // A shown 12 loads "bingo_score_12". If no face can be made, the place stays empty.
        var face = ResourceManager.CreateGameObj(
            "target/bingo_score/bingo_score_"
                + (info.bingoStatus == BingoStatus.show ? Invariant.Text(info.score) : "random")
        );
        if (face == null)
            return;
        face.Transform.SetParent(pos, false);
        face.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// The cell number, or -1 for a hit farther from the centre than the board radius.
    /// </summary>
    public override int CheckHitChildTarget(SceneObject arrow)
    {
        var p = GetSelfHitPoint(arrow);
        return (p - Transform.Position).Length() > maxBingoRange ? -1 : GetBingoHitIndex(p);
    }

    /// <summary>The cell under a point of the board's plane: the ring by the distance, the sector by the angle from straight up.</summary>
    public int GetBingoHitIndex(Vector3 hitPoint)
    {
        var d = hitPoint - Transform.Position;
        var r = d.Length();
        var R = maxBingoRange;
        // The centre is cell 15, and leaving here also keeps a zero-length vector from being
        // normalised below.
        if (r <= 0.25f * R)
            return 15;
        // With a radius of 0.8, cells 0 to 4 lie beyond 0.6, cells 5 to 9 beyond 0.4 and cells 10
        // to 14 beyond 0.2.
        var ring =
            r > 0.75f * R ? 0
            : r > 0.5f * R ? 5
            : 10;
        var u = Vector3.Normalize(d);
        // An angle from an arc cosine runs only from 0 to 180 and can't tell left from right, so
        // the second angle, from the board's right, picks the side. Sectors are 72 degrees wide
        // and run clockwise from the upper left, with 3 at the bottom. A hit 0.5 straight to the
        // right has a = 90 and b = 0, so sector 2 of the middle ring: cell 7.
        var a = AngleDeg(Transform.Up, u);
        var b = AngleDeg(Transform.Right, u);
        int sector;
        if (a < 72)
            sector = b > 90 ? 0 : 1;
        else if (a < 144)
            sector = b > 90 ? 4 : 2;
        else
            sector = 3;
        return ring + sector;
    }

    /// <summary>
    /// The clamp keeps rounding just past 1 or -1 from making the arc cosine NaN.
    /// </summary>
    static float AngleDeg(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), b), -1, 1)) * 180 / MathF.PI;

    public override void HighlightBridle(int ring, int targetIndex)
    {
        if (
            targetIndex < 0
            || targetIndex >= bingoInfos.Length
            || targetIndex >= childTargets.Count
        )
            return;
        // A banned cell doesn't blink.
        if (bingoInfos[targetIndex].bingoStatus == BingoStatus.ban)
            return;
        var h = childTargets[targetIndex].Transform.Find("highlight");
        if (h != null)
            StartRoutine(Blink(h.SceneObject));
    }

    public override void CollisionEnterProc(Collision collision)
    {
        var arrow = collision.SceneObject;
        if (arrow.Tag != "Arrow")
            return;
        AdjustArrowWhenHitBridle(arrow);
        var gc = gameControl;
        if (gc != null)
            gc.isHitBridle = true;
        var isSelf = gc == null || gc.IsSelf(ShooterOf(arrow));
        // These values stand for a miss and for a banned cell: the off-spot score, precision 0 and
        // a distance of 3, passed on as 300.
        var score = scoreWhenOutChildTarget;
        float precision = 0,
            distance = 3;
        var cell = CheckHitChildTarget(arrow);
        if (cell >= 0)
        {
            if (bingoInfos[cell].bingoStatus == BingoStatus.ban)
            {
                MusicManager.PlaySoundWithEvent(SoundEvent.ban);
                gc?.ShowBanBingo();
            }
            else
            {
                // A hidden cell pays its number just like a shown one. For 12 the precision is
                // 12.1 and the distance passed on is 5.
                score = childTargetParams[cell].maxScore;
                precision = score + 0.1f;
                distance = 0.05f;
            }
            HighlightBridle(score, cell);
            ShowHitTargetPaticle(arrow, score);
            // The status was tested above, before this step can change it.
            CheckChildTargetScoreShow(cell);
            StartRoutine(CheckBanChildTargetDelay(cell));
            bingoHitCount += 1;
        }
        if (isSelf)
            DealDailyEvent(score, score);
        Log.Warn("precisionScore=" + Invariant.Text(precision));
        // Without a game control the hit counts as the player's own for the daily event, but
        // nothing is reported further.
        if (gc == null)
            return;
        if (isSelf)
            gc.SelfHitBridlePorc(score, score, distance * 100, precision);
        else
            gc.OtherHitBridlePorc(score, score, distance * 100, precision);
        gc.HideArrowEffect(isSelf, arrow);
        gc.isEnterBridle = true;
    }

    /// <summary>A hidden cell that was hit shows its number.</summary>
    public void CheckChildTargetScoreShow(int cell)
    {
        if (bingoInfos[cell].bingoStatus != BingoStatus.hide)
            return;
        bingoInfos[cell].bingoStatus = BingoStatus.show;
        ResetChildShowScore(cell);
    }

    /// <summary>Two seconds after a hit, in the Round duel with banning, the cell is banned.</summary>
    public IEnumerator CheckBanChildTargetDelay(int cell)
    {
        // Until the wait is over the cell still pays, so a second arrow within two seconds scores
        // too. The mode and isBan are read after the wait.
        yield return Wait.Seconds(2);
        if (GameDataManager.gameMode != GameMode.round || !isBan)
            yield break;
        childTargets[cell].Transform.Find("highlight")?.SceneObject.SetActive(true);
        childTargets[cell].Transform.Find("ban")?.SceneObject.SetActive(true);
        bingoInfos[cell].bingoStatus = BingoStatus.ban;
    }

    /// <summary>
    /// Null if the cell number is out of range or the cell has no such group; the two index methods
    /// then draw from a count of 0.
    /// </summary>
    Transform? Points(int cell, bool inside) =>
        cell >= 0 && cell < childTargets.Count
            ? childTargets[cell].Transform.Find(inside ? "aiinpoints" : "aioutpoints")
            : null;

    public int GetInPointIndexRandom(int pramIndex) =>
        Rng.Range(0, Points(pramIndex, true)?.ChildCount ?? 0);

    public int GetOutPointIndexRandom(int pramIndex) =>
        Rng.Range(0, Points(pramIndex, false)?.ChildCount ?? 0);

    /// <summary>An aim point of a cell: beside it when <paramref name="inOrOut"/>, on it otherwise.</summary>
    public Vector3 GetHitPointPoints(int pramIndex, bool inOrOut, int index)
    {
        // The flag is turned round here: true means outside, so it goes with an index from
        // GetOutPointIndexRandom. A bad cell or index gives the zero vector.
        var points = Points(pramIndex, !inOrOut);
        return points != null && index >= 0 && index < points.ChildCount
            ? points.GetChild(index).Position
            : Vector3.Zero;
    }

    /// <summary>Deals new numbers and rebuilds the number faces.</summary>
    public void ResetBingo()
    {
        // The deal sets each status back to show or hide, which lifts bans; the faces are built
        // from those statuses and so come second.
        GeneralBingoInfo();
        GeneralBingoTarget();
    }

    /// <summary>Reveals one hidden cell, chosen at random.</summary>
    public void ShowOneHideRandom()
    {
        var hidden = Enumerable
            .Range(0, bingoInfos.Length)
            .Where(i => bingoInfos[i].bingoStatus == BingoStatus.hide)
            .ToList();
        // With nothing hidden the call has no effect. The number was fixed at the deal, so
        // revealing a cell changes its status and face but not its score.
        if (hidden.Count == 0)
            return;
        var cell = hidden[Rng.Range(0, hidden.Count)];
        bingoInfos[cell].bingoStatus = BingoStatus.show;
        if (cell < childTargets.Count)
            ResetChildShowScore(cell);
    }
}
