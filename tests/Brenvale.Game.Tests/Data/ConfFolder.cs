namespace Brenvale.Game.Tests.Data;

/// <summary>A resource folder of small tables for one test, put in place of the game's content and removed after.</summary>
public sealed class ConfFolder : IDisposable
{
    readonly string saved = Resources.Root;
    public readonly string root = Directory.CreateTempSubdirectory("brenvale-conf-").FullName;

    public ConfFolder(DescBase? language = null)
    {
        Resources.Root = root;
        DescManager.GetInstance().curLanguage = language ?? new DescBase();
    }

    /// <summary>Writes Conf/NAME.txt; quotes may be written as ' for readability.</summary>
    public ConfFolder Table(string name, string json)
    {
        Directory.CreateDirectory(Path.Combine(root, "Conf"));
        File.WriteAllText(Path.Combine(root, "Conf", name + ".txt"), json.Replace('\'', '"'));
        Resources.Root = root;
        return this;
    }

    public void Dispose()
    {
        Resources.Root = saved;
        Directory.Delete(root, true);
    }
}
