using System.Collections;
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Gallery pictures of the in-match display and the course: a stage in play, its pause, offers, guides and countdown.</summary>
public static class MatchGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("train/match", _ => Match(5, null), all);
        Gallery.Register("train/match-windy", _ => Match(14, ui => ui.CheckPromUseWind()), all);
        Gallery.Register("train/match-pause", _ => Match(5, Paused), all);
        Gallery.Register("train/match-revive-arrows", _ => Match(5, Offer(false)), all);
        Gallery.Register("train/match-revive-chest", _ => Match(10, Offer(true)), all);
        // The last arrow missed as the offer opens: its mark lies under the offer.
        Gallery.Register(
            "train/match-revive-miss",
            _ =>
                Match(
                    5,
                    ui =>
                    {
                        Offer(false)(ui);
                        ui.showPoint(-1, false);
                    }
                ),
            all
        );
        Gallery.Register(
            "train/match-countdown",
            _ =>
                Match(
                    25,
                    ui =>
                    {
                        ui.BeginRefreshTrainingLastTime();
                        if (ui.imgTimeOutFade != null)
                            ui.imgTimeOutFade.SceneObject.SetActive(true);
                    }
                ),
            all
        );
        Gallery.Register("train/match-guide", _ => Match(2, null), all);
        Gallery.Register(
            "train/match-finish",
            _ => Match(5, ui => ui.ShowFinishTrainProc(true)),
            all
        );
        // Three stars with a last bull's-eye: "Perfect!" over the lane beside the arrow's X10.
        Gallery.Register(
            "train/match-perfect",
            _ =>
                Match(
                    5,
                    ui =>
                    {
                        GameLevTargetManager.result = true;
                        GameLevTargetManager.starCount = 3;
                        ui.showPoint(10, false);
                        ui.StartRoutine(FinishAfterTheMark(ui));
                    }
                ),
            all
        );
        Gallery.Register("train/match-bonuses", _ => Match(5, Bonuses), all);
        Gallery.Register("match/emotes", _ => Emotes(), all);
        Gallery.Register("course/draw", _ => Course(CourseSteps.touchToDraw), all);
        Gallery.Register("course/wind", _ => Course(CourseSteps.windShoot), all);
        Gallery.Register("course/bullseye", _ => Course(CourseSteps.waitForPropUseStep), all);
    }

    /// <summary>The stage ends a few frames after its last arrow's mark, as it does after the arrow lands.</summary>
    static IEnumerator FinishAfterTheMark(GameUiManger ui)
    {
        for (var i = 0; i < 3; i++)
            yield return null;
        ui.ShowFinishTrainProc(true);
    }

    /// <summary>The pause panel as the pause button leaves it; the picture has no controller to pause.</summary>
    static void Paused(GameUiManger ui)
    {
        ui.DarkBackgroud(ui.panelMask);
        ui.HidePauseBtn();
        if (ui.palPause == null)
            return;
        ui.palPause.SetActive(true);
        ui.palPause.Transform.LocalPosition = ui.palPause.Transform.LocalPosition with { Y = 0 };
    }

    static Action<GameUiManger> Offer(bool chest) =>
        ui =>
        {
            if (chest)
                ui.RefershExtralChestBorder();
            else
                ui.RefershExtralArrowBorder();
            ui.palMaskGame?.SetActive(true);
            var panel = chest ? ui.palPayForChest : ui.palPayForMoreArrow;
            if (panel != null)
                panel.Transform.LocalScale = Vector3.One;
        };

    /// <summary>The archer's view down a venue's lane, a ring face at that distance.</summary>
    static void Lane(float distance)
    {
        SpringParkVenue.Build();
        Venues.Easel(new Vector3(0, 0, distance));
        Venues.FromTheLine(distance, new SceneObject("Main Camera") { Tag = "MainCamera" });
    }

    /// <summary>A stage's display over its lane, with <paramref name="state"/> applied once the display has started.</summary>
    static void Match(int stage, Action<GameUiManger>? state)
    {
        TrainGallery.Player(stage + 1);
        GameDataManager.curTrainLevel = stage;
        GameLevTargetManager.ResetTargetData();
        RingsManager.totalScore = 14;
        var lev = GameDataManager.GetGameLevData();
        Lane(lev?.distBridle ?? 12);
        var root = TrainUiLayout.Build();
        var ui = root.GetComponent<GameUiManger>()!;
        var env = root.GetComponentInChildren<EnvironmentManager>(true);
        var show = root.Transform.Find("GameInfo/GameUiShow")!.SceneObject;
        show.GetComponent<ArrowCountManager>()!.arrowCount = 3;
        root.AddComponent<GalleryStep>().action = (
            () =>
            {
                ui.ResetDistanceShow(lev?.distBridle ?? 12);
                show.GetComponent<ArrowCountManager>()!.arrowCount = 3;
                show.GetComponent<ArrowCountManager>()!.RefreshArrowCount();
                if (env != null && lev != null && lev.maxWind > 0)
                {
                    env.ResetWindParam(0);
                    env.resetWindForce(false, false);
                }
                RingsManager.totalScore = 14;
                ui.RefreshScoreUi();
                state?.Invoke(ui);
            }
        );
    }

    /// <summary>Every pop-up of a gear characteristic at once, as each would fly from the middle of the lane.</summary>
    static void Bonuses(GameUiManger ui)
    {
        var shown = new[]
        {
            (MatchPopUps.ExtralArrow, "+1"),
            (MatchPopUps.ExtralScore, DescManager.GetInstance().ExtralPointDesc(2)),
            (MatchPopUps.ExtralTime, "+5"),
            (MatchPopUps.RecoverEnergy, "+1"),
            (MatchPopUps.MultiBonus, "250"),
            (MatchPopUps.MultiDimondBonus, "2"),
        };
        for (var i = 0; i < shown.Length; i++)
        {
            var (name, text) = shown[i];
            if (ui.cvsGame == null || ResourceManager.CreateUiObj(name) is not { } o)
                continue;
            o.Transform.SetParent(ui.cvsGame.Transform, false);
            o.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -90 : 90, 200 - i / 2 * 80, 0);
            if (o.Transform.Find("Text")?.SceneObject.GetComponent<Text>() is { } t)
                t.Value = text;
        }
    }

    /// <summary>A duel's emote panel: the list of nine faces open and a face in each bubble.</summary>
    static void Emotes()
    {
        TrainGallery.Player(1);
        GameDataManager.gameMode = GameMode.classicsolo;
        Lane(18);
        var game = Kit.Canvas("cvsGame", 11);
        var face = Kit.Node("gameface", 10, 10, game.Transform).AddComponent<GameFace>();
        game.AddComponent<GalleryStep>().action = () =>
        {
            face.isFaceCd = false;
            face.ClickBtnFace();
            foreach (
                var (bubble, type) in new[]
                {
                    (face.face1, FaceType.cool),
                    (face.face2, FaceType.anger),
                }
            )
            {
                if (bubble == null)
                    continue;
                bubble.Transform.LocalScale = Vector3.One;
                if (bubble.Transform.Find("face")?.SceneObject.GetComponent<Image>() is { } img)
                    img.OverrideSprite = Sprites.Load(FacePanel.GetFacePath(type));
            }
        };
    }

    /// <summary>The course's display at one step, over the lane.</summary>
    static void Course(CourseSteps step)
    {
        TrainGallery.Player(1);
        GameDataManager.gameMode = GameMode.course;
        Lane(GameConfig.minTargetDist);
        var root = CourseUiLayout.Build();
        var course = root.GetComponent<GameCourseManager>()!;
        var ui = root.GetComponent<CourseUiManager>()!;
        // Built here rather than from its template, the display woke before its prop bar was set: it is set up now.
        ui.InitPropPal();
        root.AddComponent<GalleryStep>().action = (
            () =>
            {
                switch (step)
                {
                    case CourseSteps.windShoot:
                        course.NoticeCourseStep(CourseSteps.windShoot);
                        break;
                    case CourseSteps.waitForPropUseStep:
                        // The draw, aim and wind steps before it took their prompts and the finger down.
                        course.HideTouchProm();
                        course.HideCoursePrompt();
                        ui.ShowTarget();
                        ui.ShowPassTarget(1);
                        ui.ShowPassTarget(2);
                        course.PromUsinPropProc();
                        break;
                }
            }
        );
    }
}
