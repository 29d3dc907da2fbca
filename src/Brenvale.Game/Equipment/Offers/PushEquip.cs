/*
 * Shows a recommended item with its property bars and lets the player try it for a video. Init
 * fixes the equipment type and starts the routine that watches the try time; LoadEquipInfo draws
 * the item separately and may be called again for another one. The refresh callback writes the
 * remaining time into the button, and the expiry callback hides the widget and puts an owned item
 * back on. Both work on equipType, so Init has to come before them.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The recommended-item widget: the item's picture and bars, a video to try it and the try time left.</summary>
public class PushEquip : Component
{
    /// <summary>The try button, with the countdown "imgCdBtm"/"txtCutdown".</summary>
    public Button? btnViewAdvForEquip;
    public Image? pushEquip;
    public Transform? palPropItem;
    public Button? btnPushEquip;
    public EquipType equipType;
    public bool isViewAdv;

    /// <summary>
    /// Hands this widget to the watching routine along with a 0.5 s interval and the type, and
    /// frees the video lock.
    /// </summary>
    public void Init(EquipType type)
    {
        equipType = type;
        isViewAdv = false;
        StartRoutine(UIBaseManager.CheckTryTimeExpired(0.5f, type, this));
    }

    /// <summary>The item's picture and one bar for each of its properties, stability included.</summary>
    public void LoadEquipInfo(EquipData equipData)
    {
        if (
            pushEquip != null
            && BorderLayout.Find(pushEquip.SceneObject, "imgEquip")?.GetComponent<Image>()
                is { } img
        )
            img.Sprite = Sprites.LoadOrBlank(
                UIBaseManager.GetUiSpritePath("EquipShop/" + equipData.itemPath)
            );
        if (palPropItem == null || BorderLayout.Find(SceneObject, "palProp") is not { } palProp)
            return;
        // Rows of the previous item go first, counting down so that removing a child cannot shift
        // the ones still to visit. The template palPropItem has to sit outside palProp, or it
        // would be destroyed here too.
        for (var i = palProp.Transform.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(palProp.Transform.GetChild(i).SceneObject);
        var list = equipData.levelDataList;
        for (var i = 0; i < list.Count; i++)
        {
            var type = (PropType)list[i].propType;
            var row = SceneObject.Instantiate(palPropItem.SceneObject, palProp.Transform);
            row.Name = "palPropItem";
            row.SetActive(true);
            // Stacks rows downwards from the panel's top edge with a gap of 4. With a panel 200
            // high and rows of 40, the centres lie at 80, 36 and -8.
            row.RectTransform!.AnchoredPosition = new Vector2(
                0,
                palProp.RectTransform!.Height / 2 - row.RectTransform.Height * (i + 0.5f) - 4 * i
            );
            EquipItemCard.SetText(
                row,
                "txtPropItem",
                EquipDataManager.GetPropName((int)type) ?? ""
            );
            // The bar shows the property's value as a share of that property type's limit, so
            // different properties share one scale.
            EquipPanel.Slider(
                row,
                "sldPropItem",
                EquipDataManager.GetEquipPropDataByIndex(equipData, i)
                    / EquipDataManager.GetPropTypeData((int)type).limitData
            );
            if (BorderLayout.Find(row, "imgEffect")?.GetComponent<Image>() is { } icon)
            {
                UIBaseManager.SetPropEffectSprite(type, icon);
                // When the usual effect sprite is missing or blank, the property's own icon is
                // used, and a blank sprite if there is none either.
                if (icon.Sprite == null || icon.Sprite == Sprite.Blank)
                    icon.Sprite = Icons.Property(type) ?? Sprite.Blank;
            }
        }
    }

    /// <summary>Writes the try time left into the try button.</summary>
    public void TryEquipRefreshCallback()
    {
        if (
            btnViewAdvForEquip != null
            && BorderLayout.Find(btnViewAdvForEquip.SceneObject, "imgCdBtm") is { } cd
        )
            EquipItemCard.SetText(
                cd,
                "txtCutdown",
                CDManager.TransToMSDataTime(CDManager.CalEquipTrySurplusTime(equipType))
            );
    }

    /// <summary>The try is over: the widget hides and the best owned item of the type is equipped again.</summary>
    public void TryEquipExpiredCallback()
    {
        SceneObject.SetActive(false);
        // The final true saves the choice, where the trial offers pass false to equip an item
        // without saving it.
        EquipDataManager.SetCurEquipId(
            equipType,
            EquipDataManager.GetBestOwnedEquip(equipType).id,
            true
        );
    }

    public void ClickBtnAdv()
    {
        // No timer frees this lock: it holds until a video result callback or a new Init clears
        // it.
        if (isViewAdv)
            return;
        isViewAdv = true;
        GameSDKManager.ShowVideo(
            SDKEventType.viewAdvForTryEquip,
            this,
            GameSDKManager.CanShowVideo()
        );
    }

    /// <summary>The try video's result; the platform hands try-video results to the after-defeat pop-up only.</summary>
    public void ViewVideoSuccessCallback() => isViewAdv = false;

    public void ViewVideoFailedCallback()
    {
        // Tells the player the video failed, then frees the button for another attempt.
        UIBaseManager.PromptViewAdvFailed(null);
        isViewAdv = false;
    }

    public void ClickBtnAdvBegin() => UIBaseManager.MakeBtnScale(btnViewAdvForEquip, true);

    public void ClickBtnAdvCancel() => UIBaseManager.MakeBtnScale(btnViewAdvForEquip, false);

    public void ClickBtnPushEquipBegan() => UIBaseManager.MakeBtnScale(btnPushEquip, true);

    public void ClickBtnPushEquipCancle() => UIBaseManager.MakeBtnScale(btnPushEquip, false);
}
