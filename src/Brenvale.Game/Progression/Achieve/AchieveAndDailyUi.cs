using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The tasks screen with two tabs: today's daily tasks and the achievements.</summary>
public class AchieveAndDailyUi : Component
{
    public AchieveUi? achieveUi;
    public DailyUi? dailyUi;
    public Button? btnAchieve;
    public Button? btnDaily;

    /// <summary>0 the daily tab, 1 the achievement tab.</summary>
    public int uiId;

    /// <summary>Not used.</summary>
    public Image? palMask;
    public TopUiManager? topUiManager;

    protected override void OnEnable() => InitUi();

    protected override void OnDisable() => ClearItemCount();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    public void InitUi()
    {
        UIBaseManager.UiInit(null, null, null);
        uiId = 0;
        ShowBtnSelect();
        ReloadUi();
        dailyUi?.RefreshCanReceiveCountCount();
        achieveUi?.RefreshCanReceiveCountCount();
    }

    void ShowBtnSelect()
    {
        Highlight(btnDaily, uiId == 0);
        Highlight(btnAchieve, uiId == 1);
    }

    /// <summary>The chosen tab's image is drawn in full, the other's not at all; their colours stay.</summary>
    static void Highlight(Button? b, bool on)
    {
        if (b?.GetComponent<Image>() is { } img)
            img.Color = img.Color.WithAlpha(on ? 1 : 0);
    }

    public void ReloadUi()
    {
        if (uiId == 0)
        {
            achieveUi?.HideSelf();
            dailyUi?.SceneObject.SetActive(true);
            dailyUi?.ReLoad();
            return;
        }
        dailyUi?.HideSelf();
        if (achieveUi == null)
            return;
        achieveUi.SceneObject.SetActive(true);
        // The tab fills the list itself; on this screen there is no pop-up to hold it.
        achieveUi.Reload(topUiManager, null);
    }

    void ClearItemCount()
    {
        if (uiId == 1)
            achieveUi?.ClearItemContents();
        else if (dailyUi?.dailyContent != null)
            foreach (var child in dailyUi.dailyContent.Transform.Children.ToList())
                SceneObject.Destroy(child.SceneObject);
    }

    public void ClickBtnDaily()
    {
        if (uiId == 0)
            return;
        ClearItemCount();
        uiId = 0;
        ShowBtnSelect();
        ReloadUi();
    }

    public void ClickBtnAchieve()
    {
        if (uiId == 1)
            return;
        ClearItemCount();
        uiId = 1;
        ShowBtnSelect();
        ReloadUi();
    }
}
