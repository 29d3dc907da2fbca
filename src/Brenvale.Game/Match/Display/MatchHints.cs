namespace Brenvale.Game;

/// <summary>The kinds of hint the game shows over a match, and whether each holds for the match being played.</summary>
public static class MatchHints
{
    public enum Kind
    {
        /// <summary>Holds in every match.</summary>
        Any,

        /// <summary>About the wind: only where the level blows.</summary>
        Wind,

        /// <summary>About sets and rounds against an opponent: Classic, Battle and online duels.</summary>
        Sets,

        /// <summary>About a clock: duels, and stages with a time limit.</summary>
        Clock,

        /// <summary>About targets that move: only on a layout whose targets move.</summary>
        Moving,

        /// <summary>The last arrow that hits flies in slow motion: training, missions and the prize draw.</summary>
        LastArrowSlow,
    }

    /// <summary>Whether a match scene is up; off one, every hint is general advice.</summary>
    public static bool InMatch =>
        Array.IndexOf(SceneOperator.VenueScenes, SceneManager.ActiveScene.Name) >= 0;

    static GameMode Mode => GameDataManager.gameMode;

    static bool IsDuel =>
        Mode is GameMode.classicsolo or GameMode.round or GameMode.rush or GameMode.classicOline;

    /// <summary>Whether a hint of this kind is true where it is about to show: over a match, of that match.</summary>
    public static bool Holds(Kind kind) => !InMatch || HoldsInMatch(kind);

    /// <summary>Whether a hint of this kind is true of the match being played.</summary>
    public static bool HoldsInMatch(Kind kind) =>
        kind switch
        {
            Kind.Wind => Windy(),
            Kind.Sets => Mode is GameMode.classicsolo or GameMode.round or GameMode.classicOline,
            Kind.Clock => IsDuel || GameDataManager.GetGameLevData()?.cutDownTime > 0,
            Kind.Moving => LayoutMoves(),
            Kind.LastArrowSlow => Mode is GameMode.train or GameMode.mission or GameMode.drawPrize,
            _ => true,
        };

    static bool Windy() =>
        Mode switch
        {
            GameMode.classicsolo => ClassicDataManager
                .GetCurClassicData()
                ?.roundDatas.Exists(r => r.maxWind > 0)
                is true,
            GameMode.round => RoundDataManager.curLevelData?.maxWind > 0,
            GameMode.rush => RushDataManager.curLevelData?.maxWind > 0,
            GameMode.classicOline => OnlineStage() is { } d
                && d.GetCurGameData().roundDatas.Exists(r => r.maxWind > 0),
            _ => GameDataManager.GetGameLevData()?.maxWind > 0,
        };

    /// <summary>The online duel's data once its stage and variant are known.</summary>
    static ClassicOnlineDataManager? OnlineStage()
    {
        var d = ClassicOnlineDataManager.GetInstance();
        return
            d.stage >= 1
            && d.stage <= d.classicOnlineDatas.Count
            && d.stageLev >= 1
            && d.stageLev <= d.GetCurStageLevCount(d.stage)
            ? d
            : null;
    }

    static bool LayoutMoves()
    {
        TargetType? layout = Mode switch
        {
            GameMode.classicsolo => ClassicDataManager.curLevelData?.bridleMoveType,
            GameMode.round => RoundDataManager.curLevelData?.bridleMoveType,
            GameMode.rush => RushDataManager.curLevelData?.bridleMoveType,
            GameMode.classicOline => OnlineStage()?.GetCurLevData().bridleMoveType,
            _ => GameDataManager.GetGameLevData()?.bridleMoveType,
        };
        var infos = TargetsDataManager.GetInstance().targetInfos;
        if (layout is not { } l || (int)l < 0 || (int)l >= infos.Count)
            return true;
        return TargetLayouts
            .AnchorsOf(infos[(int)l])
            .Exists(a => a.Motion.Type != TargetMoveType.stand);
    }
}
