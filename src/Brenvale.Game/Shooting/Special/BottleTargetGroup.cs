using System.Collections;

namespace Brenvale.Game;

/// <summary>A table of bottles in three colours and sizes: filled once, or shuffled in batches of three on a timer.</summary>
public class BottleTargetGroup : BridleManager
{
    /// <summary>The colour in each slot of a row (0-based); 0 is empty.</summary>
    public List<int> giftsFlag = [];

    /// <summary>Seconds a bottle takes to grow in or shrink away.</summary>
    const float GrowTime = 0.2f;

    /// <summary>The front row, whose slots the colours above describe; arrows stuck in the table are children too.</summary>
    Transform? frontRow;

    public override void Init()
    {
        giftsFlag = [];
        shooters = [];
        bridleFrame = Transform.Parent?.SceneObject;
        FindController();
        isVibrating = false;
        hitCount = 0;
    }

    public override bool ShowBullEye() => false;

    protected override void Start() =>
        Build(
            SpecicalTargetsData.GetSpecialData(
                TargetType.bottlePlat,
                GameDataManager.GetGameLevData()?.specId ?? 0
            )
        );

    /// <summary>Sets the table up as a fixed or a changing one.</summary>
    public void Build(SpecicalTargetData? data)
    {
        if (data == null)
            return;
        if (data.isChange != 0)
            InitForChangeMode(data);
        else
            InitForNoChangeMode(data);
    }

    string RowTemplate(SpecicalTargetData data) =>
        "target/bottleRow" + Invariant.Text(data.childArray);

    /// <summary>A fixed table: rows 28 units apart, every slot filled in colour order or at random.</summary>
    public void InitForNoChangeMode(SpecicalTargetData data)
    {
        var slots = 0;
        for (var r = 0; r < data.rowCount; r++)
        {
            var row = ResourceManager.CreateGameObj(RowTemplate(data));
            if (row == null)
                return;
            row.Transform.SetParent(Transform, false);
            row.Transform.LocalPosition = new Vector3(0, 0, 28 * r);
            if (r == 0)
            {
                frontRow = row.Transform;
                slots = row.Transform.ChildCount;
                for (var s = 0; s < slots; s++)
                    giftsFlag.Add(0);
            }
            for (var s = 0; s < row.Transform.ChildCount; s++)
            {
                var slot = row.Transform.GetChild(s);
                if (data.arrayType == TargetArrayType.random)
                    CreateABottoleRandom(slot, s, GameConfig.bottleScale);
                else
                    CreateABottoleRegular(slot, s);
            }
        }
        SetPrize(slots);
    }

    /// <summary>A change table: one empty row; the bottles come with the first shuffle.</summary>
    public void InitForChangeMode(SpecicalTargetData data)
    {
        var row = ResourceManager.CreateGameObj(RowTemplate(data));
        if (row == null)
            return;
        row.Transform.SetParent(Transform, false);
        row.Transform.LocalPosition = Vector3.Zero;
        frontRow = row.Transform;
        for (var s = 0; s < row.Transform.ChildCount; s++)
            giftsFlag.Add(0);
    }

    /// <summary>A bottle of random colour and size in the slot, standing at the given height scale.</summary>
    public BottleTarget? CreateABottoleRandom(Transform slot, int pos, float height) =>
        CreateABottle(slot, Rng.Range(1, 4), Rng.Range(1, 4), pos, height);

    /// <summary>The slot's bottle in colour order (red, green, blue, red, ...), of the largest size.</summary>
    public BottleTarget? CreateABottoleRegular(Transform slot, int pos) =>
        CreateABottle(slot, pos % 3 + 1, 1, pos, GameConfig.bottleScale);

