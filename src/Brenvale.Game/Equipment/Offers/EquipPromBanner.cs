using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The banner on the stage pop-up and the mission screen that points at a better new item, or at an equipped item ready to upgrade.</summary>
public class EquipPromBanner : Component
{
    /// <summary>The new-item banner; child "scaleShow" holds the item card.</summary>
    public Transform? palNewEquipmentProm;

    /// <summary>The upgrade banner; child "scaleShow" holds the item card.</summary>
    public Transform? palEquipmentUpgradeProm;

    public Button? btnUpdate;
    public Button? btnNoUpdate;
    public EquipPromBannerType bannerType;

    /// <summary>The promoted item; -1 when none.</summary>
    public int equipId = -1;

    /// <summary>Click lock, cleared 1.5 s after a tap.</summary>
    public bool isClick;

    /// <summary>Decides, each time the host shows, which banner if any to show.</summary>
    public void CheckHasEquipProm()
    {
        isClick = false;
        equipId = -1;
        palNewEquipmentProm?.SceneObject.SetActive(false);
        palEquipmentUpgradeProm?.SceneObject.SetActive(false);
        if (GameDataManager.GetPassTrainingCount() < 5 || !NetManager.GetInstance().CanPlayOnline())
            return;
        if (!CheckNewEquip())
            CheckUpgradeEquip();
    }

    bool CheckNewEquip()
    {
        if (EquipDataManager.GetNewEquipCount() == 0)
            return false;
        equipId = GetNewBestEquip();
        if (equipId <= 0)
            return false;
        bannerType = EquipPromBannerType.newEquip;
        Show(palNewEquipmentProm);
        return true;
    }

    void CheckUpgradeEquip()
    {
        equipId = GetCanUpgradeEquip();
        if (equipId <= 0)
            return;
        bannerType = EquipPromBannerType.upgrade;
        Show(palEquipmentUpgradeProm);
    }

    /// <summary>The best new item of the first slot type that has one better than the item in use.</summary>
    public virtual int GetNewBestEquip()
    {
        var result = -1;
        foreach (
            var type in new[]
            {
                EquipType.bow,
                EquipType.battleBow,
                EquipType.arrow,
                EquipType.sight,
                EquipType.gear,
            }
        )
        {
            result = GetNewBestEquipByType(type);
            if (result > 0)
                return result;
        }
        return result;
    }

    /// <summary>The new item of a type to promote: a later entry wins on a higher quality or else a higher unlock stage; it must unlock later than the item in use.</summary>
    public int GetNewBestEquipByType(EquipType type)
    {
        var best = -1;
        for (var i = 0; i < EquipDataManager.GetNewEquipCount(); i++)
        {
            var e = EquipDataManager.GetNewEquipData(i);
            if (e.type != type)
                continue;
            if (best <= 0)
            {
                best = e.id;
                continue;
            }
            var b = EquipDataManager.GetEquipData(best);
            if (e.quality > b.quality || e.unlock > b.unlock)
                best = e.id;
        }
        if (best <= 0)
            return best;
        return
            EquipDataManager.GetCurEquipData(type).unlock
            < EquipDataManager.GetEquipData(best).unlock
            ? best
            : -1;
    }

    /// <summary>The equipped item of the first slot, battle bows aside, with the cards for its next level.</summary>
    public virtual int GetCanUpgradeEquip()
    {
        foreach (
            var type in new[] { EquipType.bow, EquipType.arrow, EquipType.sight, EquipType.gear }
        )
        {
            var id = EquipDataManager.GetCurEquipData(type).id;
            if (
                !EquipDataManager.IsEquipMaxLev(id)
                && EquipDataManager.GetNextLevPercentCard(id)
                    >= EquipDataManager.GetNextLevNeedCard(id)
            )
                return EquipDataManager.GetCurEquipId(type);
        }
        return -1;
    }

    void Show(Transform? banner)
    {
        if (banner == null)
            return;
        banner.SceneObject.SetActive(true);
        if (banner.Find("scaleShow") is { } show)
            FillCard(show.SceneObject, equipId);
    }

    /// <summary>The banner's item card: "imgNew" and no level block for an item without a card.</summary>
    static void FillCard(SceneObject show, int id)
    {
        var data = EquipDataManager.GetEquipData(id);
        var owned = EquipDataManager.GetEquipCardCount(id) > 0;
        BorderLayout.Find(show, "imgNew")?.SetActive(!owned);
        if (BorderLayout.Find(show, "PlayerEquipItem") is not { } card)
            return;
        BorderLayout.Find(card, "equipLev")?.SetActive(owned);
        EquipItemCard.SetOneEquipItem(card, data, id);
        if (EquipDataManager.IsEquipMaxLev(id) && BorderLayout.Find(card, "equipLev") is { } lev)
            EquipItemCard.SetText(lev, "txtLevupPercent", DescManager.GetInstance().GetFullLev());
    }

    bool Lock()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickItem);
        if (isClick)
            return false;
        isClick = true;
        StartRoutine(Release());
        return true;
    }

    IEnumerator Release()
    {
        yield return Wait.Seconds(1.5f);
        isClick = false;
    }

    public void ClickBtnViewNewEquip()
    {
        if (!Lock())
            return;
        EquipDataManager.RemoveNewEquips(equipId);
        UIBaseManager
            .PushANewBorder(EquipTemplates.CompareEquipBorder, null, BorderShowMode.scaleUp, this)
            ?.GetComponent<CompareEquipBorder>()
            ?.LoadEquipInfo(equipId, null, EquipGuidType.none);
        palNewEquipmentProm?.SceneObject.SetActive(false);
    }

    public void ClickBtnUpgradeEquip()
    {
        if (!Lock())
            return;
        UIBaseManager
            .PushANewBorder(EquipTemplates.SelectEquipBorder, null, BorderShowMode.scaleUp, this)
            ?.GetComponent<SelectEquipPush>()
            ?.LoadEquipInfo(equipId, (EquipShopUiManager?)null, EquipGuidType.none);
        palEquipmentUpgradeProm?.SceneObject.SetActive(false);
    }
}
