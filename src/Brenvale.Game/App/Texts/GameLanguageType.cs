namespace Brenvale.Game;

/// <summary>The interface languages the player can choose; also the index into every per-language list.</summary>
public enum GameLanguageType
{
    English = 0,
    SimpleChinese = 1,
    TraditionalChinese = 2,
}
