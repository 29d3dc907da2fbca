namespace Brenvale.Game;

/// <summary>Wraps a list so that the table writer writes it as {"target": [...]}.</summary>
public sealed class SerializableList<T>
{
    public List<T> target;

    public SerializableList(List<T> target) => this.target = target;

    public List<T> ToList() => target;
}
