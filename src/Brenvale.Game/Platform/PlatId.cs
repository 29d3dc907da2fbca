namespace Brenvale.Game;

/// <summary>Which platform an account id belongs to.</summary>
public enum PlatId
{
    andirod = 1,
    ios = 2,
    facebook = 3,
}
