namespace Brenvale.Game;

/// <summary>The friends ranking panel: one row per friend, best score first, rebuilt each time it is shown.</summary>
public class FacebookRankLayer : Component
{
    /// <summary>The row template, whose root carries a <see cref="FacebookRankItem"/>.</summary>
    public SceneObject? rankItem;

    /// <summary>The object that holds the rows.</summary>
    public Transform? content;

    protected override void OnEnable() => Rebuild();

    public void Rebuild()
    {
        if (content == null)
            return;
        foreach (var child in content.Children.ToList())
            SceneObject.Destroy(child.SceneObject);
        var list = GameSDKManager.GetFacebookRankList();
        list.Sort((a, b) => b.score.CompareTo(a.score));
        if (rankItem == null)
            return;
        for (int i = 0; i < list.Count; i++)
        {
            var row = SceneObject.Instantiate(rankItem, content);
            row.SetActive(true);
            row.Transform.LocalPosition = Vector3.Zero;
            row.Transform.LocalScale = Vector3.One;
            var item = row.GetComponent<FacebookRankItem>();
            if (item == null)
                continue;
            item.SetRanking(i);
            item.SetName(list[i].name);
            item.SetScore(list[i].score);
            item.downloadPicture(list[i].imageSource);
        }
    }

    public void CloseBtnCallback() => SceneObject.SetActive(false);
}
