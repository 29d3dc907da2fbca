/*
 * Shows one stage on the training map and opens its pop-up when pressed. InitGameData must run
 * first: it works out the stage from page and index, then SetContent paints the lock, number,
 * stars and chest from GameDataManager. Placement and the particle effect follow a frame later, in
 * routines that climb to the page object. A press stores the stage in
 * GameDataManager.curTrainLevel and asks the stage-select screen for the pop-up.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One stage on the training map: its number or lock, its stars and its chest mark.</summary>
public class TrainStageBtn : Component
{
    public TrainSelectUi? trainSelectUi;

    /// <summary>The map page, counted from 1.</summary>
    public int page;

    /// <summary>Position on the page, 0 to 19.</summary>
    public int index;

    /// <summary>The stage, counted from 1.</summary>
    public int stage;

    /// <summary>A press was taken in the last 1.5 s.</summary>
    public bool isClick;

    public void InitGameData(int pg, int idx, TrainSelectUi? selectUi)
    {
        trainSelectUi = selectUi;
        isClick = false;
        page = pg;
        index = idx;
        // Turns a 1-based page and a 0-based index into a 1-based stage. With 20 items a page,
        // page 1 index 0 gives 0 + 20 - 19 = 1, and page 2 index 3 gives 3 + 40 - 19 = 24.
        stage = idx + pg * TrainSelectUi.itemCountInPage - (TrainSelectUi.itemCountInPage - 1);
        SetContent();
    }

    void SetContent()
    {
        StartRoutine(AdjustPosition());
        var lev = GameDataManager.GetTrainLevData(stage);
        if (GetComponent<Image>() is { } bg)
            bg.OverrideSprite = Sprites.Load(
                UIBaseManager.RizIderAdErorazAvar(
                    "trainstage/guanka_" + (lev is { difficult: not 0 } ? "6" : "8")
                )
            );
        var button = GetComponent<Button>();
        var result = Child("imgResult");
        var level = Child("txtLevel");
        // The newest unlocked stage itself is open: with 7 unlocked, stage 7 can be pressed and
        // gets the particle effect, and stage 8 is locked.
        var locked = stage > GameDataManager.GetUnlockTrainLev();
        if (button != null)
            button.Interactable = !locked;
        Child("imgLock")?.SetActive(locked);
        level?.SetActive(!locked);
        if (locked)
        {
            result?.SetActive(false);
        }
        else
        {
            if (level?.GetComponent<Text>() is { } t)
                t.Value = stage.ToString(CultureInfo.InvariantCulture);
            if (stage == GameDataManager.GetUnlockTrainLev())
                StartRoutine(CreatePaticleDelay());
            var stars = GameDataManager.GetTrainStar(stage);
            result?.SetActive(stars > 0);
            if (stars > 0 && result?.GetComponent<Image>() is { } img)
            {
                // One to three stars map to the pictures guanka_3 to guanka_5; zero never gets
                // here, as the badge is hidden instead.
                img.OverrideSprite = Sprites.Load(
                    UIBaseManager.RizIderAdErorazAvar(
                        "trainstage/guanka_" + (stars + 2).ToString(CultureInfo.InvariantCulture)
                    )
                );
                TrainStageLayout.ShowStars(result!, stars);
            }
        }
        // Outside the branches above, so a locked stage shows its chest mark too.
        SetChest();
    }

    /// <summary>The page object three levels up.</summary>
    SceneObject? Page() => Transform.Parent?.Parent?.Parent?.SceneObject;

    /// <summary>
    /// Moves the button's parent, not the button, to the marker with the same index. Odd pages use
    /// btnOffset1 and even pages btnOffset2; an index beyond the markers leaves the holder where it
    /// is.
    /// </summary>
    IEnumerator AdjustPosition()
    {
        yield return null;
        var pageObj = Page();
        var offsets =
            pageObj == null
                ? null
                : BorderLayout.Find(pageObj, page % 2 == 1 ? "btnOffset1" : "btnOffset2");
        if (
            offsets != null
            && index < offsets.Transform.ChildCount
            && Transform.Parent is { } holder
        )
            holder.Position = offsets.Transform.GetChild(index).Position;
    }

    /// <summary>
    /// The effect hangs under the page's particle node, not under the button, so the button's
    /// position has to be copied to it.
    /// </summary>
    IEnumerator CreatePaticleDelay()
    {
        yield return null;
        var particle = Page() is { } p ? UIBaseManager.Child(p, "particle") : null;
        if (particle != null && ResourceManager.CreateParticle("brenvales/trainselect") is { } fx)
        {
            fx.Transform.SetParent(particle.Transform, false);
            fx.Transform.Position = Transform.Position;
        }
    }

    void SetChest()
    {
        var pos = Child("chestPos");
        if (pos == null)
            return;
        // Clears earlier marks so that a second InitGameData does not stack them; counting down
        // keeps the remaining indices valid.
        for (var i = pos.Transform.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(pos.Transform.GetChild(i).SceneObject);
        if (!GameDataManager.IsChestTrainStage(stage))
            return;
        if (ResourceManager.CreateUiObj(TrainTemplates.TrainChestProm) is not { } prom)
            return;
        prom.Transform.SetParent(pos.Transform, false);
        prom.GetComponent<TrainChestPreview>()?.Init(stage);
        // The same test puts the chest in the pop-up's third row. When false, the mark stays but
        // loses its light and preview button and shows guanka_1.
        var open = GameDataManager.IsTrainStageHasChest(stage);
        UIBaseManager.Child(prom, "btnPreview")?.SetActive(open);
        if (UIBaseManager.Child(prom, "imgChest")?.GetComponent<Image>() is { } chest)
            chest.OverrideSprite = Sprites.Load(
                UIBaseManager.RizIderAdErorazAvar("public/guanka_" + (open ? "2" : "1"))
            );
        var light = UIBaseManager.Child(prom, "light");
        light?.SetActive(open);
        if (open)
            light?.GetComponent<RotationZLoop>()?.StartMoveLater();
    }

    public void ClickBtnStage()
    {
        if (isClick)
            return;
        isClick = true;
        StartRoutine(ReleaseClickLater());
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // Must precede the call below: TrainStageBorder.InitBorder takes its title from
        // curTrainLevel, not from the stage it is passed.
        GameDataManager.curTrainLevel = stage;
        trainSelectUi?.ShowTrainStageInfoBorder(stage);
    }

    IEnumerator ReleaseClickLater()
    {
        yield return Wait.Seconds(1.5f);
        isClick = false;
    }

    public void ClickBtnStageBegan() => UIBaseManager.MakeBtnScale(GetComponent<Button>(), true);

    public void ClickBtnStageCancel() => UIBaseManager.MakeBtnScale(GetComponent<Button>(), false);

    SceneObject? Child(string name) => BorderLayout.Find(SceneObject, name);
}
