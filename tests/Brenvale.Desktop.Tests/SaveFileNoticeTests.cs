/*
 * Checks when the notice about a set-aside save file appears, using two registered scenes as
 * splash and menu. The notice is requested before either scene loads, waits for the named one, and
 * goes once its button is tapped.
 */
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Desktop.Tests;

public class SaveFileNoticeTests
{
    [Fact]
    public void A_save_file_set_aside_is_told_over_the_menu_until_the_player_closes_it()
    {
        using var host = new HeadlessHost();
        SceneRegistry.Register("NoticeSplash", _ => new SceneObject("splash"));
        SceneRegistry.Register("NoticeMenu", _ => new SceneObject("menu"));
        SaveFileNotice.TellAtMenu("/saves/prefs.sqlite.unreadable-2026-12-29-053300", "NoticeMenu");

        SceneManager.Load("NoticeSplash");
        host.Frame();
        // The splash is not the named scene, so the request must stay pending here.
        Assert.Null(host.FindAny("hostNotice"));

        SceneManager.Load("NoticeMenu");
        host.Frames(2);
        var text = host.Find("txtHostNotice").GetComponent<Text>()!.Value;
        Assert.Contains("could not be read", text);
        Assert.Contains("prefs.sqlite.unreadable-2026-12-29-053300", text);

        // The extra frames give the notice time to leave before it is looked for.
        host.Tap("btnHostOk").Frames(30);
        Assert.Null(host.FindAny("hostNotice"));
        // Only the first showing of the menu tells it.
        SceneManager.Load("NoticeMenu");
        host.Frames(2);
        Assert.Null(host.FindAny("hostNotice"));
    }
}
