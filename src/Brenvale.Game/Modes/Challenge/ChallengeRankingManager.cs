/*
 * Drives the challenge lobby from opening to the start of a run. The first enable checks the
 * ticket count: with a ticket it asks GameSDKManager for the leaderboard and hands it this
 * component, without one it shows the mission panel. LoadSucCallback and LoadFailCallback end the
 * loading state, and success goes on to LoadRankItems, which fills the podium, the list and the
 * player's own rank. A play press spends a ticket, resets the challenge data and shows a floating
 * notice, and the coroutine that removes that notice also moves to the Loading scene.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The challenge lobby: the leaderboard's podium and list, the player's own rank with its rank-rise gold, and the play button that spends a ticket.</summary>
public class ChallengeRankingManager : Component
{
    public SceneObject? content;
    public SceneObject? RankingItemModel;
    public Image? palMedalsPodium;
    public Image? palTopRank;
    public Text? txtMyRank;
    public Image? palWaitingForRank;
    public Image? palMask;
    public Button? btnPlay;
    public Text? txtNoRank;
    public TopUiManager? topUiManager;
    public Canvas? cvsGame;
    public SceneObject? palGotoMission;

    /// <summary>The board is being loaded.</summary>
    public bool isLoading = true;

    /// <summary>A run is being started: further play presses are ignored.</summary>
    public bool isPrepareGame;
    public Image? palRank;
    /// <summary>
    /// Set on the first enable and not cleared in this class, so hiding and showing the lobby again
    /// neither reloads the board nor resets the play guard.
    /// </summary>
    bool enabledOnce;

    protected override void OnEnable()
    {
        if (enabledOnce)
            return;
        enabledOnce = true;
        UIBaseManager.UiInit(palMask, topUiManager, null);
        isLoading = true;
        isPrepareGame = false;
        palMask?.SceneObject.SetActive(true);
        txtNoRank?.SceneObject.SetActive(false);
        // Play stays disabled until LoadSucCallback enables it, so a run cannot be started from
        // the button while the board is loading.
        if (btnPlay != null)
            btnPlay.Interactable = false;
        if (GameDataManager.ticket != 0)
        {
            palGotoMission?.SetActive(false);
            palWaitingForRank?.SceneObject.SetActive(true);
            // Both calls receive this component. A player already signed in goes straight to the
            // load; otherwise the login comes first and the load follows it.
            if (GameSDKManager.GetGoogleLoginStatus())
                GameSDKManager.BeginLoadGGPLBProc(this, 0);
            else
                GameSDKManager.BeginLoginLoadGGPLBProc(topUiManager, this);
        }
        else
        {
            palGotoMission?.SetActive(true);
            palWaitingForRank?.SceneObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
        if (isLoading)
            WaitingForLoadingRank();
    }

    /// <summary>
    /// Gives null when the waiting panel or the named child is absent, so each caller has to allow
    /// for null.
    /// </summary>
    SceneObject? Waiting(string path) => palWaitingForRank?.Transform.Find(path)?.SceneObject;

    /// <summary>Turns the loading spinner at a turn a second.</summary>
    public void WaitingForLoadingRank()
    {
        var bottom = Waiting("imgLoadingBtm");
        var spinner = Waiting("imgLoadingBtm/imgLoding");
        // The angle grows with the frame time, which keeps the speed independent of the frame
        // rate: a frame of 0.02 s turns the spinner 7.2 degrees about the centre of its backing
        // picture.
        if (bottom != null && spinner != null)
            spinner.Transform.RotateAround(
                bottom.Transform.Position,
                -Vector3.UnitZ,
                360 * Time.DeltaTime
            );
    }

    public void LoadSucCallback()
    {
        palMask?.SceneObject.SetActive(false);
        // Stops Update from turning the spinner, whose panel is hidden on the next line.
        isLoading = false;
        palWaitingForRank?.SceneObject.SetActive(false);
        if (btnPlay != null)
            btnPlay.Interactable = true;
        LoadRankItems();
    }

    public void LoadFailCallback()
    {
        palMask?.SceneObject.SetActive(false);
        isLoading = false;
        // Hides just the spinner and leaves the waiting panel itself up, because the failure
        // message is written into that panel's txtPrompt.
        Waiting("imgLoadingBtm")?.SetActive(false);
        if (Waiting("txtPrompt")?.GetComponent<Text>() is { } t)
            t.Value = "Loading Rankings Failed, Please back and enjoy other mode.";
        if (btnPlay != null)
            btnPlay.Interactable = false;
    }

    /// <summary>
    /// Rebuilds the whole board from GameSDKManager's current list, so it can be called again
    /// without doubling rows. The own-rank part at the end has early returns; anything added after
    /// them would not run for unranked players or for a rank that has not improved.
    /// </summary>
    public void LoadRankItems()
    {
        LoadMedalsPodiumFrmGGP();
        if (content != null)
            foreach (var child in content.Transform.Children.ToList())
            {
                child.SceneObject.SetActive(false);
                SceneObject.Destroy(child.SceneObject);
            }
        var board = GameSDKManager.GetGameLBList();
        // Entries 0 to 2 belong to the podium, so the list begins at index 3, which
        // LoadItemeFrmGGP shows as rank 4. A board of three or fewer entries leaves the list
        // empty.
        for (var i = 3; i < board.Count; i++)
        {
            if (content == null || RankingItemModel == null)
                break;
            var row = SceneObject.Instantiate(RankingItemModel, content.Transform);
            row.SetActive(true);
            LoadItemeFrmGGP(row, i);
        }
        var r = GameSDKManager.GetSelfRank();
        if (GameSDKManager.GetGameSelfInfo() is { } self)
            self.rank = r;
        Log.Info("your rank is" + Invariant.Text(r));
        // Zero or a negative number means the player has no rank: no gold is checked, and the
        // saved rank stays as it was.
        if (r <= 0)
        {
            if (txtMyRank != null)
                txtMyRank.Value = "Your rank:????";
            return;
        }
        var gold = ChallengeDataManager.CheckRewardGold(r);
        // The gold text is written just when there is gold to give; otherwise txtAwardGold keeps
        // its previous content.
        if (gold > 0)
        {
            topUiManager?.ChangeGold(gold);
            SetRankText("txtAwardGold", "+" + Invariant.Text(gold));
        }
        if (txtMyRank != null)
            txtMyRank.Value = "Your rank:" + Invariant.Text(r);
        var h = ChallengeDataManager.GetGoogleHistRank();
        // A smaller number is a better rank, and h of zero or less counts as no saved rank. With h
        // = 50, a rank of 50 or 60 stops here, while 42 goes on, shows a rise of 8 and is saved as
        // the new best. With no saved rank the panel opens with an empty rise.
        if (h > 0 && r >= h)
            return;
        palRank?.SceneObject.SetActive(true);
        SetRankText("txtRiseData", h > 0 ? Invariant.Text(h - r) : "");
        ChallengeDataManager.SaveGoogleHistRank(r);
    }

    void SetRankText(string child, string value)
    {
        if (palRank?.Transform.Find(child)?.SceneObject.GetComponent<Text>() is { } t)
            t.Value = value;
    }

    SceneObject? Podium(string child) => palMedalsPodium?.Transform.Find(child)?.SceneObject;

    public void LoadMedalsPodiumFrmGGP()
    {
        var board = GameSDKManager.GetGameLBList();
        txtNoRank?.SceneObject.SetActive(board.Count == 0);
        // The scene's child names count from 1 and the board from 0, hence board[k - 1]. With
        // fewer than three entries the remaining places are not touched.
        for (var k = 1; k <= Math.Min(board.Count, 3); k++)
        {
            var e = board[k - 1];
            SetText(Podium("txtName" + k), e.name);
            // The head is filled by a coroutine that waits a frame, so name and score are in place
            // before the picture.
            if (Podium("imgHead" + k)?.GetComponent<Image>() is { } head)
                StartRoutine(GETTexture(e.headUri, head));
            SetText(Podium("txtResult" + k), Invariant.Text(e.score));
        }
    }

    /// <summary>Kept for the scene; the board fills the podium through <see cref="LoadMedalsPodiumFrmGGP"/>.</summary>
    public void SetMedalsPodium() => LoadMedalsPodiumFrmGGP();

    static void SetText(SceneObject? o, string value)
    {
        if (o?.GetComponent<Text>() is { } t)
            t.Value = value;
    }

    /// <summary>
    /// The index is the zero-based place in the whole board, not in the visible list, and must be
    /// below the board's count; index 3 is written as rank 4.
    /// </summary>
    public void LoadItemeFrmGGP(SceneObject item, int index)
    {
        var e = GameSDKManager.GetGameLBList()[index];
        SetText(item.Transform.Find("txtRank")?.SceneObject, Invariant.Text(index + 1));
        SetText(item.Transform.Find("txtName")?.SceneObject, e.name);
        SetText(item.Transform.Find("txtResult")?.SceneObject, Invariant.Text(e.score));
    }

    public void SetItemContent(SceneObject item, int index) => LoadItemeFrmGGP(item, index);

    /// <summary>
    /// Fills the same podium objects as the Google version, but from the Facebook list, with
    /// imageSource as the picture path. Whichever of the two runs last decides what is shown.
    /// </summary>
    public void LoadMedalsPodiumFrmFB()
    {
        var board = GameSDKManager.GetFacebookRankList();
        txtNoRank?.SceneObject.SetActive(board.Count == 0);
        for (var k = 1; k <= Math.Min(board.Count, 3); k++)
        {
            var e = board[k - 1];
            SetText(Podium("txtName" + k), e.name);
            if (Podium("imgHead" + k)?.GetComponent<Image>() is { } head)
                StartRoutine(GETTexture(e.imageSource, head));
            SetText(Podium("txtResult" + k), Invariant.Text(e.score));
        }
    }

    public void LoadItemeFrmFB(SceneObject item, int index)
    {
        var e = GameSDKManager.GetFacebookRankList()[index];
        SetText(item.Transform.Find("txtRank")?.SceneObject, Invariant.Text(index + 1));
        SetText(item.Transform.Find("txtName")?.SceneObject, e.name);
        SetText(item.Transform.Find("txtResult")?.SceneObject, Invariant.Text(e.score));
        // Unlike the Google rows, a Facebook row also gets a head picture, if the model has an
        // imgHead child.
        if (item.Transform.Find("imgHead")?.SceneObject.GetComponent<Image>() is { } head)
            StartRoutine(GETTexture(e.imageSource, head));
    }

    /// <summary>A head picture; pictures are the game's own resources, so a web address is not fetched. A player with
    /// no picture keeps the default head.</summary>
    public IEnumerator GETTexture(string picURL, Image headImage)
    {
        yield return null;
        if (string.IsNullOrEmpty(picURL))
            yield break;
        // Checked before loading, so an unknown path is logged and the head keeps the picture it
        // has.
        if (!Resources.Exists(picURL))
        {
            Log.Error("error :" + "no picture at " + picURL);
            yield break;
        }
        var sprite = Resources.Load<Sprite>(picURL);
        // The image is tested here because a frame has passed since the request, and the row
        // holding it may have been destroyed by a rebuild meanwhile.
        if (sprite == null || headImage == null)
        {
            Log.Error("error : load head image failed");
            yield break;
        }
        headImage.Sprite = sprite;
    }

    public IEnumerator DownloadPicture(string url, Image headImage) => GETTexture(url, headImage);

    public void ClickBtnPlay()
    {
        if (isPrepareGame)
            return;
        GameDataManager.gameMode = GameMode.challenge;
        // ChangeTicket both tests and spends. When it refuses, isPrepareGame is still false, so
        // the player can press again after the notice.
        if (!GameDataManager.ChangeTicket(-1))
        {
            StartRoutine(ShowNoneTicketProcess());
            return;
        }
        // Raised once the ticket is paid, before the delayed scene change, so a second press in
        // that time cannot spend another ticket.
        isPrepareGame = true;
        ChallengeDataManager.ResetChallengeData();
        AIChallegeDataManager.InitAiData();
        // The top bar is refreshed after half a second, ahead of the scene change, which waits 1.5
        // s.
        Invoke(ReflushTicekt, 0.5f);
        StartRoutine(ShowCastTicketProcess());
    }

    public void ClickBtnGoogleRank()
    {
        if (GameConfig.platformType is PlatformType.andirodRelease or PlatformType.iosRelease)
            GameSDKManager.ShowLeaderBorder(0);
    }

    public void ClickLoadRanklist() => GameSDKManager.BeginGetFBRankProc(this);

    public void ReflushTicekt() => topUiManager?.ReflushDiamond();

    public void showCastTicket() => StartRoutine(ShowCastTicketProcess());

    /// <summary>
    /// Besides showing "-1", this carries the run forward: the scene change is scheduled on the
    /// notice it creates. It therefore depends on cvsGame being set and on the TxtCastTicket
    /// template being available.
    /// </summary>
    public IEnumerator ShowCastTicketProcess()
    {
        yield return null;
        if (cvsGame == null)
            yield break;
        var t = UIBaseManager.TextArrMoveUp(
            ChallengeTemplates.TxtCastTicket,
            cvsGame.Transform,
            -50,
            "-1",
            false,
            Vector3.Zero
        );
        if (t != null)
            StartRoutine(RemoveGmoAndGotoLoadingDelay(t.SceneObject, 1.5f, true));
    }

    public void showNoneTicket() => StartRoutine(ShowNoneTicketProcess());

    /// <summary>
    /// Reuses the ticket notice with other words, and passes false so that its removal leaves the
    /// player in the lobby.
    /// </summary>
    public IEnumerator ShowNoneTicketProcess()
    {
        yield return null;
        if (palTopRank == null)
            yield break;
        var t = UIBaseManager.TextArrMoveUp(
            ChallengeTemplates.TxtCastTicket,
            palTopRank.Transform,
            -75,
            "Not Enough",
            false,
            Vector3.Zero
        );
        if (t != null)
            StartRoutine(RemoveGmoAndGotoLoadingDelay(t.SceneObject, 1.5f, false));
    }

    public void showAwardGoldt(Vector3 initPos) => StartRoutine(showAwardGoldProcess(initPos));

    public IEnumerator showAwardGoldProcess(Vector3 initPos)
    {
        yield return null;
        var img = UIBaseManager.ImageArrMoveUp(
            MissionTemplates.BtmTicket,
            Transform,
            50,
            true,
            Vector3.Zero
        );
        if (img != null)
            StartRoutine(RemoveGmoDelay(img.SceneObject, 1.5f));
    }

    /// <summary>
    /// Removes a notice after the delay, then goes to the Loading scene if isGoGame is true. The
    /// object is destroyed first, so both uses clean up in the same way.
    /// </summary>
    public IEnumerator RemoveGmoAndGotoLoadingDelay(SceneObject obj, float delaytime, bool isGoGame)
    {
        yield return Wait.Seconds(delaytime);
        SceneObject.Destroy(obj);
        if (isGoGame)
            SceneOperator.GotoScene(GameScenes.Loading);
    }

    public IEnumerator RemoveGmoDelay(SceneObject obj, float delaytime)
    {
        yield return Wait.Seconds(delaytime);
        SceneObject.Destroy(obj);
    }

    public void LoadRanklist() { }

    public void InitRankList() { }

    public void ClickBackBtn() { }

    public void ClickEquipShopBtn() { }
}
