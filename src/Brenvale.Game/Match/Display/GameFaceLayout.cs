using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds a duel's emote panel, the computer opponent's or the online one, into its face holder: the two speech bubbles, the list of nine faces and its buttons.</summary>
public static class GameFaceLayout
{
    static readonly (string click, FaceType face)[] Faces =
    [
        ("btnSmile", FaceType.smile),
        ("btnCool", FaceType.cool),
        ("btnAnger", FaceType.anger),
        ("btnPround1", FaceType.pround1),
        ("btnPround2", FaceType.pround2),
        ("btnDepressed", FaceType.depressed),
        ("btnBut", FaceType.but),
        ("btnFear", FaceType.fear),
        ("btnBoring", FaceType.boring),
    ];

    static Sprite? FaceSprite(FaceType f) => Sprites.Load(FacePanel.GetFacePath(f));

    static Action Click(FacePanel face, FaceType f) =>
        f switch
        {
            FaceType.smile => face.ClickBtnSmile,
            FaceType.cool => face.ClickBtnCool,
            FaceType.anger => face.ClickBtnAnger,
            FaceType.pround1 => face.ClickBtnPround1,
            FaceType.pround2 => face.ClickBtnPround2,
            FaceType.depressed => face.ClickBtnDepressed,
            FaceType.but => face.ClickBtnBut,
            FaceType.fear => face.ClickBtnFear,
            _ => face.ClickBtnBoring,
        };

    /// <summary>Fills the holder of <paramref name="face"/>; a "btnFace" beside the holder is used as the panel's button.</summary>
    public static void Fill(FacePanel face)
    {
        var holder = face.SceneObject;
        var canvas = holder.Transform.Parent ?? holder.Transform;
        // Under each side's board, clear of the wind and turn banners in the middle and of the set-result panel
        // below: grown to its full size a bubble fills the band between a board and the panel, with a little room
        // to spare on either side.
        face.face1 = Bubble(holder, "face1", -240);
        face.face2 = Bubble(holder, "face2", 240);

        var list = Kit.Card("imgFaceList", 300, 300).Anchor(0, 0, 200, 330);
        list.Transform.SetParent(canvas, false);
        for (var i = 0; i < Faces.Length; i++)
        {
            var (name, f) = Faces[i];
            var b = Kit.IconButton(name, FaceSprite(f), Tone.Cream, 84)
                .At((i % 3 - 1) * 92, (1 - i / 3) * 92);
            b.OnClick(Click(face, f));
            MatchButtonPress.Bind(b, face.ClickBtnBegan, face.ClickBtnCancel);
            list.With(b);
        }
        face.imgFaceList = list.GetComponent<Image>();
        list.Transform.LocalScale = Vector3.Zero;

        var cancel = Kit.CloseButton("btnCancle").Anchor(0, 0, 360, 470);
        cancel.Transform.SetParent(canvas, false);
        cancel.OnClick(face.ClickBtnCancelFace);
        MatchButtonPress.Bind(cancel, face.ClickBtnFaceCanleBegan, face.ClickBtnFaceCanleCancle);
        face.btnCancle = cancel.GetComponent<Button>();
        cancel.SetActive(false);
        // In the display's order beside the holder, under the pause panel and the offers built after it: a list left
        // open when the duel pauses lies under the pause panel's dimming, not over its buttons.
        if (holder.Transform.Parent == canvas)
        {
            var at = holder.Transform.GetSiblingIndex() + 1;
            list.Transform.SetSiblingIndex(at);
            cancel.Transform.SetSiblingIndex(at + 1);
        }

        var open = canvas.Find("btnFace")?.SceneObject;
        if (open?.GetComponent<Button>() is not { } btn)
        {
            open = Kit.IconButton("btnFace", FaceSprite(FaceType.smile), Tone.Violet, 72)
                .Anchor(0, 0, 60, 140);
            open.Transform.SetParent(canvas, false);
            btn = open.GetComponent<Button>()!;
        }
        btn.OnClick += face.ClickBtnFace;
        btn.OnPress += face.ClickBtnFaceBegan;
        btn.OnRelease += face.ClickBtnFaceCanle;
        face.btnFace = btn;
    }

    /// <summary>Height of the bubbles' centres above the middle of the display: half-way between the boards'
    /// lower edge and the top of the set-result panel.</summary>
    const float BubbleY = 338;

    /// <summary>A speech bubble over a side of the lane, holding the face it shows.</summary>
    static Image Bubble(SceneObject holder, string name, float x)
    {
        var b = Kit.Card(name, 110, 100).At(x, BubbleY);
        b.Transform.SetParent(holder.Transform, false);
        var img = Kit.Picture("face", FaceSprite(FaceType.smile), 80);
        img.GetComponent<Image>()!.RaycastTarget = false;
        b.With(img);
        b.GetComponent<Image>()!.RaycastTarget = false;
        b.Transform.LocalScale = Vector3.Zero;
        return b.GetComponent<Image>()!;
    }
}
