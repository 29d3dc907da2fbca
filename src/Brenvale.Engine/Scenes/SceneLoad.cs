namespace Brenvale.Engine;

/// <summary>A scene load in progress; with activation held it waits at 0.9 and builds nothing until allowed.</summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }

    /// <summary>0.9 while the load waits for activation, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>True when a direct switch replaced this load before it activated.</summary>
    public bool IsDiscarded { get; internal set; }

    /// <summary>When false the load never finishes: the scene is built only once this turns true.</summary>
    public bool AllowActivation { get; set; } = true;

    public event Action<SceneLoad>? Completed;

    internal void Finish()
    {
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
    }

    bool IWaitable.KeepWaiting => !IsDone;
}
