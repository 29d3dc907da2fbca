using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public static partial class UIBaseManager
{
    /// <summary>Fetches a games-service head picture into the platform's own or opponent slot, as a routine of
    /// <paramref name="whoDoit"/>; the pictures are the game's own resources, so the address names one of them.</summary>
    public static void DownloadTexture(string url, TextrueIndex textureIndex, Component whoDoit) =>
        whoDoit.StartRoutine(FetchTexture(url, textureIndex));

    static IEnumerator FetchTexture(string url, TextrueIndex textureIndex)
    {
        yield return null;
        var sprite =
            !string.IsNullOrEmpty(url) && Resources.Exists(url)
                ? Resources.Load<Sprite>(url)
                : null;
        if (sprite == null)
        {
            Log.Error("error :" + "no picture at " + url);
            yield break;
        }
        if (textureIndex == TextrueIndex.selfHead)
            GameSDKManager.SetSelfHeadTexture(sprite);
        else if (textureIndex == TextrueIndex.oppentHead)
            GameSDKManager.SetRivalHeadTexture(sprite);
    }
}
