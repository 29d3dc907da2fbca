namespace Brenvale.Game.Tests.Content;

/// <summary>The content rules a table breaks, each naming the file, the row and the key.</summary>
sealed class Breaches
{
    readonly List<string> found = [];

    public IReadOnlyList<string> All => found;

    public void Add(string table, string message) => found.Add($"{table}.txt: {message}");

    /// <summary>Row is the 0-based position of the record in the table's array.</summary>
    public void Add(string table, int row, string key, string message) =>
        found.Add($"{table}.txt row {row} \"{key}\": {message}");
}
