namespace Brenvale.Engine;

/// <summary>Something a routine can yield to wait for; it resumes once <see cref="KeepWaiting"/> turns false.</summary>
public interface IWaitable
{
    bool KeepWaiting { get; }
}
