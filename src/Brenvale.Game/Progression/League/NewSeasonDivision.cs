/*
 * Fills the season announcement from the current league data and one flag, isUp, which picks
 * between the promoted and the stayed picture and text. InitNewDivisionInfo does this in one pass,
 * finding nodes by name under "body" and skipping those that are absent. Name and icon are read at
 * the moment of the call.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Announces the division of the new season: promoted, or staying where the player was.</summary>
public class NewSeasonDivision : BorderBase
{
    public void InitNewDivisionInfo(bool isUp)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.leagueUpdate);
        var body = UIBaseManager.Child(SceneObject, "body");
        if (body == null)
            return;
        var data = LeagueLevDataManager.GetInstance().GetLeagueData();
        if (BorderLayout.Find(body, "imgLev")?.GetComponent<Image>() is { } lev)
            lev.Sprite = Sprites.LoadOrBlank(UIBaseManager.GetUiSpritePath("league/" + data.icon));
        if (BorderLayout.Find(body, "txtName")?.GetComponent<Text>() is { } name)
            name.Value = data.name ?? "";
        var result = BorderLayout.Find(body, "imgReuslt");
        var desc = DescManager.GetInstance();
        if (result?.GetComponent<Image>() is { } img)
            img.Sprite = Sprites.LoadOrBlank(
                isUp ? desc.GetLeagueRankupDescPath() : desc.GetLeagueStayDescPath()
            );
        // Both texts are looked up below the result node: with isUp true, txtUp shows and txtStay
        // hides.
        if (result != null)
        {
            BorderLayout.Find(result, "txtUp")?.SetActive(isUp);
            BorderLayout.Find(result, "txtStay")?.SetActive(!isUp);
        }
        BorderLayout.Find(body, "tx_division")?.SetActive(isUp);
    }
}
