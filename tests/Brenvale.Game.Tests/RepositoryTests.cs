using Brenvale.Game.Tests.Content;

namespace Brenvale.Game.Tests;

/// <summary>The rules the repository's own files keep, for the reader who opens them.</summary>
public class RepositoryTests
{
    static readonly string Root = Path.GetFullPath(
        Path.Combine(ContentFolder.Resources, "..", "..")
    );

    /// <summary>Folders of build output and of tools' own files, never the repository's.</summary>
    static bool Kept(string path) =>
        !Path.GetRelativePath(Root, path)
            .Split(Path.DirectorySeparatorChar)
            .Any(part => part is "bin" or "obj" or "out" or ".git" or "node_modules");

    const int ScreenColumns = 120;

    /// <summary>
    /// No doc line is longer than a screen: a reader in a terminal or a side-by-side diff sees every line whole. A
    /// table row cannot be wrapped, and neither can a line that is one command or name with no space to break at.
    /// </summary>
    [Fact]
    public void No_doc_line_is_longer_than_a_screen()
    {
        var docs = Directory
            .EnumerateFiles(Root, "*.md", SearchOption.AllDirectories)
            .Where(Kept)
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.Contains(docs, d => d.EndsWith("watches.md", StringComparison.Ordinal));
        var found = new List<string>();
        foreach (var doc in docs)
        {
            var lines = File.ReadAllLines(doc);
            for (var i = 0; i < lines.Length; i++)
                if (
                    lines[i].Length > ScreenColumns
                    && !lines[i].TrimStart().StartsWith('|')
                    && CanBreak(lines[i].Trim())
                )
                    found.Add(
                        $"{Path.GetRelativePath(Root, doc)}:{i + 1}: {lines[i].Length} columns"
                    );
        }
        Assert.True(
            found.Count == 0,
            $"Doc lines over {ScreenColumns} columns (wrap them):\n" + string.Join("\n", found)
        );
    }

    /// <summary>Whether the text has a space outside a code span, where a line could break.</summary>
    static bool CanBreak(string text)
    {
        var inCode = false;
        foreach (var c in text)
            if (c == '`')
                inCode = !inCode;
            else if (c == ' ' && !inCode)
                return true;
        return false;
    }

    const int FolderFiles = 25;

    /// <summary>
    /// A feature past about twenty files takes subfolders (its layouts, its display, its opponent), so that a folder
    /// lists what one reader takes in at a glance; past twenty-five, a folder has waited too long.
    /// </summary>
    [Fact]
    public void A_feature_past_about_twenty_files_takes_subfolders()
    {
        var src = Path.Combine(Root, "src");
        var found = Directory
            .EnumerateDirectories(src, "*", SearchOption.AllDirectories)
            .Append(src)
            .Where(Kept)
            .Select(d => (Folder: d, Files: Directory.EnumerateFiles(d).Count()))
            .Where(f => f.Files > FolderFiles)
            .Select(f => $"{Path.GetRelativePath(Root, f.Folder)}: {f.Files} files")
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(
            found.Count == 0,
            $"Folders of more than {FolderFiles} files (give the feature subfolders):\n"
                + string.Join("\n", found)
        );
    }
}