    BottleTarget? CreateABottle(Transform slot, int colour, int size, int pos, float height)
    {
        var bottle = SpecicalTargetsData.CreateNewBottle((BottleTargetType)colour);
        if (bottle == null)
            return null;
        bottle.Transform.SetParent(slot, false);
        bottle.Transform.LocalPosition = Vector3.Zero;
        bottle.Transform.LocalScale = new Vector3(
            GameConfig.bottleScale,
            height,
            GameConfig.bottleScale
        );
        var b = bottle.GetComponent<BottleTarget>();
        b?.Init(gameControl, this, (BottleTargetType)colour, size, pos);
        if (pos >= 0 && pos < giftsFlag.Count)
            giftsFlag[pos] = colour;
        return b;
    }

    public void SetPrize(int giftCount)
    {
        if (GameDataManager.gameMode == GameMode.drawPrize && gameControl?.gameDrawPrize != null)
            gameControl.gameDrawPrize.Init(giftCount, gameControl);
    }

    Transform? FirstRow() => frontRow is { SceneObject.IsDestroyed: false } row ? row : null;

    SceneObject? BottleAt(int pos)
    {
        var row = FirstRow();
        if (row == null || pos < 0 || pos >= row.ChildCount)
            return null;
        var slot = row.GetChild(pos);
        return slot.ChildCount > 0 ? slot.GetChild(0).SceneObject : null;
    }

    /// <summary>One shuffle: the standing bottles shrink away, then three new ones grow in.</summary>
    public void ChangeBottle()
    {
        HideAndRemoveBottles();
        StartRoutine(BatchDelay(0.2f));
    }

    /// <summary>Every standing bottle starts shrinking away; each slot is emptied when its bottle is gone.</summary>
    public void HideAndRemoveBottles()
    {
        for (var p = 0; p < giftsFlag.Count; p++)
            if (giftsFlag[p] > 0)
                StartRoutine(HideBottleDelay(p));
    }

    IEnumerator HideBottleDelay(int p)
    {
        Log.Warn("HideBottleDelay pos=" + Invariant.Text(p));
        var bottle = BottleAt(p);
        var t = 0f;
        while (bottle != null && t < GrowTime)
        {
            t = MathF.Min(GrowTime, t + Time.DeltaTime);
            bottle.Transform.LocalScale = new Vector3(
                GameConfig.bottleScale,
                GameConfig.bottleScale * (1 - t / GrowTime),
                GameConfig.bottleScale
            );
            yield return null;
        }
        if (bottle != null)
            SceneObject.Destroy(bottle);
        giftsFlag[p] = 0;
    }

    IEnumerator BatchDelay(float wait)
    {
        yield return Wait.Seconds(wait);
        while (giftsFlag.Any(f => f > 0))
            yield return Wait.Seconds(0.05f);
        var row = FirstRow();
        if (row == null || giftsFlag.Count < 3 || row.ChildCount < giftsFlag.Count)
            yield break;
        var picked = new List<int>();
        while (picked.Count < 3)
        {
            var s = Rng.Range(0, giftsFlag.Count);
            if (!picked.Contains(s))
                picked.Add(s);
        }
        foreach (var s in picked)
            CreateABottoleRandom(row.GetChild(s), s, 0);
        for (var p = 0; p < giftsFlag.Count; p++)
            if (giftsFlag[p] > 0)
                StartRoutine(ShowBottleDelay(p));
    }

    IEnumerator ShowBottleDelay(int p)
    {
        var bottle = BottleAt(p);
        var t = 0f;
        while (bottle != null && t < GrowTime)
        {
            t = MathF.Min(GrowTime, t + Time.DeltaTime);
            bottle.Transform.LocalScale = new Vector3(
                GameConfig.bottleScale,
                GameConfig.bottleScale * t / GrowTime,
                GameConfig.bottleScale
            );
            yield return null;
        }
    }

    public void AddGiftAtPos(int pos, int type)
    {
        if (pos >= 0 && pos < giftsFlag.Count)
            giftsFlag[pos] = type;
    }

    public void RemoveGiftAtPos(int pos)
    {
        if (pos >= 0 && pos < giftsFlag.Count)
            giftsFlag[pos] = 0;
    }

    public int GetGiftCountOnTheTable() => giftsFlag.Count(f => f > 0);
}
