namespace Brenvale.Game;

/// <summary>A small sample record nested inside <see cref="TesClassSerializable"/>.</summary>
public sealed class TestSimpleClass
{
    public int id;
    public string name;

    public TestSimpleClass(int id, string name)
    {
        this.id = id;
        this.name = name;
    }
}
