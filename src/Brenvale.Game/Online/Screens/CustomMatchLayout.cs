/*
 * Assembles the custom room's lobby as a tree of scene objects and hands the parts that change at
 * run time to a CustomMatchUi on the root. That component is added early because later steps fill
 * its fields and bind the buttons to its handlers. The versus area comes from DuelMatchLayout, so
 * changes there show up here too. The root is returned inactive, with the search1 node and both
 * buttons hidden, so the caller and the component decide what appears and when.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the custom room's lobby in the look of the duel matching screen, with the room's details, the search dots and the start button.</summary>
public static class CustomMatchLayout
{
    public static SceneObject Build()
    {
        var root = Kit.Canvas("cvsCustomMatch");
        // Switched off before anything is added, so the half-built lobby is not shown.
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        Kit.Dim(root.Transform, 90);
        var ui = root.AddComponent<CustomMatchUi>();

        // One card holds three columns: room id on the left at x -170, mode in the middle at 10,
        // stage on the right at 180. The id, mode name and stage texts start empty and are reached
        // through the ui fields set below.
        var details = Kit.Card("palRoom", 580, 120, Tone.Cream).At(0, 440);
        var id = Kit.Label("txtRoomId", "", Fonts.Title, Tone.Cream, 200, 56).At(-170, -14);
        var idName = Captions
            .Label("txtRoomIdName", "Room", "房间", "房間", Fonts.Small, Tone.Cream, 200, 30)
            .At(-170, 34);
        var mode = Kit.Picture("imgMode", Icons.Bow, 56).At(10, 14);
        var modeName = Kit.Body("txtMode", "", 140, 32, Fonts.Small, TextAnchor.MiddleCenter)
            .At(10, -36);
        var stage = Kit.Label("txtStage", "", Fonts.Label, Tone.Cream, 170, 50).At(180, 0);
        details.With(id, idName, mode, modeName, stage);
        root.With(details);
        ui.txtRoomId = id.GetComponent<Text>();
        ui.imgMode = mode.GetComponent<Image>();
        ui.txtMode = modeName.GetComponent<Text>();
        ui.txtStage = stage.GetComponent<Text>();

        (ui.imgBtmPlayer1, ui.imgBtmPlayer2, ui.imgVs, ui.btmAward, ui.txtAward) =
            DuelMatchLayout.FaceToFace(root, -300);

        var search1 = Kit.Node("search1", 300, 60).At(-160, -120);
        search1.SetActive(false);
        root.With(search1);
        ui.search1 = search1.Transform;

        // Over the joiner's panel: the dots under it and the magnifier circling on it.
        var search2 = Kit.Node("search2", 300, 430).At(160, 120);
        var dots = Kit.Node("searchArray", 120, 30).At(0, -240);
        // Places the dots at x -40, 0 and 40. Each navy dot carries a hidden gold disc of the same
        // size, so lighting a dot means activating its "select" child rather than recolouring it.
        for (var i = 0; i < 3; i++)
        {
            var dot = Kit.Picture("dot" + i, KitArt.Disc(Tone.Navy), 22).At(-40 + 40 * i, 0);
            var select = Kit.Picture("select", KitArt.Disc(Tone.Gold), 22);
            select.SetActive(false);
            dot.With(select);
            dots.With(dot);
        }
        // The magnifier starts at the centre of this node, and the empty reference node sits 95 to
        // its right, giving the ui a second point to measure from.
        var show = Kit.Node("SearchShow", 10, 10).At(0, 100);
        var magnifier = Kit.Picture("imgSearching", Icons.Prop(GamePropType.roomin), 56);
        var reference = Kit.Node("refSearch", 10, 10).At(95, 0);
        show.With(magnifier, reference);
        // The waiting line on a navy band across the middle, under the panels and clear of the prize.
        var finding = Kit.Card("imgContry", 380, 44, Tone.Navy).At(-160, -280);
        // Lets presses pass through the band to whatever lies beneath. The card must carry an
        // Image, as a missing one would throw here.
        finding.GetComponent<Image>()!.RaycastTarget = false;
        finding.With(
            Captions.Label(
                "txtSearching",
                "Waiting for a player",
                "等待玩家加入",
                "等待玩家加入",
                Fonts.Label,
                Tone.Navy,
                350,
                40
            )
        );
        search2.With(dots, show, finding);
        root.With(search2);
        ui.search2 = search2.Transform;
        ui.searchArray = dots.Transform;
        ui.imgSearch = magnifier.GetComponent<Image>();
        ui.refSearch = reference.Transform;
        ui.imgConntry = finding.GetComponent<Image>();

        // Empty marker nodes: two start points mirrored at x -220 and 220, and a shared end point
        // lower down in the middle. No ui field refers to them, so their names are the only handle
        // on them and should not change.
        root.With(
            Kit.Node("BezierP1", 10, 10).At(-220, -120),
            Kit.Node("BezierP2", 10, 10).At(220, -120),
            Kit.Node("BezierEnd", 10, 10).At(0, -280)
        );

        var backBtn = Captions
            .Button("btnBack", Tone.Blue, "Leave", "离开", "離開", 220, 84)
            .Anchor(0.5f, 0, -130, 90);
        var start = Captions
            .Button("btnStartGame", Tone.Gold, "Start", "开始", "開始", 220, 84)
            .Anchor(0.5f, 0, 130, 90);
        // Binds Leave and Start to the CustomMatchUi made above, so that component has to exist by
        // now.
        root.With(backBtn.OnClick(ui.OnExistRoom), start.OnClick(ui.OnStartGame));
        ui.btnBack = backBtn.GetComponent<Button>();
        ui.btnStartGame = start.GetComponent<Button>();
        // Until a second player comes only Leave shows, and it stands in the middle.
        var pair = root.AddComponent<ButtonPair>();
        // The offset repeats the 130 by which both buttons are anchored either side of the middle;
        // change the three numbers together.
        pair.left = backBtn;
        pair.right = start;
        pair.offset = 130;
        backBtn.SetActive(false);
        start.SetActive(false);
        return root;
    }
}
