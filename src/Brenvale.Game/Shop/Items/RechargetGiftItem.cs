/*
 * Fills one gift pack entry with its picture, price, equipment properties and currency, and passes
 * a click on its buy button to the owning pop-up. SetItemContent does the shared part and then
 * calls SetEquipContent, which a subclass can override for another layout. Parts are looked up by
 * name and a missing one is skipped, so a renamed node stays unfilled without an error. SetGiftUi
 * and SetGiftIndex have to be called before a purchase, since the click sends the index to giftUi.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One gift pack of the recharge gift pop-up: its picture, contents and price.</summary>
public class RechargetGiftItem : Component
{
    public RechargetGiftUi? giftUi;
    public bool isBuying;
    public int giftIndex;
    public RechargeGiftData? itemData;

    public void SetGiftUi(RechargetGiftUi ui) => giftUi = ui;

    public void SetGiftIndex(int index) => giftIndex = index;

    public virtual void SetItemContent(RechargeGiftData data, string price)
    {
        itemData = data;
        // A picture that can't be loaded is replaced by a gift box, red for the starter recharge
        // and violet for other types.
        if (Find("imgEquip")?.GetComponent<Image>() is { } img)
            img.Sprite =
                Sprites.Load(UIBaseManager.GetUiSpritePath("rechargeGift/" + data.imgPath))
                ?? ShopArt.GiftBox(data.type == GiftType.starterRecharge ? Tone.Red : Tone.Violet);
        if (
            Find("btnBuy") is { } buy
            && BorderLayout.Find(buy, "txtPrice")?.GetComponent<Text>() is { } t
        )
            t.Value = price;
        SetEquipContent(data);
        if (Find("btnHelp") is { } help)
        {
            // The help button grows to 1.25 in 0.5 seconds and shrinks back in 1.5, so one beat
            // lasts 2 seconds before it restarts.
            var pulse = Tween.Sequence();
            pulse.Append(Tween.Scale(help.Transform, 1.25f, 0.5f));
            pulse.Append(Tween.Scale(help.Transform, 1f, 1.5f));
            pulse.SetLoops(-1, LoopType.Restart).SetTarget(help.Transform);
        }
    }

    protected SceneObject? Find(string name) => BorderLayout.Find(SceneObject, name);

    protected void Set(SceneObject? root, string name, string value)
    {
        if (root != null && BorderLayout.Find(root, name)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }

    protected static string Parse(string? text) =>
        DescManager.GetInstance().ParseDescString(text ?? "", 0, 0);

    public virtual void SetEquipContent(RechargeGiftData data)
    {
        Set(SceneObject, "txtDesc", Parse(data.priceDesc));
        Set(SceneObject, "txtEquipContents", Parse(data.desc));
        var content = Find("btmContent");
        if (content == null || data.awardDatas.Count == 0)
            return;
        // Only the first award set is shown. Its lists run in parallel: entry i has its kind in
        // awtype, its equipment id in awardId and its amount in award.
        var award = data.awardDatas[0];
        for (var i = 0; i < award.awtype.Count; i++)
        {
            switch (award.awtype[i])
            {
                case AwardType.equip:
                    var equip = EquipDataManager.GetEquipData(award.awardId[i]);
                    // Bows, arrows and sights have a block each; other equipment types give null
                    // and are left out.
                    var block = equip.type switch
                    {
                        EquipType.bow => "btmBow",
                        EquipType.arrow => "btmArrow",
                        EquipType.sight => "btmSight",
                        _ => null,
                    };
                    if (block != null && BorderLayout.Find(content, block) is { } b)
                    {
                        b.SetActive(true);
                        LoadeEquipDataForItem(b, equip);
                    }
                    break;
                case AwardType.diamond:
                    Set(content, "txtCash", Invariant.Text(award.award[i]));
                    break;
                case AwardType.gold:
                    Set(content, "txtCoin", Invariant.Text(award.award[i]));
                    break;
            }
        }
    }

    /// <summary>One bar per property row of the equipment, in order, but the one hidden in the interface.</summary>
    void LoadeEquipDataForItem(SceneObject block, EquipData equip)
    {
        var holder = BorderLayout.Find(block, "palEquipPropData");
        if (holder == null)
            return;
        foreach (var row in equip.levelDataList)
        {
            var type = (PropType)row.propType;
            if (EquipDataManager.IsHidproperty(type))
                continue;
            // A bar that can't be created ends the loop, as the remaining rows need the same
            // template.
            var bar = ResourceManager.CreateUiObj(ShopTemplates.ItemEquipPropData);
            if (bar == null)
                return;
            bar.Transform.SetParent(holder.Transform, false);
            bar.SetActive(true);
            Set(bar, "txtPropName", EquipDataManager.GetPropTypeData(row.propType).name ?? "");
            Set(
                bar,
                "txtPropData",
                EquipDataManager.GetPropDataDesc(
                    type,
                    EquipDataManager.GetEquipPropData(equip, type)
                )
            );
        }
    }

    public virtual void ClickBtnBuy()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isBuying)
            return;
        // The flag goes up before the request and ReleaseBuying lowers it after 2 seconds,
        // whatever the outcome. A second click 1 second after the first plays the sound but sends
        // no request.
        isBuying = true;
        StartRoutine(ReleaseBuying());
        giftUi?.BuyGiftRequest(giftIndex);
    }

    IEnumerator ReleaseBuying()
    {
        yield return Wait.Seconds(2f);
        isBuying = false;
    }

    public void ClickBtnHelp()
    {
        // The pattern also fails on null, so a click before the content is set opens nothing.
        if (itemData is not { awardDatas.Count: > 0 })
            return;
        var award = itemData.awardDatas[0];
        // Each type is paired with its index before the filter, because that index is needed to
        // look up awardId. Types gold, equip, equip with ids 0, 7, 9 give 7 and 9.
        var ids = award
            .awtype.Select((t, i) => (t, i))
            .Where(x => x.t == AwardType.equip)
            .Select(x => award.awardId[x.i])
            .ToList();
        var obj = UIBaseManager.PushANewBorder(
            ShopTemplates.PalPushGiftEquip,
            giftUi?.Transform.Parent,
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<GiftEquipPreview>()?.InitContent(ids);
    }
}
