using System.Collections;

namespace Brenvale.Game;

/// <summary>
/// A shelf of gift boxes in three colours and three sizes: smaller boxes score more, an indicated colour may be the
/// only right one, and hit boxes can come back over time.
/// </summary>
public class GiftTargetGroup : BridleManager
{
    /// <summary>Gifts placed and not yet hit, per colour (colour value - 1).</summary>
    public int[] giftLeft = new int[3];

    /// <summary>The indicated colour; 0 until the first change.</summary>
    public int curIndicateType;

    /// <summary>The colour standing at each position 1 to 9 (index position - 1); 0 is empty.</summary>
    public int[] giftsFlag = new int[9];
    public int isSupple;

    /// <summary>Mean seconds between replacements.</summary>
    public float suppleSpeed;

    public override void Init()
    {
        shooters = [];
        bridleFrame = Transform.Parent?.SceneObject;
        FindController();
        isVibrating = false;
        hitCount = 0;
    }

    public override bool ShowBullEye() => false;

    static SpecicalTargetData? Group() =>
        SpecicalTargetsData.GetSpecialData(
            TargetType.gift,
            GameDataManager.GetGameLevData()?.specId ?? 0
        );

    protected override void Start() => Build(Group());

    /// <summary>Rows 75 units apart, each position filled by the group's colours and sizes; the replacement timer starts.</summary>
    public void Build(SpecicalTargetData? data)
    {
        if (data == null)
            return;
        isSupple = data.isSupple;
        suppleSpeed = data.suppleSpeed;
        for (var a = 0; a < data.rowCount; a++)
        {
            var row = ResourceManager.CreateGameObj("target/giftRow");
            if (row == null)
                break;
            row.Transform.SetParent(Transform, false);
            row.Transform.LocalPosition = new Vector3(0, 0, 75 * a);
            for (var p = 1; p <= data.color.Count && p <= 9; p++)
            {
                var size = p - 1 < data.scale.Count ? data.scale[p - 1] : 1;
                PlaceGift(row.Transform, p, (GiftTargetType)data.color[p - 1], size);
            }
        }
        if (isSupple == 1)
            StartRoutine(CheckSuppleDelay(5));
        SetPrize(data.color.Count);
    }

    /// <summary>A gift of a colour and size at position <paramref name="pos"/> (1-based) of a row.</summary>
    void PlaceGift(Transform row, int pos, GiftTargetType colour, int size)
    {
        var slot = row.Find("giftOffset" + Invariant.Text(pos));
        if (slot == null)
            return;
        var gift = SpecicalTargetsData.CreateNewGift(colour);
        if (gift == null)
            return;
        gift.Transform.SetParent(slot, false);
        gift.Transform.LocalPosition = Vector3.Zero;
        gift.Transform.Find("gift")
            ?.SceneObject.GetComponent<GiftTargets>()
            ?.Init(gameControl, this, colour, pos, size);
        AddGiftIntColorArrar(colour);
        AddGiftAtPos(pos, (int)colour);
    }

    public void SetPrize(int giftCount)
    {
        if (GameDataManager.gameMode == GameMode.drawPrize && gameControl?.gameDrawPrize != null)
            gameControl.gameDrawPrize.Init(giftCount, gameControl);
    }

    public void AddGiftIntColorArrar(GiftTargetType type)
    {
        var i = (int)type - 1;
        if (i is >= 0 and < 3)
            giftLeft[i] += 1;
    }

    public void ReduceGiftIntColorArrar(GiftTargetType type)
    {
        var i = (int)type - 1;
        if (i is >= 0 and < 3)
            giftLeft[i] = Math.Max(0, giftLeft[i] - 1);
    }

    /// <summary>Moves the indication to the next colour with gifts left, in colour order or from a random start.</summary>
    public GiftTargetType ChangeGift() =>
        Group()?.indicate == IndicateType.regular
            ? GeneralNextIndicateRegular()
            : GeneralNextIndicateRandom();

    /// <summary>From the colour after the current one, the first of three tries in colour order that still has gifts.</summary>
    public GiftTargetType GeneralNextIndicateRegular() => NextIndicateFrom(curIndicateType % 3 + 1);

    /// <summary>From a colour drawn at random (maybe the current one), the first of three tries that still has gifts.</summary>
    public GiftTargetType GeneralNextIndicateRandom() => NextIndicateFrom(Rng.Range(1, 4));

    /// <summary>With no colour left the indication stays.</summary>
    GiftTargetType NextIndicateFrom(int start)
    {
        for (var k = 0; k < 3; k++)
        {
            var c = (start - 1 + k) % 3 + 1;
            if (giftLeft[c - 1] > 0)
            {
                curIndicateType = c;
                break;
            }
        }
        return (GiftTargetType)curIndicateType;
    }

    public bool IsThisPosHasGift(int pos) => pos is < 1 or > 9 || giftsFlag[pos - 1] > 0;

    public void AddGiftAtPos(int pos, int type)
    {
        if (pos is >= 1 and <= 9)
            giftsFlag[pos - 1] = type;
    }

    public void RemoveGiftAtPos(int pos)
    {
        if (pos is >= 1 and <= 9)
            giftsFlag[pos - 1] = 0;
    }

    public int GetGiftCountOnTheTable() => giftsFlag.Count(f => f > 0);

    public void CheckSupple()
    {
        if (isSupple > 0)
            StartRoutine(SuppleNewGiftDelay(Rng.Range(suppleSpeed - 0.5f, suppleSpeed + 0.5f)));
    }

    /// <summary>The replacement check: runs until the match ends, waiting a second while paused.</summary>
    IEnumerator CheckSuppleDelay(float wait)
    {
        while (true)
        {
            yield return Wait.Seconds(wait);
            if (gameControl == null || gameControl.isAfterFinish)
                yield break;
            if (gameControl.getShootStatus() == ShootStatus.pause)
            {
                wait = 1;
                continue;
            }
            wait = Rng.Range(suppleSpeed - 0.8f, suppleSpeed + 0.8f);
            StartRoutine(SuppleNewGiftDelay(0));
        }
    }

    IEnumerator SuppleNewGiftDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        SuppleNewGift();
    }

    /// <summary>A new gift of random colour and size at a random empty position of the first row.</summary>
    public void SuppleNewGift()
    {
        var empty = Enumerable.Range(1, 9).Where(p => giftsFlag[p - 1] == 0).ToList();
        if (empty.Count == 0)
            return;
        var pos = empty[Rng.Range(0, empty.Count)];
        var colour = (GiftTargetType)Rng.Range(1, 4);
        var size = Rng.Range(1, 4);
        var row = Transform.ChildCount > 0 ? FirstRow() : null;
        if (row != null)
            PlaceGift(row, pos, colour, size);
    }

    Transform? FirstRow()
    {
        foreach (var c in Transform.Children)
            if (c.Find("giftOffset1") != null)
                return c;
        return null;
    }
}
