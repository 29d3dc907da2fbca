namespace Brenvale.Game;

/// <summary>The named input values that the on-screen sticks write and the aim reads: "MoveX", "MoveY" and "PressShoot".</summary>
public class GameInput
{
    public Dictionary<string, float> inputDic = [];

    public bool HasName(string name) => inputDic.ContainsKey(name);

    /// <summary>The value of a name; 0 when it was never written.</summary>
    public float GetValue(string name) => inputDic.TryGetValue(name, out var v) ? v : 0;

    public void SetValue(string name, float value) => inputDic[name] = value;

    public void AddValue(string name, float value) => inputDic[name] = value;

    public void RemoveValue(string name) => inputDic.Remove(name);

    public void Reset() => inputDic.Clear();
}
