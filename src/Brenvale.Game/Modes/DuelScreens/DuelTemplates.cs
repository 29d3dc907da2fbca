namespace Brenvale.Game;

/// <summary>Registers what every duel's list, matching and result screens share: the stage card, its spacer, the flying coin and the pictures.</summary>
public static class DuelTemplates
{
    public static void RegisterShared()
    {
        DuelArt.Register();
        Reg("ClassicItem", DuelSelectLayout.Card);
        Reg("palMultiStageBlock", DuelSelectLayout.Block);
        Reg("imgAGold", DuelMatchLayout.Coin);
    }

    static void Reg(string name, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + name, build);
}
