using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One friend's row in the friends ranking: place, head, name and score.</summary>
public class FacebookRankItem : Component
{
    public Image? headImage;
    public Text? nameText;
    public Text? scoreText;
    public Text? rankingText;
    public Image? rankImage;

    /// <summary>The marks of the first three places.</summary>
    public Sprite?[] rankSprites = new Sprite?[3];

    public void SetRanking(int index)
    {
        if (rankImage != null)
        {
            bool podium = index is >= 0 and <= 2;
            rankImage.SceneObject.SetActive(podium);
            if (podium)
                rankImage.Sprite = rankSprites[index];
        }
        if (rankingText != null)
            rankingText.Value = Invariant.Text(index + 1);
    }

    public void SetScore(int score)
    {
        if (scoreText != null)
            scoreText.Value = Invariant.Text(score);
    }

    public void SetName(string name)
    {
        if (nameText != null)
            nameText.Value = name;
    }

    public void downloadPicture(string url) => StartRoutine(GETTexture(url));

    /// <summary>Fetches a head picture; the game keeps pictures on the machine, so a web address is not fetched.</summary>
    public IEnumerator GETTexture(string picURL)
    {
        yield return null;
        if (string.IsNullOrEmpty(picURL) || !Resources.Exists(picURL))
        {
            Log.Info("error :" + "no picture at " + picURL);
            yield break;
        }
        var sprite = Resources.Load<Sprite>(picURL);
        if (headImage != null && sprite != null)
            headImage.Sprite = sprite;
    }
}
