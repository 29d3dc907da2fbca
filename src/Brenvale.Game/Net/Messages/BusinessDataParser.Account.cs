/*
 * Builds the request bodies of the account messages and applies the server's answers to the local
 * game data. AddAccountBodies ties each message id to its builder and applier; the rest of the
 * class looks them up by id, so a method without an entry there is not reached that way. The
 * Custruct methods read the game's managers or a TransactonData and return a new JSON object. The
 * Decustruct methods write to the managers, and several first compare a version number so that an
 * older server copy does not overwrite newer local data.
 */
using Brenvale.Engine.Json;
using Brenvale.Protocol;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    /// <summary>
    /// A new message needs an entry in one of the builder tables, and either an applier or a place
    /// in the NotApplied list.
    /// </summary>
    void AddAccountBodies()
    {
        // The argument is ignored because these bodies come entirely from the local profile.
        profileBuilders[AccountMsgId.CreateAccount] = _ => CustructCreateAccount();
        profileBuilders[AccountMsgId.QueryAccountExist] = _ => CustructQueryAccountExist();
        profileBuilders[AccountMsgId.QueryAccount] = _ => CustructQueryAccout();
        profileBuilders[AccountMsgId.QueryTrainRec] = _ => CustructQueryTrainRec();
        profileBuilders[AccountMsgId.QueryMissionBitmap] = _ => CustructQueryMissionBitmap();
        profileBuilders[AccountMsgId.QueryHead] = _ => CustructQueryHead();
        profileBuilders[AccountMsgId.QueryAchieve] = _ => CustructQueryAchieve();
        profileBuilders[AccountMsgId.QueryTrophies] = _ => CustructQueryTrophies();
        profileBuilders[AccountMsgId.QueryAllEquips] = _ => CustructQueryAllEquips();
        profileBuilders[AccountMsgId.QueryIapRec] = _ => CustructQueryIapRec();
        profileBuilders[AccountMsgId.QueryUserStats] = _ => CustructQueryUserStats();
        profileBuilders[AccountMsgId.BindPlatAcc] = _ => CustructBindPlatAcc();
        // These bodies depend on what the player typed, so their builders take the TransactonData,
        // where the text sits in extendSFiled.
        recordBuilders[AccountMsgId.CheckAccountValid] = CustructCheckAccountValid;
        recordBuilders[AccountMsgId.ChangeAccount] = CustructChangeAccount;
        recordBuilders[AccountMsgId.ActiveUserCode] = CustructActiveUserCode;

        // The answer's content is not used; its arrival is enough to record that the account
        // exists.
        appliers[AccountMsgId.CreateAccount] = (_, _) => DecustructCreateAccount();
        appliers[AccountMsgId.QueryAccount] = (r, _) => DecustructQueryAccout(r);
        appliers[AccountMsgId.QueryTrainRec] = (r, _) => DecustructQueryTrainRec(r);
        appliers[AccountMsgId.QueryMissionBitmap] = (r, _) => DecustructQueryMissionBitmap(r);
        appliers[AccountMsgId.QueryHead] = (r, _) => DecustructQueryHead(r);
        appliers[AccountMsgId.QueryAchieve] = (r, _) => DecustructQueryAchieve(r);
        appliers[AccountMsgId.QueryTrophies] = (r, _) => DecustructQueryTrophies(r);
        appliers[AccountMsgId.QueryAllEquips] = (r, _) => DecustructQueryAllEquips(r);
        appliers[AccountMsgId.QueryIapRec] = (r, _) => DecustructQueryIapRec(r);
        appliers[AccountMsgId.QueryUserStats] = (r, _) => DecustructQueryUserStat(r);
        // Answers that change no game data through this table. For QueryAccountExist, for example,
        // the loading sequence looks only at the answer code.
        NotApplied(
            AccountMsgId.QueryAccountExist,
            AccountMsgId.BindPlatAcc,
            AccountMsgId.CheckAccountValid,
            AccountMsgId.ChangeAccount,
            AccountMsgId.ActiveUserCode
        );
    }

    /// <summary>
    /// The version key here and in CustructQueryAccountExist is "trainver", while WithTrainVersion
    /// and the answers use "trainsver". The two spellings belong to different messages and must not
    /// be unified on one side only.
    /// </summary>
    public JsonNode CustructCreateAccount()
    {
        var o = WithAccount();
        o["trainver"] = GameDataManager.trainVersion;
        o["mac"] = GameDataManager.macaddr;
        return o;
    }

    public JsonNode CustructQueryAccountExist()
    {
        var o = WithAccount();
        o["trainver"] = GameDataManager.trainVersion;
        return o;
    }

    public JsonNode CustructQueryAccout() => WithAccount();

    public JsonNode CustructQueryTrainRec() => WithTrainVersion();

    public JsonNode CustructQueryMissionBitmap() => WithTrainVersion();

    public JsonNode CustructQueryHead() => WithAccount();

    public JsonNode CustructQueryAchieve() => WithAccount();

    public JsonNode CustructQueryTrophies() => WithAccount();

    public JsonNode CustructQueryAllEquips()
    {
        var o = WithAccount();
        // The number of equips this build knows, not the number the player owns cards of, going by
        // the manager's total count.
        o["lcount"] = EquipDataManager.GetEquipTotalCount();
        return o;
    }

    public JsonNode CustructQueryIapRec() => WithAccount();

    public JsonNode CustructQueryUserStats() => WithAccount();

    static JsonNode WithTrainVersion()
    {
        var o = WithAccount();
        o["trainsver"] = GameDataManager.trainVersion;
        return o;
    }

    public JsonNode CustructCheckAccountValid(TransactonData t)
    {
        var o = JsonNode.NewObject();
        o["account"] = t.extendSFiled;
        return o;
    }

    /// <summary>
    /// Carries the typed code as the account and adds the device's mac; it does not start from
    /// WithAccount, so the current account is not added here.
    /// </summary>
    public JsonNode CustructChangeAccount(TransactonData t)
    {
        var o = JsonNode.NewObject();
        o["account"] = t.extendSFiled;
        o["mac"] = GameDataManager.macaddr;
        return o;
    }

    public JsonNode CustructBindPlatAcc()
    {
        var o = WithAccount();
        var platform = GameSDKManager.GetPlatId();
        o["platform"] = (int)platform;
        // Facebook takes its id and token from the Facebook profile, any other platform from the
        // game-service profile. A missing profile gives empty texts rather than an error, so both
        // keys are present in the body.
        var social = platform == PlatId.facebook;
        o["platid"] =
            (social ? GameSDKManager.GetFbSelfInfo()?.id : GameSDKManager.GetGameSelfInfo()?.id)
            ?? "";
        // The platform's proof that the id is this player's; the server binds nothing without it.
        o["token"] =
            (
                social
                    ? GameSDKManager.GetFbSelfInfo()?.token
                    : GameSDKManager.GetGameSelfInfo()?.token
            ) ?? "";
        return o;
    }

    /// <summary>
    /// Sends the code and, if the player has logged in to a platform, that identity too. Facebook
    /// is tested first, so with both logins only the Facebook one is sent.
    /// </summary>
    public JsonNode CustructActiveUserCode(TransactonData t)
    {
        var o = JsonNode.NewObject();
        o["code"] = t.extendSFiled;
        o["mac"] = GameDataManager.macaddr;
        if (GameSDKManager.GetFacebookLoginTimes() >= 1)
        {
            o["hasPlatAcc"] = true;
            o["platform"] = (int)PlatId.facebook;
            o["platid"] = GameSDKManager.GetFbSelfInfo()?.id ?? "";
        }
        else if (GameSDKManager.GetPlatLoginTimes() >= 1)
        {
            o["hasPlatAcc"] = true;
            // Both android build types send 1 and any other type sends 2, written as plain numbers
            // and not taken from PlatId as in the branch above.
            o["platform"] = GameConfig.platformType
                is PlatformType.andirodDebug
                    or PlatformType.andirodRelease
                ? 1
                : 2;
            o["platid"] = GameSDKManager.GetGameSelfInfo()?.id ?? "";
        }
        else
            o["hasPlatAcc"] = false;
        return o;
    }

    /// <summary>The account now exists on the server for this device; later starts download it.</summary>
    public void DecustructCreateAccount() => NetManager.GetInstance().CreateAccout();

    /// <summary>
    /// Overwrites coins, diamonds, experience and league level with the server's values without a
    /// version test. In the loading sequence it therefore runs only on the download path, never
    /// after an upload in the same attempt.
    /// </summary>
    public void DecustructQueryAccout(JsonNode r)
    {
        GameDataManager.SetGold(r["coin"].AsInt);
        GameDataManager.SetDiamond(r["diamond"].AsInt);
        GameDataManager.SetServerExp(r["exp"].AsInt, r["level"].AsInt);
        // Props changed offline win over the server: with any count other than 0 all four local
        // values stay, even if only one of them was changed.
        if (GameDataManager.propsOfflineChanged == 0)
        {
            GameDataManager.SetProp(GamePropType.nowind, r["nowind"].AsInt);
            GameDataManager.SetProp(GamePropType.roomin, r["roomin"].AsInt);
            GameDataManager.SetProp(GamePropType.bullseye, r["bullseye"].AsInt);
            GameDataManager.SetProp(GamePropType.stopmove, r["stopmove"].AsInt);
        }
        GameSDKManager.GetIapIns().SetIapAddCount(r["iapTotal"].AsFloat);
        NetManager.GetInstance().TakeServerProfile();
        LeagueLevDataManager.GetInstance().SetPlayerLeagueLev(r["leagueLev"].AsInt);
        // Applied only if the answer has the key, so an answer without essences leaves the local
        // amounts alone.
        if (r.Has("norm"))
            GameDataManager.SetEssence(EssenceType.normal, r["norm"].AsInt);
        if (r.Has("epic"))
            GameDataManager.SetEssence(EssenceType.epic, r["epic"].AsInt);
    }

    /// <summary>The shared version test of the training records and the mission bitmap.</summary>
    static bool TrainVersionNewer(JsonNode r)
    {
        if (!r.Has("trainsver"))
        {
            Log.Warn("server version is null!");
            return false;
        }
        // Equal versions count as not newer: local 5 accepts 6 but refuses 5. Both training
        // appliers test against the same trainVersion, so raising it while applying the records
        // would make the bitmap of that same version be refused.
        if (r["trainsver"].AsInt <= GameDataManager.trainVersion)
        {
            Log.Warn("local train version is new than server!");
            return false;
        }
        return true;
    }

    public void DecustructQueryTrainRec(JsonNode r)
    {
        if (!TrainVersionNewer(r))
            return;
        // A missing or zero value leaves the local one as it is, so the server can set this but
        // not clear it.
        if (r.Has("perfRecv") && r["perfRecv"].AsInt != 0)
            GameDataManager.SetTrainPerfRecv(r["perfRecv"].AsInt);
        GameDataManager.SetTrainBestScore(r["trainscore"].AsInt);
        var newlev = r["newlev"].AsInt;
        // Only the exact value 360 is held back, and only if the local level is higher. Server 360
        // against local 400 keeps 400; against local 300 it sets 360. Any other server level is
        // taken as it comes, even a lower one.
        if (!(newlev == 360 && GameDataManager.GetUnlockTrainLev() > 360))
            GameDataManager.SetUnlockTrainLev(newlev);
        var stars = JsonNode.NewArray();
        // The stars arrive as array text and are copied into a JSON array, the form
        // SetAllTrainStar takes.
        foreach (var s in ParseArrayText(r, "stars"))
            stars.Add(s);
        GameDataManager.SetAllTrainStar(stars);
    }

    public void DecustructQueryMissionBitmap(JsonNode r)
    {
        if (!TrainVersionNewer(r))
            return;
        // An absent bitmap is skipped, so the local missions stay and the null-forgiving read
        // below is not reached.
        if (Present(r, "bitmap"))
            MissionDataManager.SyncBitMap(r["bitmap"].AsString!);
    }

    public void DecustructQueryHead(JsonNode r)
    {
        // An equal version is accepted here, unlike for the training records: unlocking a head
        // again adds nothing, and heads owned only locally are not removed by this method.
        if (!r.Has("version") || r["version"].AsInt < HeadManager.headVersion)
            return;
        if (!Present(r, "owned"))
            return;
        foreach (var head in ParseArrayText(r, "owned"))
            HeadManager.UnlockHead(head);
        // Set last and only if a list was present, so an answer without heads does not move the
        // local version.
        HeadManager.SetHeadVersion(r["version"].AsInt);
    }

    public void DecustructQueryAchieve(JsonNode r)
    {
        if (!r.Has("version"))
            return;
        // Only a lower server version is refused; an equal one is applied again.
        if (r["version"].AsInt < AchievementDataManager.achieveVersion)
        {
            Log.Warn("local achieve is new than server!");
            return;
        }
        AchievementDataManager.SetAchieveVersion(r["version"].AsInt);
        AchievementDataManager.SetCompleteLevs(ParseArrayText(r, "achievelevs"));
    }

    public void DecustructQueryTrophies(JsonNode r)
    {
        // Same rule as for achievements: local 4 refuses 3 but takes 4 and 5. UpdateTrophies
        // raises the local number before uploading.
        if (r["version"].AsInt < GameDataManager.leagueVersion)
        {
            Log.Warn("local Trophoes is new than server!");
            return;
        }
        GameDataManager.SetLeagueVersion(r["version"].AsInt);
        // Trophies and lock states are applied independently, so an answer with only one of them
        // changes only that one.
        if (Present(r, "trophies"))
            GameDataManager.SetMultiTrophy(ParseArrayText(r, "trophies"));
        if (Present(r, "lockstatus"))
            GameDataManager.SetMultiUnlockStatus(ParseArrayText(r, "lockstatus"));
    }

    public void DecustructQueryAllEquips(JsonNode r)
    {
        // Without counts nothing is applied, the levels included, so the local equips remain.
        if (!r.Has("equipcounts") || r["equipcounts"].AsString is "")
            return;
        // Counts and levels are lists matched by position, and each setter receives a whole list.
        // Both must be real JSON arrays, unlike the array texts used by the other appliers.
        EquipDataManager.SetEquipCardCount(RealArray(r["equipcounts"]));
        EquipDataManager.SetEquipLevs(RealArray(r["equiplevs"]));
    }

    /// <summary>The items of a real array; a string holding an array reads as no items.</summary>
    static List<int> RealArray(JsonNode n) =>
        n.IsArray ? n.Items.Select(i => i.AsInt).ToList() : [];

    public void DecustructQueryIapRec(JsonNode r)
    {
        if (!r.Has("version"))
        {
            Log.Error("iap rec version should not be null!");
            return;
        }
        var iap = GameSDKManager.GetIapIns();
        // Stricter than for heads and trophies: the version must be higher, so with local 4 a
        // server 4 changes nothing.
        if (r["version"].AsInt <= iap.iapRecVersion)
        {
            Log.Warn("server iap rec not changed!");
            return;
        }
        iap.SetIapRecVersion(r["version"].AsInt);
        iap.SetFirstPurchaseStatus(r["first"].AsInt);
        iap.SetMultiEpicStatus(r["mepic"].AsInt);
        iap.SetTrainEpicStatus(r["tepic"].AsInt);
        iap.SetUnlimitedEngergyStatus(r["stamina"].AsInt);
        iap.SetDoubleRewardEngergy(r["dblreward"].AsInt);
        iap.SetMagicHeadStatus(r["headgift"].AsInt);
        GameDataManager.SetAdvStatus(r["rmadv"].AsInt);
        var stages = new List<int>();
        // Starts at stage 2, so index 0 of the list is stage 2. With a trophy count of 4 the keys
        // are stage2, stage3 and stage4; if stage3 is missing, its place is filled with 3 so that
        // the later stages keep their positions.
        for (var stage = 2; stage <= GameDataManager.GetMultiTrophyCount(); stage++)
        {
            var key = "stage" + Invariant.Text(stage);
            stages.Add(r.Has(key) ? r[key].AsInt : 3);
        }
        iap.SetMultiStageListStatus(stages);
    }

    public void DecustructQueryUserStat(JsonNode r)
    {
        // Replaces the value in the answer itself, so the total set on the next line is this
        // device's winGold and not the number the server sent.
        r["winnings"] = GameDataManager.winGold;
        GameDataManager.SetStaticData(GameStasticsType.winTotalGold, r["winnings"].AsInt);
        // The winnings of the three modes go through SetDownloadedWinGold, while wins and game
        // counts use SetStaticData like the total above.
        GameDataManager.SetDownloadedWinGold(
            GameStasticsType.classicWinGold,
            r["clswinnings"].AsInt
        );
        GameDataManager.SetDownloadedWinGold(GameStasticsType.timeWinGold, r["rshwinnings"].AsInt);
        GameDataManager.SetDownloadedWinGold(GameStasticsType.roundWinGold, r["rndwinnings"].AsInt);
        GameDataManager.SetStaticData(GameStasticsType.classicWin, r["classicWin"].AsInt);
        GameDataManager.SetStaticData(GameStasticsType.rushsWin, r["rushWin"].AsInt);
        GameDataManager.SetStaticData(GameStasticsType.roundWin, r["roundWin"].AsInt);
        GameDataManager.SetStaticData(GameStasticsType.classicRecord, r["classicCount"].AsInt);
        GameDataManager.SetStaticData(GameStasticsType.rushRecord, r["rushCount"].AsInt);
        GameDataManager.SetStaticData(GameStasticsType.roundRecord, r["roundCount"].AsInt);
        GameDataManager.SetBestWinSteak(r["bestwinsteak"].AsInt);
        GameDataManager.SetStaticData(GameStasticsType.hitEyeCounts, r["bulleye"].AsInt);
    }
}
