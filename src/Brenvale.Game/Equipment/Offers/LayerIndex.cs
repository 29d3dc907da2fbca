namespace Brenvale.Game;

/// <summary>The screen an equipment offer would return to.</summary>
public enum LayerIndex
{
    mainMenu = 1,
    equipShop = 2,
}
