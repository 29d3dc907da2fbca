using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The bar at the top of the menu screens: gold, diamonds, stamina with its countdown, and the player's card.</summary>
public class TopUiManager : Component
{
    public Text? txtGold;
    public Button? btnGold;
    public Button? btndiam;
    public Button? btnStrength;
    public Button? btnSetting;

    /// <summary>Dims the screen under the bar's own panels.</summary>
    public SceneObject? palMask;
    public Text? txtName;
    public Image? imgHead;

    /// <summary>The player card: level, experience, trophies and the claim mark.</summary>
    public Image? imgFBbtm;

    /// <summary>The component that opened the gold panel; the panel reads and clears it.</summary>
    public Component? whoIsDoingIap;

    /// <summary>Set when the bar belongs to an in-match display, which refreshes it itself.</summary>
    public GameUiBaseManager? gameUi;
    public PersonUi? personUi;

    Routine? strengthPoll;

    protected override void OnEnable() => UiInit();

    /// <summary>The set-up on every showing: the player card, counters, a stamina point due while away, and the stamina poll.</summary>
    public void UiInit()
    {
        UIBaseManager.isShowStrength = false;
        UIBaseManager.isTopBan = false;
        if (gameUi != null)
            return;
        // Every menu canvas carries its own bar, so each showing draws the head, flag and level afresh, and the
        // card's mark of achievements ready to claim, which the menu's bar alone refreshed before.
        RefreshSelfInfo();
        RefreshReceiveData();
        ReflushGold();
        ReflushDiamond();
        CDManager.CheckRestoreStrength();
        if (btnStrength != null)
            BeginCheckStrenthRestroe();
    }

    static Text? TextOf(Button? b, string child) =>
        b == null ? null : UIBaseManager.Child(b.SceneObject, child)?.GetComponent<Text>();

    public void ReflushGold()
    {
        if (TextOf(btnGold, "txtGold") is { } t)
            t.Value = PublicFunction.ConvertNumToScientific(GameDataManager.gold);
    }

    public void ReflushDiamond()
    {
        if (TextOf(btndiam, "txtDiamond") is { } t)
            t.Value = PublicFunction.ConvertNumToScientific(GameDataManager.diamond);
    }

    /// <summary>The stamina and its most, or "+∞" with the unlimited offer.</summary>
    public static string StrengthText() =>
        GameSDKManager.GetIapIns().IsUnlimitSaled()
            ? "+∞"
            : GameDataManager.strenth.ToString(CultureInfo.InvariantCulture)
                + "/"
                + GameConfig.maxStrenthRestroeThreshold.ToString(CultureInfo.InvariantCulture);

    public void RefreshStrength()
    {
        if (TextOf(btnStrength, "txtStrength") is { } t)
            t.Value = StrengthText();
    }

    /// <summary>Pulses the counter of a currency and writes the value read now 0.2 s later.</summary>
    public void RereshCurrencyDelay(AwardType type)
    {
        Text? text;
        int value;
        switch (type)
        {
            case AwardType.gold:
                (text, value) = (TextOf(btnGold, "txtGold"), GameDataManager.gold);
                break;
            case AwardType.diamond:
                (text, value) = (TextOf(btndiam, "txtDiamond"), GameDataManager.diamond);
                break;
            case AwardType.strength:
                (text, value) = (TextOf(btnStrength, "txtStrength"), GameDataManager.strenth);
                break;
            default:
                return;
        }
        if (text == null)
            return;
        Tween
            .Sequence()
            .Append(Tween.Scale(text.Transform, 1.3f, 0.3f).SetEase(Ease.OutQuad))
            .Append(Tween.Scale(text.Transform, 1f, 0.1f).SetEase(Ease.OutQuad));
        StartRoutine(ChangeCurrencyShowDelay(0.2f, text, value));
    }

