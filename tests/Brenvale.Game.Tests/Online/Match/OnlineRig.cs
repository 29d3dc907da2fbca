using Brenvale.Game.Tests.Modes.Classic;

namespace Brenvale.Game.Tests.Online.Match;

/// <summary>The shipped tables, a room of two with the local player shooting first, and an online controller outside any venue, on a manual clock.</summary>
public sealed class OnlineRig : IDisposable
{
    public readonly ManualClock Clock;
    public readonly HeadlessHost Host;
    public readonly ClassicOnlineControl Control;

    public static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    public static ClassicOnlineDataManager Duel => ClassicOnlineDataManager.GetInstance();

    public OnlineRig(int selfId = 1, int fee = 500)
    {
        Clock = GameState.Fresh();
        Host = GameState.Run(Prefs.Store, 0.1f);
        ClassicGallery.Player(menus: false);
        CDManager.lastMultiScoreSumitTime = "";
        Duel.ReadConf();
        Room.Init();
        Room.selfId = selfId;
        Room.whoFirst = 1;
        Room.stage = Duel.stage = 1;
        Room.stageLev = Duel.stageLev = 1;
        Room.enterFee = fee;
        Room.UpdatePlayerEquipInfo();
        Room.players[1].equips = [.. Room.players[0].equips];
        Room.players[1].equipLevs = [.. Room.players[0].equipLevs];
        Room.state = RoomState.starting;
        Control = new SceneObject("ClassicOnlineController").AddComponent<ClassicOnlineControl>();
    }

    /// <summary>Runs frames of 0.1 s until the condition holds; fails after the given seconds.</summary>
    public void RunUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; !done(); t += 0.1f)
        {
            Assert.True(t < seconds, "not reached within " + seconds + " s");
            Host.Frame();
        }
    }

    public void Frames(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.1f)
            Host.Frame();
    }

    public void Dispose()
    {
        Room.Init();
        Time.TimeScale = 1;
        Host.Dispose();
    }
}
