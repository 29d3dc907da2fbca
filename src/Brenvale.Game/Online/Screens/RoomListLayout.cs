/*
 * Builds the room list canvas and the template for its rows, which RoomScreens registers under the
 * names the game opens them by. Build adds the GameRoomUi component first, then creates each panel
 * and hands the parts that component needs to its fields and click handlers. Row does the same
 * with a RoomItem, whose LoadRoomInfo later fills the blank texts from the room data. The object
 * names and the field assignments are the contract between this layout and those components.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the custom-room list screen and its room row: the top bar, the search by room id, the list or its empty panel, and the refresh and create buttons.</summary>
public static class RoomListLayout
{
    /// <summary>
    /// The search card, the list, the empty panel and the row all take their width from this value.
    /// The positions inside them are fixed numbers, so a new width also means moving the children
    /// by hand.
    /// </summary>
    const float ListWidth = 580;
    const float ListHeight = 640;
    const float RowHeight = 110;

    public static SceneObject Build()
    {
        var root = Kit.Canvas("cvsGameRoomList");
        // Build returns the canvas inactive and never switches it on, so that is left to whatever
        // opens the screen.
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        // The component has to exist before the parts below, since they store references in it and
        // bind their clicks to its methods.
        var ui = root.AddComponent<GameRoomUi>();
        var top = TopBarLayout.Build(root.Transform);
        ui.topPart = top.Transform;

        root.With(
            Kit.TitleRibbon(
                    Captions.Label(
                        "txtTitle",
                        "Custom rooms",
                        "自定义房间",
                        "自訂房間",
                        Fonts.Title,
                        Tone.Red,
                        340,
                        54
                    )
                )
                .At(0, 400)
        );

        var search = Kit.Card("palSearch", ListWidth, 100, Tone.Cream).At(0, 290);
        var field = Kit.InputField("inptRoomId", "Room ID", 340, 64).At(-90, 0);
        field.Say("Room ID", "房间号", "房間號");
        ui.inptRoomId = field.GetComponent<InputField>();
        var find = Captions
            .Button("btnSearch", Tone.Blue, "Search", "搜索", "搜尋", 180, 76)
            .At(180, 0);
        search.With(field, find.OnClick(ui.ClickBtnSearchOneRoom));
        root.With(search);

        var list = Kit.Card("roomsListBorder", ListWidth, ListHeight, Tone.Cream).At(0, -120);
        // The view is 550 by 610, which is 30 less than its card each way, and the 520-wide rows
        // fit inside it.
        var view = Kit.ScrollView("scrollRooms", ListWidth - 30, ListHeight - 30, 10);
        view.Transform.SetParent(list.Transform, false);
        // The path depends on the child names that Kit.ScrollView gives its parts; this is the
        // transform handed to the screen as the parent for rows.
        ui.roomListContent = view.Transform.Find("Viewport/Content");
        ui.roomsListBorder = list.Transform;
        root.With(list);

        // The empty panel has the same size and position as the list card, so the two cover each
        // other. Both transforms go to the GameRoomUi, and Build itself hides neither.
        var empty = Kit.Card("noRooms", ListWidth, ListHeight, Tone.Cream).At(0, -120);
        empty.Column(
            Kit.Picture("imgEmpty", Icons.Friends, 120),
            Captions.Body(
                "txtNoRooms",
                "No open rooms yet. Create one and invite a friend!",
                "还没有开放的房间。创建一个，邀请好友吧！",
                "還沒有開放的房間。建立一個，邀請好友吧！",
                480,
                120,
                Fonts.Label
            )
        );
        ui.noRooms = empty.Transform;
        root.With(empty);

        var refresh = Captions
            .Button("btnRefresh", Tone.Blue, "Refresh", "刷新", "重新整理", 250, 90)
            .Anchor(0.5f, 0, -140, 80);
        // The two bottom buttons are 250 wide and their offsets lie 280 apart, which leaves a gap
        // of 30 between them.
        var create = Captions
            .Button("btnCreateRoom", Tone.Gold, "Create room", "创建房间", "建立房間", 250, 90)
            .Anchor(0.5f, 0, 140, 80);
        root.With(refresh.OnClick(ui.ClickBtnRefreshRooms), create.OnClick(ui.ClickCreateRoom));
        ui.btnRefresh = refresh.GetComponent<Button>();
        ui.btnCreateRoom = create.GetComponent<Button>();
        return root;
    }

    /// <summary>One room of the list: id, mode flag and name, stage, fee, and the lock of a room with a pass code.</summary>
    public static SceneObject Row()
    {
        var row = Kit.Card("itemRoom", ListWidth - 60, RowHeight, Tone.Blue);
        var button = row.AddComponent<Button>();
        button.TargetGraphic = row.GetComponent<Image>();
        var item = row.AddComponent<RoomItem>();
        // The click carries no room: the item passes its own index to the screen, so a row does
        // nothing until LoadRoomInfo has set roomUI and index.
        button.OnClick += item.ClickBtnJoinGame;

        var mode = Kit.Picture("imgMode", Icons.Bow, 60).At(-220, 10);
        var modeName = Kit.Label("txtMode", "", Fonts.Tiny, Tone.Blue, 110, 26).At(-220, -36);
        var id = Kit.Label("txtRoomID", "", Fonts.Label, Tone.Blue, 170, 40).At(-80, 18);
        var idCaption = Captions
            .Label("txtIdName", "Room", "房间", "房間", Fonts.Tiny, Tone.Blue, 170, 26)
            .At(-80, -24);
        var stage = Kit.Strip("imgStage", 110, 70).At(60, 0);
        stage.With(
            Captions.Body("txtStageName", "Stage", "关卡", "關卡", 100, 24, Fonts.Tiny).At(0, 16),
            Kit.Body("txtStage", "", 100, 34, Fonts.Label, TextAnchor.MiddleCenter).At(0, -12)
        );
        var fee = Kit.Strip("imgFee", 140, 70).At(190, 0);
        fee.With(
            Kit.Picture("imgGold", Icons.Gold, 32).At(-46, 0),
            Kit.Body("txtGold", "", 90, 34, Fonts.Label).At(20, 0)
        );
        var lockPic = Kit.Picture("imgLock", Icons.Lock, 44).At(255, 36);
        row.With(mode, modeName, id, idCaption, stage, fee, lockPic);
        // RoomItem skips a null field without a message, so a part left out of these assignments
        // would simply never be updated.
        item.imgMode = mode.GetComponent<Image>();
        item.txtMode = modeName.GetComponent<Text>();
        item.txtRoomID = id.GetComponent<Text>();
        // The stage and fee texts sit inside their strips and are looked up by name; renaming one
        // only where it is created makes this lookup fail when the row is built.
        item.txtStage = UIBaseManager.Child(stage, "txtStage")!.GetComponent<Text>();
        item.txtGold = UIBaseManager.Child(fee, "txtGold")!.GetComponent<Text>();
        item.imgLock = lockPic.GetComponent<Image>();
        return row;
    }
}
