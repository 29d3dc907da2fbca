/*
 * Passes Init straight to NotBuilt.Yet and uses neither argument.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The stamina shop pop-up.</summary>
public class StaminaShopBorder : BorderBase
{
    public void Init(TopUiManager? topBar, Canvas? canvas) => NotBuilt.Yet();
}
