namespace Brenvale.Game;

/// <summary>A named part that can be attached to the match session.</summary>
public interface ICompent
{
    string Name { get; }
    ISession? Session { get; set; }
}
