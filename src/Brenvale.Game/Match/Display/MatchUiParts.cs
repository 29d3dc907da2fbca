using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Pieces that the match displays build alike: the pause button, the mask that dims the lane under the pause panel, the duels' pause panel, the red time-out flash and a board's head and flag.</summary>
public static class MatchUiParts
{
    /// <summary>
    /// Design units along the top edge that a match leaves to the advert strip shown there (34 units tall), with a
    /// gap under it: the boards and titles sit below.
    /// </summary>
    public const float AdvertRoom = 40;

    /// <summary>The pause button, held like the other display buttons and pressed to pause; the caller anchors it.</summary>
    public static SceneObject PauseButton(GameUiBaseManager ui)
    {
        var pauseBtn = Kit.IconButton("btnPauseGame", Icons.Pause, Tone.Blue, 72);
        ui.btnPauseGame = pauseBtn.GetComponent<Button>();
        MatchButtonPress.Bind(pauseBtn, ui.ClickBtnPauseBegan, ui.ClickBtnCancel);
        pauseBtn.OnClick(ui.ClickBtnPauseEnd);
        return pauseBtn;
    }

    /// <summary>The full-screen mask, clear until the pause panel dims the match behind it.</summary>
    public static void Mask(SceneObject parent, GameUiBaseManager ui)
    {
        var mask = Kit.Node("panelMask", 640, 1136, parent.Transform);
        mask.RectTransform!.Stretch();
        var dim = mask.AddComponent<Image>();
        dim.Color = new Color(0.04f, 0.06f, 0.13f, 1);
        dim.Alpha = 0;
        dim.RaycastTarget = false;
        ui.panelMask = dim;
    }

    /// <summary>A duel's pause panel, waiting above the screen: resume or quit the match.</summary>
    public static void DuelPausePanel(SceneObject game, GameUiBaseManager ui)
    {
        var panel = PauseCard(ui, 480, 420, 130, 20);
        panel.With(
            Captions
                .Button("btnHome", Tone.Red, "Quit", "退出", "退出", 320, 90)
                .At(0, -100)
                .OnClick(ui.ClickBtnGoLogo)
        );
        game.With(panel);
        ui.palPause = panel;
    }

    /// <summary>
    /// A match's pause panel, waiting above the screen, with its "PAUSE" title and Resume button at the given
    /// heights; the caller adds its other buttons.
    /// </summary>
    public static SceneObject PauseCard(
        GameUiBaseManager ui,
        float width,
        float height,
        float titleY,
        float resumeY
    ) =>
        Kit.FramedCard("palPause", width, height)
            .At(0, 1136)
            .With(
                Captions
                    .Label(
                        "txtResult",
                        "PAUSE",
                        "暂停",
                        "暫停",
                        Fonts.Title * 1.2f,
                        Tone.Red,
                        440,
                        70
                    )
                    .At(0, titleY),
                Captions
                    .Button("btnResume", Tone.Green, "Resume", "继续", "繼續", 320, 90)
                    .At(0, resumeY)
                    .OnClick(ui.ClickBtnResumeEnd)
            );

    /// <summary>A duel's red flash over the whole screen as a turn's time runs out, hidden until then.</summary>
    public static Image TimeOutFade(SceneObject game)
    {
        var fade = Kit.Node("imgTimeOutFade", 640, 1136, game.Transform);
        fade.RectTransform!.Stretch();
        var img = fade.AddComponent<Image>();
        img.Color = Color.FromBytes(235, 47, 10, 90);
        img.RaycastTarget = false;
        fade.SetActive(false);
        return img;
    }

    /// <summary>The strongest the time-out flash gets: a tint over the whole screen, the target still in sight through it.</summary>
    public const float TimeOutTint = 0.35f;

    /// <summary>Shows the time-out flash and pulses it <paramref name="pulses"/> times, 0.75 s each, up to the tint and back.</summary>
    public static void PulseTimeOut(Image fade, int pulses)
    {
        fade.SceneObject.SetActive(true);
        fade.Alpha = 0;
        var s = Tween.Sequence();
        s.Append(Tween.Fade(fade, TimeOutTint, 0.375f).SetEase(Ease.OutQuad));
        s.Append(Tween.Fade(fade, 0, 0.375f).SetEase(Ease.OutQuad));
        s.SetLoops(pulses, LoopType.Restart);
        s.SetTarget(fade);
    }

    /// <summary>The player's head and country flag at the left of a duel board.</summary>
    public static void HeadAndFlag(SceneObject board)
    {
        var head = Kit.Node("imgHead", 64, 64).At(-86, 0);
        head.AddComponent<Image>().RaycastTarget = false;
        var flag = Kit.Node("imgCountry", 28, 19).At(-62, -28);
        flag.AddComponent<Image>().RaycastTarget = false;
        board.With(head, flag);
    }
}
