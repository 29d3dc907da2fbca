namespace Brenvale.Game;

/// <summary>Gallery pictures of the online duel: its match display in a set and in a repeated shoot-off, and its result screen.</summary>
public static class OnlineGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("online/match-set", _ => Display(2), all);
        Gallery.Register("online/match-shoot-off", _ => Display(5), all);
        // An arrow in the X ring: the bull's-eye picture in place of a number.
        Gallery.Register(
            "online/match-bulls-eye",
            _ =>
                Display(
                    2,
                    (ui, control) =>
                    {
                        // The stand-in controller's ring faces, as the online controller's would be.
                        ui.gameControl = control;
                        ui.showPoint(11, false);
                    }
                ),
            all
        );
        // An arrow in the ring 10: "X10" with the praise words below it.
        Gallery.Register(
            "online/match-ten",
            _ =>
                Display(
                    2,
                    (ui, control) =>
                    {
                        ui.gameControl = control;
                        ui.showPoint(10, false);
                    }
                ),
            all
        );
        Gallery.Register("online/result-win", _ => Result(GameResult.win), all);
        Gallery.Register("online/result-draw", _ => Result(GameResult.draw), all);
        Gallery.Register("online/result-lose-connection", _ => Result(GameResult.fail), all);
    }

    static ClassicOnlineDataManager Data => ClassicOnlineDataManager.GetInstance();

    /// <summary>A room of two on stage 2, the local player shooting first, against "Marta".</summary>
    static void Room()
    {
        Data.ReadConf();
        var room = GameRoomDataManager.GetInstance();
        room.Init();
        room.selfId = room.ownerId = room.whoFirst = 1;
        room.stage = Data.stage = 2;
        room.stageLev = Data.stageLev = 1;
        room.enterFee = 500;
        room.UpdatePlayerEquipInfo();
        room.players[1].name = "Marta";
        room.players[1].country = 3;
        room.players[1].head = 4;
        room.players[1].trophies = 64;
        room.players[1].equips = [.. room.players[0].equips];
        Data.InitRoundData();
    }

    /// <summary>Plays the given sets as the decoder records them: each regular set 8 and 9 against 9 and 8, a draw; shoot-offs by distance.</summary>
    static void PlaySets(int upTo)
    {
        for (var s = 1; s <= upTo; s++)
        {
            Data.set = s;
            var rounds = s <= 3 ? 2 : 1;
            for (var r = 1; r <= rounds; r++)
            {
                Data.round = r;
                Data.RecordScore(1, s <= 3 ? 8 + r % 2 : 10, s < upTo ? 0.5f : 1.6f);
                Data.RecordScore(2, s <= 3 ? 9 - r % 2 : 10, s < upTo ? 0.5f : 4.25f);
            }
            Data.setResult.Add(GameResult.draw);
        }
    }

    /// <summary>The online display in the archer's view at the stage's venue. The venue, bow and target are those of
    /// the offline duel there, whose own display steps aside: a real online controller would wait for the room server.</summary>
    static void Display(int set, Action<ClassicOnlineUi, GameControl?>? then = null)
    {
        ClassicGallery.Player(false);
        Room();
        ClassicDataManager.curLevel = 2;
        ClassicDataManager.GetCurClassicData()!.self = 1;
        // The room's layout, which the stand-in offline duel lays out in place of its own choice.
        ClassicDataManager.curLevelData = Data.GetCurLevData();
        EquipDataManager.GeneralEquipsForAi();
        GalleryMatch.Scene(
            control =>
            {
                if (control is ClassicControl { classicUiManager: { } offline })
                    offline.SceneObject.SetActive(false);
                PlaySets(set);
                var display = ResourceManager.CreateGameObjFullPath(OnlineTemplates.UiPath)!;
                display.SetActive(true);
                var ui = display.GetComponent<ClassicOnlineUi>()!;
                // After the display's own first showing, which clears the boards.
                ui.Invoke(
                    () =>
                    {
                        ui.RecordScore(true);
                        ui.RecordScore(false);
                        then?.Invoke(ui, control);
                    },
                    0.05f
                );
            },
            Data.GetCurLevData().scene
        );
    }

    static void Result(GameResult result)
    {
        ClassicGallery.Player();
        // A season that is still running and the chest guide seen: the result shows its own screen, not their pop-ups.
        LeagueLevDataManager.GetInstance().AdjustLeagueFinishTime();
        PopDataManager.GetInstance().isPopChestGuid = 1;
        Room();
        PlaySets(3);
        Data.setResult[0] = GameResult.win;
        Data.setResult[2] = result;
        Data.gameResult = result;
        Data.resultCode =
            result == GameResult.fail ? GameResultCode.selfLost : GameResultCode.gameover;
        GameRoomDataManager.GetInstance().state = RoomState.Game_Sate_WaitPlayAgain;
        // The result show lasts some five seconds: run it faster so that the second of frames ends on it.
        Time.TimeScale = 8;
        UIBaseManager.PushAndGotoCvs("cvsClassicOnlineFinish", false, false);
    }
}
