/*
 * Lists the stamina packs, sells them for diamonds and plays a shower of icons after a sale. Start
 * builds one row per table entry, and each row is given this panel and its index for ClickBuy. A
 * sale that goes through starts Rain, which also starts the delayed refresh of the top bar.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The stamina pack panel: the stamina table's packs for diamonds, with a rain of stamina icons.</summary>
public class StrengthShopUi : Component
{
    public Transform? content;
    public SceneObject? strengthItem;
    public SceneObject? imgAwardModel;

    /// <summary>Where the rain is drawn.</summary>
    public Transform? canvas;
    public Image? palTopUi;
    public Text? txtBuyFail;

    /// <summary>Never set by a purchase, so purchases are not locked; cleared at the start and after each rain.</summary>
    public bool isBuying;
    public int selectIndex;
    public TopUiManager? topUiManager;

    /// <summary>Icons of one rain.</summary>
    public const int RainIcons = 50;

    protected override void Start()
    {
        isBuying = false;
        LoadCoinItems();
    }

    /// <summary>
    /// Rebuilds the list from nothing, so it can be called again. The row template must lie outside
    /// content, whose children are all destroyed first.
    /// </summary>
    public virtual void LoadCoinItems()
    {
        if (content == null || strengthItem == null)
            return;
        foreach (var child in content.Children.ToList())
            SceneObject.Destroy(child.SceneObject);
        for (var i = 0; i < RechargeDataManager.GetStrengthDataCount(); i++)
        {
            var row = SceneObject.Instantiate(strengthItem, content);
            // Names count from 1 while indices count from 0: "itemStrength1" holds index 0.
            row.Name = "itemStrength" + Invariant.Text(i + 1);
            row.SetActive(true);
            var item = row.GetComponent<StrengthItem>()!;
            item.SetCurrencyInfo(this, i);
            item.SetItemContent();
        }
    }

    public void ClickBuy(int index)
    {
        if (isBuying)
            return;
        selectIndex = index;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        var row = RechargeDataManager.GetStrengthData(index);
        if (row == null)
            return;
        // The price goes in as a negative change, so 20 diamonds become -20. A refusal leads to
        // the diamond shop and no stamina is given.
        if (!GameDataManager.ChangeDiamondOnline(-(int)row.price))
        {
            topUiManager?.ClickDiamondShop();
            return;
        }
        if (!GameDataManager.ChangeStrenthOnline(row.count))
            return;
        RechargeEvent();
        UmengTrack.Track(TRACK_ID.BuyItem, 1, "strenth", "", row.price, 0);
        GameSDKManager.FBLogBuyItem("strenth", "diamond", row.price);
    }

    public void RechargeEvent() => StartRoutine(Rain());

    IEnumerator Rain()
    {
        // Started ahead of the loop, so the 0.8 seconds run alongside the rain and not after it.
        StartRoutine(RefreshResultDelay(0.8f));
        var parent = canvas ?? Transform;
        var scale = GameDataManager.screenScale;
        // Half the spread in canvas units, with 10 pixels kept free: 1080 pixels at scale 2 give
        // (540 - 10) / 2 = 265. A zero scale counts as 1.
        float xr = (Screen.PixelWidth / 2 - 10) / (scale.X == 0 ? 1 : scale.X);
        for (var i = 0; i < RainIcons; i++)
        {
            var icon =
                imgAwardModel != null
                    ? SceneObject.Instantiate(imgAwardModel, parent)
                    : Kit.Picture("imgAward", Icons.Stamina, 44);
            if (imgAwardModel == null)
                icon.Transform.SetParent(parent, false);
            icon.SetActive(true);
            var start =
                imgAwardModel?.Transform.LocalPosition ?? new Vector3(0, Screen.Height / 2f, 0);
            icon.Transform.LocalPosition = new Vector3(start.X + Rng.Range(-xr, xr), start.Y, 0);
            var target = icon;
            // Each icon falls past the bottom edge at its own speed and is destroyed 0.1 seconds
            // after landing.
            Tween
                .MoveLocalY(icon.Transform, -Screen.PixelHeight - 30, Rng.Range(0.3f, 0.8f))
                .SetEase(Ease.Linear)
                .SetTarget(icon)
                .OnComplete(() => StartRoutine(UIBaseManager.DestroyObjDelay(0.1f, target)));
            // One icon per frame, so the whole shower takes 50 frames to start.
            yield return null;
        }
        isBuying = false;
    }

    /// <summary>
    /// Finds the TopUiManager on the same object as palTopUi; without either, nothing is refreshed.
    /// </summary>
    public virtual IEnumerator RefreshResultDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        palTopUi?.SceneObject.GetComponent<TopUiManager>()?.RereshCurrencyDelay(AwardType.strength);
    }
}
