namespace Brenvale.Game;

/// <summary>How far the store's product list and prices have loaded.</summary>
public enum LoadProductsStatus
{
    notStart = 0,
    loading = 1,
    loadSuccess = 2,
    loadFailed = 3,
}
