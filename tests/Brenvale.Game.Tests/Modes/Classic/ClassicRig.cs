namespace Brenvale.Game.Tests.Modes.Classic;

/// <summary>The shipped tables and a player with three duel stages open, offline, on a manual clock; a Classic controller outside any venue.</summary>
public sealed class ClassicRig : IDisposable
{
    public readonly ManualClock Clock;
    public readonly HeadlessHost Host;

    public ClassicRig()
    {
        Clock = GameState.Fresh();
        Host = GameState.Run(Prefs.Store, 0.1f);
        ClassicGallery.Player(menus: false);
        GameConfig.isOnline = false;
        CDManager.lastMultiScoreSumitTime = "";
    }

    /// <summary>A controller of a new match at a stage; without a venue it only keeps the match's rules.</summary>
    public ClassicControl Controller(int stage = 1, int self = 1)
    {
        ClassicDataManager.curLevel = stage;
        ClassicDataManager.GetCurClassicData()!.self = self;
        // As the matching screen does: the opponent's plan for the match and the stage's level variant.
        ClassicDentargMatch.GetInstance().ResetAiData();
        return new SceneObject("ClassicController").AddComponent<ClassicControl>();
    }

    public void Dispose() => Host.Dispose();
}
