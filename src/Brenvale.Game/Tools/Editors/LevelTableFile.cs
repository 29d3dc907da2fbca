using System.Text;

namespace Brenvale.Game;

/// <summary>Where an editor's level table lives on disk, and the safe way of replacing it.</summary>
public static class LevelTableFile
{
    /// <summary>
    /// The full path of an editor's file text such as "/Resources/Conf/TrainLevData.txt": below the
    /// content folder, so the resource folder's own tables are replaced wherever that folder lies.
    /// </summary>
    public static string PathOf(string fileText)
    {
        const string resources = "/Resources/";
        var rest = fileText.StartsWith(resources, StringComparison.OrdinalIgnoreCase)
            ? fileText[resources.Length..]
            : fileText.TrimStart('/');
        return Path.Combine(
            Path.GetFullPath(Resources.Root),
            rest.Replace('/', Path.DirectorySeparatorChar)
        );
    }

    /// <summary>
    /// Replaces the whole file with the text (UTF-8, no byte-order mark) through a temporary file and a
    /// rename, so a failed write leaves the old table whole. Gives null on success, else the reason.
    /// </summary>
    public static string? Replace(string path, string text)
    {
        var temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, text, new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e)
            when (e
                    is IOException
                        or UnauthorizedAccessException
                        or System.Security.SecurityException
                        or NotSupportedException
                        or ArgumentException
            )
        {
            try
            {
                if (File.Exists(temp))
                    File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // The temporary file stays; the table itself is untouched.
            }
            return e.Message;
        }
    }
}
