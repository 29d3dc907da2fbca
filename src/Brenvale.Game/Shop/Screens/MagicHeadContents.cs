using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Shows the gold and diamonds the magic head pack gives, from the product table.</summary>
public class MagicHeadContents : Component
{
    /// <summary>The magic head pack's product row.</summary>
    public const int Row = 13;

    public Text? gold;
    public Text? diamond;

    public void Set(Text g, Text d)
    {
        gold = g;
        diamond = d;
    }

    protected override void OnEnable()
    {
        if (GameSDKManager.GetIapIns().GetIapData(Row) is not { iapContents.Count: > 1 } row)
            return;
        if (gold != null)
            gold.Value = PublicFunction.ConvertNumToScientific(row.iapContents[0].count);
        if (diamond != null)
            diamond.Value = PublicFunction.ConvertNumToScientific(row.iapContents[1].count);
    }
}
