namespace Brenvale.Game;

/// <summary>A sample record with a nested wrapped list for trying the table writer.</summary>
public sealed class Enemy
{
    public string name;

    /// <summary>The written text of <see cref="s1"/>.</summary>
    public string skill = "";
    public SerializableList<string> s1;

    public Enemy(string name, List<string> skills)
    {
        this.name = name;
        s1 = new SerializableList<string>(skills);
    }
}
