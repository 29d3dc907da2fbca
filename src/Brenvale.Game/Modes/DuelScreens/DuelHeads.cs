using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The games-service head pictures that the duel screens show in place of the built-in heads, when the
/// game is set to use them.</summary>
public static class DuelHeads
{
    /// <summary>The player's own picture once signed in: fetched from its address, or only the cached one.</summary>
    public static void Self(Image? head, Component who, bool fetch = true)
    {
        if (!GameConfig.isUseGoogleHead || head == null || !GameSDKManager.GetGoogleLoginStatus())
            return;
        if (fetch)
            UIBaseManager.RefreshGoogleHeadImage(
                head,
                TextrueIndex.selfHead,
                GameSDKManager.GetGameSelfInfo()?.headUri ?? "",
                who
            );
        else
            UIBaseManager.RefreshGoogleHeadImage(head, TextrueIndex.selfHead);
    }

    /// <summary>The opponent's picture: fetched from the matched leaderboard entry when signed in and an opponent
    /// was found, or only the cached one.</summary>
    public static void Opponent(Image? head, Component who, bool fetch = true)
    {
        if (!GameConfig.isUseGoogleHead || head == null)
            return;
        if (!fetch)
        {
            UIBaseManager.RefreshGoogleHeadImage(head, TextrueIndex.oppentHead);
            return;
        }
        var list = GameSDKManager.GetGameLBList();
        if (
            GameSDKManager.GetGoogleLoginStatus()
            && GameSDKManager.IsFindOpponent
            && list.Count > 0
        )
            UIBaseManager.RefreshGoogleHeadImage(
                head,
                TextrueIndex.oppentHead,
                list[0].headUri,
                who
            );
    }
}
