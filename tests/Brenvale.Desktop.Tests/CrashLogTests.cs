/*
 * Writes a crash log into a folder that nobody has made yet and reads it back, checking where it
 * lies, its dated name, and that it holds both the error and a line remembered beforehand.
 */
namespace Brenvale.Desktop.Tests;

public class CrashLogTests
{
    [Fact]
    public void A_crash_leaves_a_dated_file_with_the_error_and_what_led_to_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"brenvale-crash-{Guid.NewGuid():N}", "save");
        try
        {
            CrashLog.Remember("Info: opened the shop");
            var path = CrashLog.Write(folder, new InvalidOperationException("the bow snapped"));
            Assert.NotNull(path);
            Assert.Equal(folder, Path.GetDirectoryName(path));
            Assert.Matches(@"crash-\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d\.log$", path);
            var text = File.ReadAllText(path!);
            Assert.Contains("the bow snapped", text);
            Assert.Contains("opened the shop", text);
        }
        finally
        {
            // The parent is the directory named by the fresh GUID, so deleting it takes "save" and
            // the log with it.
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }
}
