using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The shared frame series of the flip-book effects, and a batch of them played and stopped together.</summary>
public static class SpriteFrameManager
{
    /// <summary>The glow that sweeps over a button; drawn until the content's frames load, and where it has none.</summary>
    public static List<Sprite> advSpriteFrame = FlipBookArt.Series(FlipBookArt.Sweep, 19);

    /// <summary>The mission target mark; drawn until the content's frames load, and where it has none.</summary>
    public static List<Sprite> missionTargetFrame = FlipBookArt.Series(FlipBookArt.Ring, 10);

    /// <summary>The loading spinner.</summary>
    public static List<Sprite> LoadingFrame = [];

    public static List<SpriteAnimation> batchSpriteFrame = [];

    public static void PreLoadSpriteFrames()
    {
        advSpriteFrame = InitSpriteFrame(
            UIBaseManager.GetUiSpritePath("effect/AdvEffect/"),
            "zhujiemianshaoguang_",
            19
        );
        missionTargetFrame = InitSpriteFrame(
            UIBaseManager.GetUiSpritePath("effect/missioneffect/"),
            "guogaunmubiao_",
            10
        );
        // Frames the content does not hold are drawn: a flip-book with no frames would play nothing at all.
        if (advSpriteFrame.Count == 0)
            advSpriteFrame = FlipBookArt.Series(FlipBookArt.Sweep, 19);
        if (missionTargetFrame.Count == 0)
            missionTargetFrame = FlipBookArt.Series(FlipBookArt.Ring, 10);
    }

    /// <summary>The frames path + name + 1 to count; numbers with no sprite are skipped.</summary>
    public static List<Sprite> InitSpriteFrame(string path, string name, int count)
    {
        var list = new List<Sprite>();
        for (int i = 1; i <= count; i++)
            if (
                Sprites.Load(
                    path + name + i.ToString(System.Globalization.CultureInfo.InvariantCulture)
                ) is
                { } s
            )
                list.Add(s);
        return list;
    }

    public static void ResetBatch() => batchSpriteFrame = [];

    public static void SetSpriteFrameBatch(List<SpriteAnimation> batch)
    {
        ResetBatch();
        batchSpriteFrame = batch;
    }

    public static void BatchAdd(SpriteAnimation animation) => batchSpriteFrame.Add(animation);

    public static bool CheckIsItemValid(int index) =>
        index >= 0 && index < batchSpriteFrame.Count && batchSpriteFrame[index] != null;

    public static void BatchPlay() => Visit(a => a.play());

    public static void BatchStop() => Visit(a => a.stop());

    public static void BatchPause() => Visit(a => a.isPlaying = false);

    public static void BatchResume() => Visit(a => a.isPlaying = true);

    static void Visit(Action<SpriteAnimation> act)
    {
        batchSpriteFrame.RemoveAll(a => a == null);
        foreach (var a in batchSpriteFrame.ToList())
            act(a);
    }
}