    public IEnumerator RefreshGoldResultDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        RereshCurrencyDelay(AwardType.gold);
    }

    public IEnumerator RefreshDiamondResultDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        RereshCurrencyDelay(AwardType.diamond);
    }

    public IEnumerator ChangeCurrencyShowDelay(float delay, Text text, int value)
    {
        yield return Wait.Seconds(delay);
        text.Value = PublicFunction.ConvertNumToScientific(value);
    }

    public SceneObject? GetCurrencyImage(CurrencyType type) =>
        type == CurrencyType.gold
            ? (btnGold == null ? null : UIBaseManager.Child(btnGold.SceneObject, "imgGold"))
            : (btndiam == null ? null : UIBaseManager.Child(btndiam.SceneObject, "imgDiamond"));

    public SceneObject? GetConsumablesImage(AwardType type) =>
        type switch
        {
            AwardType.gold => GetCurrencyImage(CurrencyType.gold),
            AwardType.diamond => GetCurrencyImage(CurrencyType.diamond),
            AwardType.strength => btnStrength == null
                ? null
                : UIBaseManager.Child(btnStrength.SceneObject, "imgStrength"),
            _ => null,
        };

    /// <summary>Refreshes the stamina and its countdown and starts the poll; called after stamina was spent.</summary>
    public void BeginCheckStrenthRestroe()
    {
        RefreshStrength();
        RefreshStrengthRestoreTime();
        if (strengthPoll != null)
            StopRoutine(strengthPoll);
        strengthPoll = StartRoutine(CheckStrengthRestore(0.5f));
    }

    public void RefreshStrengthRestoreTime()
    {
        if (
            btnStrength == null
            || UIBaseManager.Child(btnStrength.SceneObject, "txtCutDown") is not { } cut
        )
            return;
        if (GameDataManager.strenth >= GameConfig.maxStrenthRestroeThreshold)
        {
            cut.SetActive(false);
            return;
        }
        cut.SetActive(true);
        if (cut.GetComponent<Text>() is { } t)
            t.Value = CDManager.TransToMSDataTime(CDManager.CalStrengthSurplusTime());
    }

    IEnumerator CheckStrengthRestore(float delay)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            if (!CDManager.IsNeedRestoreStrength())
            {
                strengthPoll = null;
                yield break;
            }
            if (CDManager.IsRestoreStrength())
            {
                CDManager.RestoreOneStrength();
                ShowRestoreStrength();
            }
            RefreshStrengthRestoreTime();
            delay = 0.5f;
        }
    }

    /// <summary>The regenerated point: "+ 1" rises by the stamina counter, which pulses when it lands.</summary>
    public void ShowRestoreStrength()
    {
        StartRoutine(UIBaseManager.RefreshCurrcencyDelay(this, 0.8f, AwardType.strength));
        StartRoutine(ShowAwardCountDelay(0, AwardType.strength, 1));
        RefreshStrength();
    }

    IEnumerator ShowAwardCountDelay(float delay, AwardType type, int award)
    {
        yield return Wait.Seconds(delay);
        if (btnStrength == null || btnStrength.Transform.Parent is not { } parent)
            yield break;
        var at = btnStrength.Transform.LocalPosition + new Vector3(75, -75, 0);
        var prompt = UIBaseManager.AwardPromMoveUp(parent, 75, type, award, at);
        if (prompt != null)
            SceneObject.Destroy(prompt.SceneObject, 1.5f);
    }

    public void ClickBtnStrength()
    {
        if (UIBaseManager.isShowStrength)
            return;
        // The bar sits on its screen's canvas: the pop-up goes there, above the screen.
        var canvas = Transform.Parent;
        var obj = UIBaseManager.PushANewBorder(
            ShopTemplates.StaminaShopBorder,
            canvas,
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<StaminaShopBorder>()
            ?.Init(this, canvas?.SceneObject.GetComponent<Canvas>());
    }

    public void ClickCoinShop()
    {
        if (!NetManager.GetInstance().CouldPlayOrReconnect())
            return;
        UIBaseManager.PushAndGotoCvs("cvsShop", true, false);
        GameEventManager.NoticeTriggerEvent(GameEventType.callShopGolds, null);
    }

    public void ClickDiamondShop()
    {
        if (!NetManager.GetInstance().CouldPlayOrReconnect())
            return;
        UIBaseManager.PushAndGotoCvs("cvsShop", true, false);
        GameEventManager.NoticeTriggerEvent(GameEventType.callShopDimonds, null);
    }

    /// <summary>Opens the shop on diamonds without the network check; the argument is not used.</summary>
    public void ClickDiamondShop(Component? whoDothis)
    {
        UIBaseManager.PushAndGotoCvs("cvsShop", true, false);
        GameEventManager.NoticeTriggerEvent(GameEventType.callShopDimonds, null);
    }

    /// <summary>Opens the bar's gold panel; <paramref name="whoDoThis"/> is told when a pack bought there arrives.</summary>
    public void ClickCoinShop(Component? whoDoThis)
    {
        if (UIBaseManager.isTopBan)
            return;
        whoIsDoingIap = whoDoThis;
        UIBaseManager.isTopBan = true;
        // The panel is built on the bar's canvas the first time it is asked for.
        if (Transform.Parent is { } canvas && canvas.Find("palCoins") == null)
            CoinsPanelLayout.Build(this, canvas);
        palMask?.SetActive(true);
        UIBaseManager.PushBorder("palCoins", BorderShowMode.flyFromTop, this);
        UIBaseManager.HideParticles(true, -1);
    }

    public void ChangeGold(int gold)
    {
        GameDataManager.ChangeGold(gold, true);
        ReflushGold();
    }

    /// <summary>Shows the flag of the player's country.</summary>
    public void RefreshCountry()
    {
        if (
            imgHead != null
            && UIBaseManager.Child(imgHead.SceneObject, "imgContry")?.GetComponent<Image>()
                is { } flag
        )
            UIBaseManager.RefreshCountrySprite(CountryManager.selectIndex, flag);
    }

    /// <summary>Shows the player's own head picture.</summary>
    public void RefreshHead()
    {
        if (imgHead != null && HeadManager.GetHeadTotal() > 0)
            UIBaseManager.RefreshHeadImage(imgHead, HeadManager.selfHead);
    }

    public void RefreshGoogleSelfLB()
    {
        RefreshHead();
        personUi?.RefreshSelfInfo();
    }

    public void downloadPicture(string url, Image image) => StartRoutine(GETTexture(url, image));

    /// <summary>Fetches the player's own head picture into the cache and the image; an address of no picture only logs.</summary>
    public IEnumerator GETTexture(string picURL, Image image) =>
        UIBaseManager.FetchTexture(picURL, TextrueIndex.selfHead, image);

    public void RefeshSelfWhenLoginSuc()
    {
        personUi?.RefreshSelfInfo();
        GameSDKManager.SetLoadTexture(true);
    }

    // ---- bound to the bar's controls ----

    public void BackToMainMenu() => UIBaseManager.BackAndHideCvs(false);

    public void GotoEquipShop() => UIBaseManager.PushAndGotoCvs("cvsEquipShop", true, false);

    public void GotoRechargeShop() { }

    public void ClickCloseCoinShop()
    {
        if (!UIBaseManager.isTopBan)
            return;
        UIBaseManager.isTopBan = false;
        palMask?.SetActive(false);
        UIBaseManager.PopBorder();
        if (UIBaseManager.GetBorderCount() == 0)
            UIBaseManager.ShowParticles(true, -1);
    }

    public void ClickCloseDiamShop()
    {
        if (gameUi != null)
        {
            UIBaseManager.isTopBan = false;
            UIBaseManager.PopBorder();
            return;
        }
        ClickCloseCoinShop();
    }

    public void ClickBtnCloseStrength()
    {
        if (!UIBaseManager.isShowStrength)
            return;
        UIBaseManager.isShowStrength = false;
        palMask?.SetActive(false);
        UIBaseManager.PopBorder();
        if (UIBaseManager.GetBorderCount() == 0)
            UIBaseManager.ShowParticles(true, -1);
    }

    public void ClickStastics() => UIBaseManager.PushAndGotoCvs("cvsStastics", true, false);

    public void GoogleLogin()
    {
        if (UIBaseManager.isTopBan)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (!GameSDKManager.GetGoogleLoginStatus() || !GameSDKManager.IsLoadTexture())
            GameSDKManager.BeginGGPLoginWithUsrInfoProc(this);
    }

    public void ClickFacebookEnd()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        GameSDKManager.BeginLoginWithUsrInfoProc(this);
    }

    /// <summary>The player card: head, flag, name, level, experience and trophies.</summary>
    public void RefreshSelfInfo()
    {
        if (!GameConfig.isUseGoogleHead)
            RefreshGoogleSelfLB();
        RefreshCountry();
        if (txtName != null)
            txtName.Value = GameDataManager.GetPlayerName();
        if (imgFBbtm == null)
            return;
        var card = imgFBbtm.SceneObject;
        if (BorderLayout.Find(card, "txtLev")?.GetComponent<Text>() is { } lev)
            lev.Value = GameDataManager.lev.ToString(CultureInfo.InvariantCulture);
        if (BorderLayout.Find(card, "txtExp")?.GetComponent<Text>() is { } exp)
            exp.Value = GameDataManager.GetCurLevGradeExp().ToString(CultureInfo.InvariantCulture);
        if (BorderLayout.Find(card, "sldExp")?.GetComponent<Slider>() is { } sld)
            sld.Value = GameDataManager.CalPrecentGrade();
        if (BorderLayout.Find(card, "txtTrophy")?.GetComponent<Text>() is { } trophy)
            trophy.Value = PublicFunction.ConvertNumToScientific(GameDataManager.GetTotalTrophy());
    }

    public void RefreshGoogleLoginSelfLB() { }

    /// <summary>The player card as the social network knows the player: its name and its profile picture.</summary>
    public void RefreshFBSelfLB()
    {
        if (!GameSDKManager.GetFacebookLoginStatus())
            return;
        var self = GameSDKManager.GetFbSelfInfo();
        if (txtName != null && self != null)
            txtName.Value = self.name;
        if (imgHead == null)
            return;
        if (GameSDKManager.GetSelfHeadTexture() is { } head)
            imgHead.Sprite = head;
        else if (self != null)
            downloadPicture(self.picUrl, imgHead);
    }

    /// <summary>The card's glow while an achievement reward waits: its turning light shown and started, or stopped and
    /// hidden with the glow when none waits.</summary>
    public void CheckHasAchivement()
    {
        if (imgFBbtm != null)
            PersonUi.ShowAchieveGlow(UIBaseManager.Child(imgFBbtm.SceneObject, "achieveProm"));
    }

    /// <summary>Updates the daily tasks and shows how many achievements are ready to claim.</summary>
    public void RefreshReceiveData()
    {
        DailyDataManager.CheckComplete();
        if (
            imgFBbtm == null
            || BorderLayout.Find(imgFBbtm.SceneObject, "imgReceive") is not { } mark
        )
            return;
        int count = AchievementDataManager.GetCanReceiveCount();
        mark.SetActive(count > 0);
        if (count > 0 && BorderLayout.Find(mark, "txtCount")?.GetComponent<Text>() is { } t)
            t.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    public void ClickBtnSetting()
    {
        if (btnSetting != null)
            UIBaseManager.Child(btnSetting.SceneObject, "imgFlagProc")?.SetActive(false);
        var obj = UIBaseManager.PushANewBorder(
            MenuTemplates.SettingBorder,
            null,
            BorderShowMode.flyFromTop,
            this
        );
        obj?.GetComponent<SettingBorder>()?.Init(this);
    }
}
