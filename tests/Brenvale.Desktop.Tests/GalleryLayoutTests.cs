using Brenvale.Dev;
using Brenvale.Engine.Testing;
using Brenvale.Game;

namespace Brenvale.Desktop.Tests;

/// <summary>
/// Every picture of the gallery, in each of its languages, passes the layout report: no button that does nothing,
/// no text spilling out of its box, no control off the screen.
/// </summary>
public class GalleryLayoutTests
{
    /// <summary>
    /// Problems the report finds but cannot judge, as "picture: problem" with the reason they are right. Empty: keep
    /// it so, and add a line only with its reason.
    /// </summary>
    static readonly Dictionary<string, string> Allowed = new();

    /// <summary>The gallery's folders ("equip", "online", ...), one case each, so a failure names where to look.</summary>
    public static TheoryData<string> Folders()
    {
        Gallery.Collect();
        return new(Gallery.Entries.Select(e => Folder(e.Name)).Distinct().Order());
    }

    static string Folder(string name) => name.Split('/')[0];

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_picture_in_the_folder_passes_the_layout_report(string folder)
    {
        Gallery.Collect();
        var found = new List<string>();
        // The pictures load the game as its loading scene would; the other tests of this process keep the language
        // and connection setting they had.
        var texts = DescManager.GetInstance();
        var (language, words, online) = (
            texts.gameLanguageType,
            texts.curLanguage,
            GameConfig.isOnline
        );
        try
        {
            foreach (var entry in Gallery.Entries.Where(e => Folder(e.Name) == folder))
            foreach (var (name, lang) in GalleryCommand.Pages(entry))
            {
                using var host = new HeadlessHost(throwOnCallbackError: false);
                try
                {
                    found.AddRange(
                        GalleryCommand
                            .Open(entry, lang, n => host.Frames(n))
                            .Select(p => $"{name}: {p}")
                    );
                }
                catch (Exception e)
                {
                    found.Add($"{name}: failed: {e.GetType().Name}: {e.Message}");
                }
            }
        }
        finally
        {
            (texts.gameLanguageType, texts.curLanguage, GameConfig.isOnline) = (
                language,
                words,
                online
            );
        }
        found.RemoveAll(Allowed.ContainsKey);
        if (found.Count > 0)
            Assert.Fail(string.Join('\n', found));
    }
}
