/*
 * Plays a duel's result one time, as a timed run that begins when the component is enabled.
 * StartProc reads the result and the player's side, Fill writes both panels and notes the winning
 * panel and head in winBtmPlayer and winBtmHead, and Sequence animates from those fields, so Fill
 * has to come first. The virtual getters are where a derived duel supplies its own result, side
 * and scores. ShowPlayAgainDelay ends the run by showing the buttons and setting isCanBack, which
 * lets Escape work. A missing picture skips its own step while the rest plays on.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The simple duel result: the two panels slide in with WIN, DRAW or LOSE and the sets taken, coins stream into the prize and it flies to the winner.</summary>
/// <remarks>No canvas carries it; the Classic duel uses <see cref="ClassicFinishUi"/>. It pays nothing. A duel that shares it
/// overrides <see cref="GetResult"/>, <see cref="GetSelf"/>, <see cref="GetPlayerScore"/>, <see cref="ClickBtnPlayAgain"/> and <see cref="ShowPlayAgainDelay"/>.</remarks>
public class ClassicFinishManager : Component
{
    public Image? btmResult;
    public Image? imgBtmPlayer1,
        imgBtmPlayer2;
    public Image? winBtmPlayer;
    public Image? winBtmHead;
    public Button? btnBack,
        btnPlayAgain;
    public Image? btmHead1,
        btmHead2;
    public Image? imgFeel1,
        imgFeel2;
    /// <summary>
    /// Becomes the parent of the heads, the two coin sources and the prizes during Sequence, so
    /// that they stay visible and movable after the panels have faded.
    /// </summary>
    public SceneObject? cvsGame;
    public Image? imgVS;
    public Image? imgAward;
    public Image? imgAwardOther;
    public Image? palMask;
    public TryEquipPush? tryEquipPush;
    public bool isCanBack;
    /// <summary>
    /// The player's side, 1 or 2, matching imgBtmPlayer1 and imgBtmPlayer2; the other side is the
    /// opponent.
    /// </summary>
    public int self = 1;
    public GameResult result;
    public bool isInit;

    static readonly Color WinWhite = Color.White;
    static readonly Color DrawGreen = Color.FromBytes(105, 214, 0);
    static readonly Color LoseRed = Color.FromBytes(191, 31, 31);

    protected override void OnEnable() => StartProc();

    protected override void Update() => UpdateProc();

    public virtual GameResult GetResult() => ClassicDataManager.gameResult;

    public virtual int GetSelf() => ClassicDataManager.GetCurClassicData()?.self ?? 1;

    /// <summary>Sets taken by a side: a drawn set counts for both.</summary>
    public virtual int GetPlayerScore(int index) => ClassicFinishUi.ClassicSetsTaken(index, self);

    /// <summary>
    /// UiInit runs on each enable, while everything after the isInit check runs on the first one
    /// alone. Without that check a second enable would slide the panels a further width and start a
    /// second Sequence.
    /// </summary>
    public virtual void StartProc()
    {
        UIBaseManager.UiInit(palMask, null, null);
        if (isInit)
            return;
        isInit = true;
        // Read before the sound and before Fill, since both choose by it. A draw takes the win
        // sound, because the test is for fail alone.
        result = GetResult();
        StartRoutine(
            MusicManager.PlaySoundWithEvent(
                0.1f,
                result == GameResult.fail ? SoundEvent.classicLose : SoundEvent.classicWin,
                -1
            )
        );
        isCanBack = false;
        self = GetSelf();
        Fill(1);
        Fill(2);
        StartRoutine(Sequence());
    }

    public virtual void UpdateProc()
    {
        if (isCanBack && Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    /// <summary>
    /// Anything other than win or draw, fail included, falls to LOSE.
    /// </summary>
    static (string text, Color colour) Label(GameResult r) =>
        r switch
        {
            GameResult.win => ("WIN", WinWhite),
            GameResult.draw => ("DRAW", DrawGreen),
            _ => ("LOSE", LoseRed),
        };

    /// <summary>
    /// Writes one side's head, name, status and score. The side equal to self shows the player's
    /// own data and result, the other side the robot's data and the mirrored result.
    /// </summary>
    void Fill(int index)
    {
        var panel = index == 2 ? imgBtmPlayer2 : imgBtmPlayer1;
        if (panel == null)
            return;
        var head = panel.Transform.Find("btmHead")?.SceneObject.GetComponent<Image>();
        GameResult shown;
        if (index == self)
        {
            if (
                Find(panel, "btmHead/imgHead")?.GetComponent<Image>() is { } pic
                && !GameConfig.isUseGoogleHead
            )
                UIBaseManager.RefreshHeadImage(pic, HeadManager.selfHead);
            SetText(panel, "btmHead/txtName", GameDataManager.GetPlayerName());
            DuelHeads.Self(Find(panel, "btmHead/imgHead")?.GetComponent<Image>(), this);
            shown = result;
            // A draw also lands here, so winBtmHead is then the player's own head and receives the
            // first prize; the second goes to the opponent's head in Sequence.
            if (result != GameResult.fail)
                (winBtmPlayer, winBtmHead) = (panel, head);
        }
        else
        {
            // With no current robot the opponent's name and picture keep what the scene holds; the
            // status and score below are still written.
            if (RobotManager.curRobot is { } robot)
            {
                if (
                    Find(panel, "btmHead/imgHead")?.GetComponent<Image>() is { } pic
                    && !GameConfig.isUseGoogleHead
                )
                    UIBaseManager.RefreshHeadImage(pic, robot.head);
                SetText(panel, "btmHead/txtName", robot.name);
                DuelHeads.Opponent(Find(panel, "btmHead/imgHead")?.GetComponent<Image>(), this);
            }
            // The opponent sees the reverse: a player's win shows LOSE on this panel, a loss shows
            // WIN, and a draw stays DRAW.
            shown = result switch
            {
                GameResult.fail => GameResult.win,
                GameResult.win => GameResult.fail,
                _ => GameResult.draw,
            };
            if (result == GameResult.fail)
                (winBtmPlayer, winBtmHead) = (panel, head);
        }
        var (text, colour) = Label(shown);
        SetText(panel, "btmHead/txtStatus", text, colour);
        // The large caption takes the player's own result, not the panel's, so both calls of Fill
        // write the same text.
        if (btmResult != null)
        {
            var (r, c) = Label(result);
            SetText(btmResult, "txtResult", r, c);
        }
        SetText(panel, "imgBtmWin/txtWinCount", Invariant.Text(GetPlayerScore(index)));
        btnPlayAgain?.SceneObject.SetActive(false);
        btnBack?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The timeline in seconds after the first frame: slide in at 0, win flags at 0.3, panels fade
    /// at 0.8, coins and prize at 1.6, heads move at 2.6, prize flies at 3.8, buttons at 4.6. The
    /// waits are tuned against the tween lengths, so changing one duration means checking the steps
    /// that follow it.
    /// </summary>
    IEnumerator Sequence()
    {
        yield return null;
        SlideIn(imgBtmPlayer1, 1);
        SlideIn(imgBtmPlayer2, -1);
        SlideIn(btmResult, 1);
        yield return Wait.Seconds(0.3f);
        // The path runs from the panel through btmHead, so this has to happen before the heads are
        // moved to cvsGame below.
        foreach (
            var p in result == GameResult.draw
                ? new[] { imgBtmPlayer1, imgBtmPlayer2 }
                : new[] { winBtmPlayer }
        )
            if (p != null && Find(p, "btmHead/imgHead/imgWinFlag") is { } flag)
                ClassicFinishUi.FadeInAndScale(flag, 0.3f);
        yield return Wait.Seconds(0.5f);
        // Passing true keeps the world positions, so nothing jumps on screen. The move comes
        // before the fade, which gathers every graphic under the panels and would otherwise take
        // the coin sources with it.
        foreach (var o in new[] { btmHead1, btmHead2, imgFeel1, imgFeel2 })
            o?.Transform.SetParent(cvsGame?.Transform, true);
        foreach (var p in new[] { imgBtmPlayer1, imgBtmPlayer2, imgVS })
            if (p != null)
                foreach (var g in p.SceneObject.GetComponentsInChildren<Graphic>(true))
                    if (!IsUnder(g.Transform, btmHead1) && !IsUnder(g.Transform, btmHead2))
                        FadeOut(g, 0.8f);
        yield return Wait.Seconds(0.8f);
        foreach (var f in new[] { imgFeel1, imgFeel2 })
            if (f != null)
            {
                // The sources shrink away over 1.8 s while Coins is still drawing from them;
                // InQuint keeps most of that change for the end.
                Tween.Fade(f, 0, 1.8f).SetEase(Ease.InQuint);
                Tween.Scale(f.Transform, 0f, 1.8f).SetEase(Ease.InQuint);
            }
        if (imgAward != null)
        {
            imgAward.Transform.SetParent(cvsGame?.Transform, true);
            imgAward.Alpha = 0.1f;
            imgAward.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
            imgAward.SceneObject.SetActive(true);
            Tween.Fade(imgAward, 1, 1.8f).SetEase(Ease.InQuint);
            Tween.Scale(imgAward.Transform, 1f, 1.8f).SetEase(Ease.InQuint);
        }
        // Started without waiting, so the stream runs beside the growing prize. The last coin
        // leaves after 29 * 30 / 600 = 1.45 s and lands at about 2.25 s, close to the 2.2 s at
        // which the prize takes off.
        StartRoutine(Coins());
        if (result == GameResult.draw)
            imgAwardOther?.Transform.SetParent(cvsGame?.Transform, true);
        tryEquipPush?.Transform.SetParent(cvsGame?.Transform, true);
        yield return Wait.Seconds(1.0f);
        // Local positions now count from cvsGame: X = 0 brings each head to the parent's centre
        // line, the first 50 units higher and the second 50 lower.
        if (btmHead1 != null)
            Tween
                .MoveLocal(
                    btmHead1.Transform,
                    new Vector3(0, btmHead1.Transform.LocalPosition.Y + 50, 0),
                    0.5f
                )
                .SetEase(Ease.Linear);
        if (btmHead2 != null)
            Tween
                .MoveLocal(
                    btmHead2.Transform,
                    new Vector3(0, btmHead2.Transform.LocalPosition.Y - 50, 0),
                    0.5f
                )
                .SetEase(Ease.Linear);
        yield return Wait.Seconds(1.2f);
        // FlyPrize reads the head's position as it is called, so the 0.5 s head moves must be
        // over; the 1.2 s wait above covers them.
        FlyPrize(imgAward, winBtmHead, false);
        if (result == GameResult.draw)
            FlyPrize(imgAwardOther, self == 1 ? btmHead2 : btmHead1, true);
        yield return Wait.Seconds(0.8f);
        foreach (
            var h in result == GameResult.draw ? new[] { btmHead1, btmHead2 } : new[] { winBtmHead }
        )
            if (h != null)
                Find(h, "imgHead/imgWinFlag/tx_dz_hs")?.SetActive(true);
        // The level-up check is the left operand, so it runs after every result; the equipment
        // offer follows just when no such event is found and the duel was lost.
        if (
            !GameEventManager.CheckHasEvent(GameEventType.levup, GetComponent<LevelUpSubscriber>())
            && result == GameResult.fail
        )
            tryEquipPush?.CheckPush();
        StartRoutine(ShowPlayAgainDelay(0));
    }

    /// <summary>Fades a picture or a text out, a text's outline and shadow with it.</summary>
    static void FadeOut(Graphic g, float duration)
    {
        Tween.Fade(g, 0, duration).SetEase(Ease.Linear);
        if (g is not Text t)
            return;
        // The starting alphas are kept because the tween passes a factor from 1 to 0: an outline
        // alpha of 0.5 is 0.25 at the halfway point. Multiplying the current alpha instead would
        // compound on each update.
        var (outline, shadow) = (t.OutlineColor.A, t.ShadowColor.A);
        Tween
            .Value(
                1,
                0,
                duration,
                v =>
                {
                    t.OutlineColor = t.OutlineColor with { A = outline * v };
                    t.ShadowColor = t.ShadowColor with { A = shadow * v };
                }
            )
            .SetEase(Ease.Linear)
            .SetTarget(t);
    }

    static bool IsUnder(Transform t, Image? root) =>
        root != null && (t == root.Transform || t.IsChildOf(root.Transform));

    /// <summary>
    /// Shifts a picture by its own width, right for sign 1 and left for -1: a panel 400 wide at X =
    /// -600 stops at -200. Without a RectTransform the width is 0 and it stays put.
    /// </summary>
    static void SlideIn(Image? img, float sign)
    {
        if (img == null)
            return;
        var w = img.RectTransform?.SizeDelta.X ?? 0;
        Tween
            .MoveLocalX(img.Transform, img.Transform.LocalPosition.X + sign * w, 0.3f)
            .SetEase(Ease.OutBack);
    }

    /// <summary>Thirty coins from each side, each starting i / 300 s after the one before it: coin i at i (i + 1) / 600 s.</summary>
    IEnumerator Coins()
    {
        for (int i = 0; i < 30; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(i / 300f);
            foreach (var from in new[] { imgFeel1, imgFeel2 })
                Coin(from);
        }
    }

    void Coin(Image? from)
    {
        if (
            from == null
            || imgAward == null
            || ResourceManager.CreateUiObj(DuelTemplates.ImgAGold) is not { } coin
        )
            return;
        // The parent is set first with false, which keeps local values; the world position has to
        // be assigned afterwards or the new parent would shift it.
        coin.Transform.SetParent(cvsGame?.Transform, false);
        coin.SetActive(true);
        coin.Transform.Position = from.Transform.Position;
        Tween.Move(coin.Transform, imgAward.Transform.Position, 0.8f).SetEase(Ease.InExpo);
        Tween.Scale(coin.Transform, 0f, 0.8f).SetEase(Ease.InExpo);
        if (coin.GetComponent<Image>() is { } img)
            Tween.Fade(img, 0, 0.8f).SetEase(Ease.InExpo);
        StartRoutine(MusicManager.PlaySoundWithEvent(0.8f, SoundEvent.collectACoin, -1));
        // Destroyed at 1 s, after the 0.8 s flight has finished.
        SceneObject.Destroy(coin, 1);
    }

    /// <summary>
    /// Builds a step back to the left with a swell, then a shrinking, fading flight to the head.
    /// Join runs beside the step before it, so the two stages take 0.5 s each, and fadeInFirst puts
    /// 0.3 s in front.
    /// </summary>
    void FlyPrize(Image? prize, Image? to, bool fadeInFirst)
    {
        if (prize == null || to == null)
            return;
        prize.SceneObject.SetActive(true);
        var s = Tween.Sequence();
        if (fadeInFirst)
        {
            prize.Alpha = 0;
            s.Append(Tween.Fade(prize, 1, 0.3f));
        }
        var p = prize.Transform.LocalPosition;
        s.Append(Tween.Scale(prize.Transform, 1.2f, 0.3f));
        s.Join(Tween.MoveLocal(prize.Transform, p with { X = p.X - 50 }, 0.5f));
        s.Append(Tween.Scale(prize.Transform, 0.1f, 0.5f).SetEase(Ease.InQuad));
        s.Join(Tween.Fade(prize, 0, 0.5f).SetEase(Ease.InQuad));
        s.Join(Tween.Move(prize.Transform, to.Transform.Position, 0.5f));
        s.OnComplete(PlayWinRewardSound);
    }

    public void PlayWinRewardSound() => MusicManager.PlaySoundWithEvent(SoundEvent.reward);

    /// <summary>
    /// Hides the rematch button when the gold is below the fee; with no current Classic data the
    /// fee counts as 0. The back button appears either way.
    /// </summary>
    public virtual IEnumerator ShowPlayAgainDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        btnPlayAgain?.SceneObject.SetActive(
            GameDataManager.gold >= (ClassicDataManager.GetCurClassicData()?.fee ?? 0)
        );
        btnBack?.SceneObject.SetActive(true);
        isCanBack = true;
    }

    public virtual void ClickBtnPlayAgain()
    {
        UIBaseManager.RemoveCurUI();
        UIBaseManager.PushAndGotoCvs("cvsClassicMatch", true, false);
    }

    public void ClickBtnBack() => UIBaseManager.BackAndHideCvs(false);

    static SceneObject? Find(Image img, string path) => img.Transform.Find(path)?.SceneObject;

    /// <summary>
    /// Does nothing when the path or its Text is missing; a null colour leaves the text's own
    /// colour in place.
    /// </summary>
    static void SetText(Image img, string path, string value, Color? colour = null)
    {
        if (Find(img, path)?.GetComponent<Text>() is not { } t)
            return;
        t.Value = value;
        if (colour is { } c)
            t.Color = c;
    }
}
