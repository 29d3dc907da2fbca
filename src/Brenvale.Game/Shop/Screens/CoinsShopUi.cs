using System.Collections;
using Brenvale.Engine.Json;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The gold pack screen: the recharge table's gold packs bought with money by store id, and the currency rain.</summary>
public class CoinsShopUi : Component, IBuyCallback
{
    public Transform? content;
    public SceneObject? coinsItem;
    public SceneObject? imgAwardModel;

    /// <summary>The canvas the rain is drawn on.</summary>
    public Transform? cvsCoinsShop;
    public Image? palTopUi;
    public Text? txtBuyFail;
    public List<Tween> listTween = [];
    public List<SceneObject> listImgAward = [];
    public JsonNode? m_pruducts;
    public bool isBuying;

    /// <summary>Set on the top bar's gold panel: it lies on a screen that answers the back key itself.</summary>
    public bool isBarPanel;

    /// <summary>The index of the pack being bought.</summary>
    public int selectIndex;

    /// <summary>Seconds the rain lasts.</summary>
    public const float RainSeconds = 1.2f;

    /// <summary>Icons of the rain per second.</summary>
    public const float RainRate = 60f;

    protected TopUiManager? TopUi => palTopUi?.SceneObject.GetComponent<TopUiManager>();

    protected virtual CurrencyType Currency => CurrencyType.gold;

    protected override void Awake() => StartProc();

    protected override void OnEnable()
    {
        StartProc();
        LoadCoinItems();
    }

    public virtual void StartProc()
    {
        isBuying = false;
        listTween = [];
        listImgAward = [];
    }

    protected override void Update()
    {
        // The back key leaves the screen as its back button does, or closes the pop-up on top; a rain lent to another
        // screen (no pack list of its own) leaves the key to that screen.
        if (content != null && !isBarPanel && Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
        for (var i = listTween.Count - 1; i >= 0; i--)
        {
            if (!listTween[i].LostTarget)
                continue;
            if (listImgAward[i] != null)
                SceneObject.Destroy(listImgAward[i]);
            listTween.RemoveAt(i);
            listImgAward.RemoveAt(i);
        }
    }

    protected override void OnDisable()
    {
        foreach (var icon in listImgAward)
            if (icon != null)
                SceneObject.Destroy(icon);
        listImgAward.Clear();
    }

    public virtual void LoadCoinItems()
    {
        FillRows(RechargeDataManager.GetGoldDatasCount());
        Log.Info("LoadCoinItems ok");
    }

    protected void FillRows(int count)
    {
        if (content == null || coinsItem == null)
            return;
        foreach (var child in content.Children.ToList())
            SceneObject.Destroy(child.SceneObject);
        for (var i = 0; i < count; i++)
        {
            var row = SceneObject.Instantiate(coinsItem, content);
            row.Name = "itemPack" + Invariant.Text(i + 1);
            row.SetActive(true);
            var item = row.GetComponent<CoinsShopItem>()!;
            item.SetCurrencyInfo(Currency, i);
            item.SetItemContent();
        }
    }

    public virtual IEnumerator RefreshResultDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        TopUi?.RereshCurrencyDelay(AwardType.gold);
    }

    /// <summary>The recharge row of the pack being bought.</summary>
    protected virtual RechargeData? SelectedRow => RechargeDataManager.GetGoldData(selectIndex);

    /// <summary>Credits a bought pack to the profile and the server.</summary>
    protected virtual void Credit(RechargeData row)
    {
        GameDataManager.ChangeGoldOnline(row.coins);
        Log.Info(
            "iap_for_coin: rmb:" + Invariant.Text(row.rmb) + ",coins:" + Invariant.Text(row.coins)
        );
    }

