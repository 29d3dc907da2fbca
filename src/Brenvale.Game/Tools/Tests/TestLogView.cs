using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The visible log of a test scene: the last lines the game logged.</summary>
public sealed class TestLogView : Component
{
    public Text? text;

    /// <summary>Lines kept on show.</summary>
    public int keep = 12;

    readonly List<string> lines = [];

    protected override void OnEnable() => Log.AddSink(Add);

    protected override void OnDisable() => Log.RemoveSink(Add);

    public IReadOnlyList<string> Lines => lines;

    void Add(Brenvale.Engine.LogLevel level, string message)
    {
        lines.Add(message.Length > 160 ? message[..160] + "…" : message);
        if (lines.Count > keep)
            lines.RemoveAt(0);
        if (text != null)
            text.Value = string.Join("\n", lines);
    }
}
