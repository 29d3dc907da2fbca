/*
 * Assembles three pop-ups in code and wires their buttons to the behaviour component added to each
 * root. Mode serves any UnlockModeBorder subclass, while Stage and TrainingLock build one fixed
 * pop-up each. Children are named because other code finds them by name: StageUnlock looks up the
 * nodes Stage creates, so a name changed on one side only makes the lookup fail.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the mode unlock pop-ups, the stage unlock pop-up and the training lock notice.</summary>
public static class UnlockLayout
{
    public static SceneObject Mode<T>(
        string name,
        Sprite? icon,
        string en,
        string sc,
        string tc,
        bool online
    )
        where T : UnlockModeBorder, new()
    {
        var root = BorderLayout.Build(
            name,
            BorderShowMode.scaleUp,
            out var body,
            520,
            640,
            "New mode!",
            "新模式！",
            "新模式！"
        );
        var border = root.AddComponent<T>();
        BorderLayout.BindClose(border, body);
        var art = Kit.Picture("btmProm", icon, 200).At(0, 110);
        var jump = art.AddComponent<JumpAndBack>();
        // Starts and ends at 0 with its peak of 1 halfway, so the end of one cycle meets the start
        // of the next without a jump.
        jump.curveMove = new AnimationCurve(
            new Keyframe(0, 0),
            new Keyframe(0.5f, 1),
            new Keyframe(1, 0)
        );
        jump.moveCycle = 1.2f;
        jump.moveRange = 12;
        border.btmProm = art.GetComponent<Image>();
        body.With(
            art,
            Captions
                .Label("txtModeName", en, sc, tc, Fonts.Title * 1.2f, Tone.Cream, 440, 60)
                .At(0, -40)
        );
        var holder = Kit.Node("unlockButton", 300, 110).At(0, -180);
        var go = Captions.Button("btnMode", Tone.Green, "Play now", "马上玩", "馬上玩", 280, 96);
        // Only an online mode gets the friends icon and the text beside it, which reads "0" until
        // something else fills it.
        if (online)
            go.With(
                Kit.Picture("imgOnline", Icons.Friends, 30).At(-50, -76),
                Kit.Label("txtType", "0", Fonts.Small, Tone.Cream, 120, 30).At(20, -76)
            );
        holder.With(go);
        // Starts hidden, so the play button can't be tapped until the holder is activated.
        holder.SetActive(false);
        body.With(holder);
        var b = go.GetComponent<Button>()!;
        b.OnClick += border.ClickBtnMode;
        b.OnPress += border.ClickBtnModeBegan;
        b.OnRelease += border.ClickBtnModeCancle;
        border.btnMode = b;
        return root;
    }

    public static SceneObject Stage()
    {
        var root = BorderLayout.Build(
            ProgressionTemplates.UnlockStage,
            BorderShowMode.scaleUp,
            out var body,
            520,
            640,
            "Stage unlocked!",
            "新关卡解锁！",
            "新關卡解鎖！",
            closeButton: false
        );
        var border = root.AddComponent<StageUnlock>();
        var name = Kit.Card("imgName", 300, 64, Tone.Blue).At(0, 200);
        // Left empty here; StageUnlock.InitContent writes the stage's name into it.
        name.With(Kit.Label("txtName", "", Fonts.Title, Tone.Blue, 280, 56));
        // Stage pictures are the upright cards of the stage list.
        var outer = Kit.Node("btmMap", 220, 300).At(0, 0);
        // Shares its name with the node around it on purpose: InitContent looks up "btmMap" in the
        // body and then "btmMap" inside that. The outer node shakes and scales, while the inner
        // one holds the picture and the lock that fades.
        var inner = Kit.Card("btmMap", 200, 280, Tone.Navy);
        inner.With(
            Kit.Picture("map", MenuArt.Backdrop, 184).Sized(184, 264),
            Kit.Picture("maskLock", Icons.Lock, 110)
        );
        var big = Kit.Picture("unlockBig", Icons.Star, 110).At(100, 125);
        // Stays off until StageUnlock.Animate turns it on with the unlock sound, after waits of
        // 0.1 + 0.45 + 0.2 = 0.75 s.
        big.SetActive(false);
        outer.With(inner, big);
        var ok = Captions.Button("btnOk", Tone.Green, "OK", "确定", "確定", 200, 80).At(0, -215);
        // Animate grows the button from zero to full size after waits of 1.05 s in all. As the
        // frame is built without a close button, this is the only one the pop-up has, and it can't
        // be used before the animation brings it in.
        ok.Transform.LocalScale = Vector3.Zero;
        var b = ok.GetComponent<Button>()!;
        b.OnClick += border.ClickBtnOk;
        b.OnPress += border.ClickBtnOkBegan;
        b.OnRelease += border.ClickBtnOkCancel;
        border.btnOk = b;
        body.With(name, outer, ok);
        return root;
    }

    /// <summary>
    /// ModeUnlock is a plain Component, not a BorderBase, so the frame's own close button is turned
    /// off and one bound to the notice's handler is added below.
    /// </summary>
    public static SceneObject TrainingLock()
    {
        var root = BorderLayout.Build(
            "ModeUnlock",
            BorderShowMode.scaleUp,
            out var body,
            500,
            460,
            "Locked",
            "未解锁",
            "未解鎖",
            closeButton: false
        );
        var notice = root.AddComponent<ModeUnlock>();
        body.With(
            Kit.Picture("imgLock", Icons.Lock, 110).At(0, 90),
            Captions
                .Body(
                    "txtDesc",
                    "Pass more training stages to unlock this mode",
                    "通过更多训练关卡来解锁此模式",
                    "通過更多訓練關卡來解鎖此模式",
                    400,
                    80,
                    Fonts.Label
                )
                .At(0, -20)
        );
        var go = Captions
            .Button("btnTraining", Tone.Green, "Training", "训练", "訓練", 240, 86)
            .At(0, -130);
        var b = go.GetComponent<Button>()!;
        b.OnClick += notice.ClickBtnTraining;
        b.OnPress += notice.ClickBtnTrainingBegan;
        b.OnRelease += notice.ClickBtnTrainingCancle;
        notice.btnTraining = b;
        // Offsets of 236 and 210 against half-sizes of 250 and 230 put the button near the top
        // right corner.
        body.With(go, Kit.CloseButton("btnClose", notice.ClickBtnClose).At(236, 210));
        return root;
    }
}