    public virtual void BuyCallback(bool result)
    {
        var top = TopUi;
        if (result)
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.reward);
            var row = SelectedRow;
            if (row != null)
            {
                Credit(row);
                RechargeEvent();
                CheckHasIapCallback(top?.whoIsDoingIap);
                TrackIap(row);
            }
        }
        else
            UIBaseManager.PushANewBorder(
                StockBorders.IapFailedBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
        if (top != null)
            top.whoIsDoingIap = null;
        isBuying = false;
    }

    protected static void TrackIap(RechargeData row) =>
        UmengTrack.Track(
            TRACK_ID.Iap,
            1,
            row.productid ?? "",
            Invariant.Text(row.coins),
            row.rmb,
            row.rmb == 0 ? 0 : row.coins / row.rmb
        );

    /// <summary>Lets the equipment screen that sent the player here refresh its buy section.</summary>
    public virtual void CheckHasIapCallback(Component? whoDoBilling)
    {
        if (whoDoBilling != null && whoDoBilling.SceneObject.Name == "EQSUiControl")
            whoDoBilling.SceneObject.GetComponent<EquipShopUiManager>()?.IapCallback();
    }

    public virtual void StartBuyProduct(string pid, int index)
    {
        if (isBuying)
            return;
        selectIndex = index;
        isBuying = true;
        StartRoutine(BuyProduct(pid));
    }

    public virtual IEnumerator BuyProduct(string productid)
    {
        GameSDKManager.DoBilling(productid, this, 2, 0);
        while (isBuying)
            yield return null;
    }

    /// <summary>The currency rain over the screen, with the top bar's counter pulsed a moment later.</summary>
    public void RechargeEvent() => StartRoutine(RecharSuccess());

    IEnumerator RecharSuccess()
    {
        var scale = GameDataManager.screenScale;
        float screenScale_y = scale.Y == 0 ? 1 : scale.Y;
        // Whole-pixel halving of the width, then a float division, as the range of the rain.
        float xr = (Screen.PixelWidth / 2 - 10) / (scale.X == 0 ? 1 : scale.X);
        float fall = (-(float)Screen.PixelHeight / 2 - 10) / screenScale_y;
        if (TopUi is { gameUi: null })
            StartRoutine(RefreshResultDelay(0.8f));
        var parent = cvsCoinsShop ?? Transform;
        var elapsed = 0f;
        while (elapsed <= RainSeconds)
        {
            var dt = Time.DeltaTime;
            elapsed += dt;
            var n = Math.Max(1, (int)(dt * RainRate / RainSeconds));
            for (var i = 0; i < n; i++)
                Drop(parent, xr, fall);
            yield return null;
        }
    }

    void Drop(Transform parent, float xr, float fall)
    {
        var icon =
            imgAwardModel != null
                ? SceneObject.Instantiate(imgAwardModel, parent)
                : Kit.Picture("imgAward", Icons.Currency(Currency), 44);
        if (imgAwardModel == null)
            icon.Transform.SetParent(parent, false);
        icon.SetActive(true);
        var start = imgAwardModel?.Transform.LocalPosition ?? new Vector3(0, -fall, 0);
        icon.Transform.LocalPosition = new Vector3(start.X + Rng.Range(-xr, xr), start.Y, 0);
        var tween = Tween
            .MoveLocalY(icon.Transform, fall, Rng.Range(0.3f, 0.8f))
            .SetEase(Ease.Linear)
            .SetTarget(icon);
        listTween.Add(tween);
        listImgAward.Add(icon);
        SceneObject.Destroy(icon, 1f);
    }

    public void ClickBack() => UIBaseManager.BackAndHideCvs(false);

    public void ClickAdvForGold()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        if (GameConfig.platformType is not (PlatformType.andirodRelease or PlatformType.iosRelease))
        {
            AdvForGoldCallback();
            return;
        }
        var kind = GameSDKManager.CanShowVideo();
        GameSDKManager.ShowVideo(SDKEventType.viewAdvForGold, this, kind);
    }

    public void AdvForGoldCallback()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        GameDataManager.ChangeDiamondOnline(GameConfig.goldPerAdv);
        RechargeEvent();
        // The rain's pulse counts gold on this screen; the video's diamonds show on their own counter as it lands.
        if (TopUi is { gameUi: null } top)
            top.StartRoutine(top.RefreshDiamondResultDelay(0.8f));
        UmengTrack.Track(TRACK_ID.BonusItem, 2, "diamond", "", GameConfig.goldPerAdv, 1);
    }

    public void AdvForGoldFailedCallback() => UIBaseManager.PromptViewAdvFailed(null);
}
