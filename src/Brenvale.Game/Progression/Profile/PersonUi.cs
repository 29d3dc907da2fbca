using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The player's profile card: head and flag, name, level and experience, trophies, and a glow while an
/// achievement reward waits; tapping it opens the statistics.</summary>
public class PersonUi : Component
{
    public Image? imgHead;
    public Button? btnPerson;

    protected override void OnEnable()
    {
        RefreshSelfInfo();
        CheckHasAchivement();
    }

    SceneObject? Own(string name) => BorderLayout.Find(SceneObject, name);

    public void RefreshSelfInfo()
    {
        if (GameConfig.isUseGoogleHead)
            GoogleHead();
        else
        {
            if (!GameSDKManager.GetGoogleLoginStatus())
                GameSDKManager.SetLoadTexture(false);
            if (imgHead != null)
                imgHead.Sprite = Sprites.LoadOrBlank(HeadManager.GetSelfPath());
        }
        if (
            imgHead != null
            && UIBaseManager.Child(imgHead.SceneObject, "imgContry")?.GetComponent<Image>()
                is { } flag
        )
            UIBaseManager.RefreshCountrySprite(CountryManager.selectIndex, flag);
        if (btnPerson != null)
            ProgressionFrame.SetText(
                btnPerson.SceneObject,
                "txtName",
                GameDataManager.GetPlayerName()
            );
        ProgressionFrame.SetText(
            SceneObject,
            "txtLev",
            GameDataManager.lev.ToString(CultureInfo.InvariantCulture)
        );
        ProgressionFrame.SetText(
            SceneObject,
            "txtExp",
            GameDataManager.GetCurLevGradeExp().ToString(CultureInfo.InvariantCulture)
        );
        if (Own("sldExp")?.GetComponent<Slider>() is { } exp)
            exp.Value = GameDataManager.CalPrecentGrade();
        if (Own("imgTrophy") is { } trophy)
            ProgressionFrame.SetText(
                trophy,
                "txtTrophy",
                PublicFunction.ConvertNumToScientific(GameDataManager.GetTotalTrophy())
            );
    }

    void GoogleHead()
    {
        if (!GameSDKManager.GetGoogleLoginStatus())
        {
            GameSDKManager.SetLoadTexture(false);
            return;
        }
        if (!GameSDKManager.IsLoadTexture())
        {
            GameSDKManager.BeginGGPLoginWithUsrInfoProc(this);
            return;
        }
        if (GameSDKManager.GetSelfHeadTexture() is { } own && imgHead != null)
            imgHead.Sprite = own;
        else if (GameSDKManager.GetGameSelfInfo() is { } info && imgHead != null)
            downloadPicture(info.headUri, imgHead);
    }

    /// <summary>Shows the achievement glow while a reward waits.</summary>
    public void CheckHasAchivement()
    {
        if (btnPerson != null)
            ShowAchieveGlow(UIBaseManager.Child(btnPerson.SceneObject, "achieveProm"));
    }

    /// <summary>Shows the glow with its turning light while an achievement reward waits, else stops and hides both.</summary>
    internal static void ShowAchieveGlow(SceneObject? prom)
    {
        if (prom == null)
            return;
        var light = UIBaseManager.Child(prom, "light");
        if (AchievementDataManager.GetCanReceiveCount() <= 0)
        {
            light?.GetComponent<GameAction>()?.Stop();
            light?.SetActive(false);
            prom.SetActive(false);
            return;
        }
        prom.SetActive(true);
        light?.SetActive(true);
        light?.GetComponent<GameAction>()?.StartMoveLater();
    }

    public void OnClickPerson() => UIBaseManager.PushAndGotoCvs("cvsStastics", true, true);

    /// <summary>Fetches the games-service picture into the head and keeps it as the player's own; a failed fetch logs
    /// and leaves the head as it was.</summary>
    public void downloadPicture(string url, Image image) =>
        StartRoutine(UIBaseManager.FetchTexture(url, TextrueIndex.selfHead, image));
}
