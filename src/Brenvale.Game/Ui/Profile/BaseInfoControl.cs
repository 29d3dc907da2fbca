namespace Brenvale.Game;

/// <summary>The base-info pop-up: the player's flag from the country pages, the name, and the avatar heads.</summary>
public class BaseInfoControl : BorderBase
{
    public TopUiManager? topUiManager;
    public CountryListUi? contryListUi;
    public UsrNameSetUi? usrNameSetUi;
    public HeadUi? headUi;

    public void Init(TopUiManager? topUi)
    {
        topUiManager = topUi;
        contryListUi?.Init(topUi);
        usrNameSetUi?.Init(topUi);
        headUi?.Init(topUi);
    }
}
