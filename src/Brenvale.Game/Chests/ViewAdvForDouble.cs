using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up that offers the day's sign-in reward once more for a rewarded video.</summary>
public class ViewAdvForDouble : Component, IVideoDropCallback
{
    public TopUiManager? topUiManager;
    public Button? btnViewAdv;
    public List<AwardType> awtypes = [];
    public List<int> awards = [];
    public SDKEventType videoType;
    public Component? callbackClass;

    /// <summary>Set while a video was asked for and no result came yet.</summary>
    public bool isViewAdv;

    /// <summary>Name of the scene pop-up this component drives.</summary>
    public const string PanelName = "palAdvForDouble";

    /// <summary>Opens the offer for the listed rewards when a video can be shown; true when it opened.</summary>
    public bool CheckHasAdv(
        List<AwardType> types,
        List<int> counts,
        SDKEventType purpose,
        Component? returnTo
    )
    {
        if (GameSDKManager.CanShowVideo() == 0)
            return false;
        RefreshAwards(types, counts);
        videoType = purpose;
        UIBaseManager.PushBorder(PanelName, BorderShowMode.scaleUp, this);
        UIBaseManager.isTopBan = true;
        UIBaseManager.isBottomBan = true;
        callbackClass = returnTo;
        return true;
    }

    int Shown => Math.Min(Math.Min(awtypes.Count, awards.Count), 2);

    SceneObject? Item(int i) =>
        Transform.Find("palAward/award" + Invariant.Text(i + 1))?.SceneObject;

    public void RefreshAwards(List<AwardType> types, List<int> counts)
    {
        awtypes = types;
        awards = counts;
        Item(0)?.SetActive(false);
        Item(1)?.SetActive(false);
        for (var i = 0; i < Shown; i++)
        {
            if (Item(i) is not { } item)
                continue;
            item.SetActive(true);
            // One award stands in the middle of the row, two side by side.
            if (item.RectTransform is { } at)
                at.AnchoredPosition = at.AnchoredPosition with
                {
                    X = Shown == 1 ? 0 : (i - 0.5f) * AdvForDoubleLayout.AwardSpacing,
                };
            if (item.Transform.Find("imgAward")?.SceneObject.GetComponent<Image>() is { } img)
                UIBaseManager.SetAwardTypeSprite(awtypes[i], img);
            if (item.Transform.Find("txtAward")?.SceneObject.GetComponent<Text>() is { } t)
                t.Value = Invariant.Text(awards[i]);
        }
    }

    public void ClickBtnVeiwAdv()
    {
        if (isViewAdv)
            return;
        isViewAdv = true;
        GameSDKManager.ShowVideo(videoType, this, GameSDKManager.CanShowVideo());
    }

    /// <summary>The request was dropped before a video played: the watch button works again.</summary>
    public void OnVideoDropped(SDKEventType purpose) => isViewAdv = false;

    public void ShowAward()
    {
        for (var i = 0; i < Shown; i++)
        {
            var type = awtypes[i];
            var n = awards[i];
            if (!GameDataManager.PayBonusOnline(type, n, 2, 2, 0))
                continue;
            // The pop-up closes at once: its flights and prompts run on the top bar, which stays.
            Component runner = topUiManager != null ? topUiManager : this;
            if (topUiManager != null)
            {
                runner.StartRoutine(UIBaseManager.RefreshCurrcencyDelay(topUiManager, 0.8f, type));
                if (
                    Item(i)?.Transform.Find("imgAward")?.SceneObject is { } icon
                    && topUiManager.GetConsumablesImage(type) is { } counter
                )
                    UIBaseManager.CloneFlyToTargetObj(icon, counter, runner, 0.8f, true);
            }
            runner.StartRoutine(Prompt(i * 0.3f, type, n));
        }
        if (callbackClass != null && callbackClass.Name == "btnEquipGuid")
            callbackClass.GetComponent<FreeEquipGuid>()?.RefreshBtnEquipGuid();
        UIBaseManager.isTopBan = false;
        UIBaseManager.isBottomBan = false;
        UIBaseManager.PopBorder();
        isViewAdv = false;
    }

    /// <summary>The "+ n" of one award rising from the pop-up's place.</summary>
    System.Collections.IEnumerator Prompt(float delay, AwardType type, int n)
    {
        var parent = Transform.Parent;
        var from = Transform.Position;
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (parent == null)
            yield break;
        if (UIBaseManager.AwardPromWorldMoveUp(parent, 75, type, n, from) is { } prompt)
            SceneObject.Destroy(prompt.SceneObject, 1.5f);
    }

    public void ViewVideoForDoubleFailed()
    {
        isViewAdv = false;
        UIBaseManager.PromptViewAdvFailed(btnViewAdv?.SceneObject);
        UIBaseManager.isTopBan = false;
        UIBaseManager.isBottomBan = false;
        UIBaseManager.PopBorder();
    }

    public void ClickBtnClose()
    {
        UIBaseManager.PopBorder();
        UIBaseManager.isTopBan = false;
        UIBaseManager.isBottomBan = false;
    }

    public void ClickBtnVewAdvBegan() => UIBaseManager.MakeBtnScale(btnViewAdv, true);

    public void ClickBtnVewAdvCancel() => UIBaseManager.MakeBtnScale(btnViewAdv, false);
}
