using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public static partial class UIBaseManager
{
    static Sprite? CachedHead(TextrueIndex index) =>
        index switch
        {
            TextrueIndex.selfHead => GameSDKManager.GetSelfHeadTexture(),
            TextrueIndex.oppentHead => GameSDKManager.GetRivalHeadTexture(),
            _ => null,
        };

    static void StoreHead(TextrueIndex index, Sprite sprite)
    {
        if (index == TextrueIndex.selfHead)
            GameSDKManager.SetSelfHeadTexture(sprite);
        else if (index == TextrueIndex.oppentHead)
            GameSDKManager.SetRivalHeadTexture(sprite);
    }

    /// <summary>Shows the games service's cached own or opponent head picture; fetches it first when none is cached.</summary>
    public static void RefreshGoogleHeadImage(
        Image image,
        TextrueIndex textrueIndex,
        string url,
        Component whoDoit
    )
    {
        if (textrueIndex is not (TextrueIndex.selfHead or TextrueIndex.oppentHead))
            return;
        if (CachedHead(textrueIndex) is { } cached)
            image.Sprite = cached;
        else
            DownloadPicture(url, image, textrueIndex, whoDoit);
    }

    /// <summary>Shows the games service's cached own or opponent head picture, when one is cached.</summary>
    public static void RefreshGoogleHeadImage(Image image, TextrueIndex textrueIndex)
    {
        if (CachedHead(textrueIndex) is { } cached)
            image.Sprite = cached;
    }

    /// <summary>Fetches a head picture into the own or opponent slot and shows it in <paramref name="image"/>.</summary>
    public static void DownloadPicture(
        string url,
        Image image,
        TextrueIndex textrueIndex,
        Component whoDoit
    ) => whoDoit.StartRoutine(FetchTexture(url, textrueIndex, image));

    /// <summary>Fetches a games-service head picture into the platform's own or opponent slot, as a routine of
    /// <paramref name="whoDoit"/>; the pictures are the game's own resources, so the address names one of them.</summary>
    public static void DownloadTexture(string url, TextrueIndex textureIndex, Component whoDoit) =>
        whoDoit.StartRoutine(FetchTexture(url, textureIndex, null));

    /// <summary>Fetches a head picture into the own or opponent slot and, when given, the image; an address of no picture only logs.</summary>
    public static IEnumerator FetchTexture(string url, TextrueIndex textureIndex, Image? image)
    {
        yield return null;
        var sprite = IsPicturePath(url) ? Sprites.Load(url) : null;
        if (sprite == null)
        {
            Log.Error("error :" + "no picture at " + url);
            yield break;
        }
        StoreHead(textureIndex, sprite);
        if (image != null)
            image.Sprite = sprite;
    }

    /// <summary>Whether an address can name one of the game's pictures: web addresses and paths leaving the resources cannot.</summary>
    static bool IsPicturePath(string? url) =>
        !string.IsNullOrEmpty(url)
        && !url.Contains("://", StringComparison.Ordinal)
        && !url.Contains("..", StringComparison.Ordinal)
        && !Path.IsPathRooted(url);
}
