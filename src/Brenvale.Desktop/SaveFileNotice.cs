using Brenvale.Engine;
using Brenvale.Game;

namespace Brenvale.Desktop;

/// <summary>Tells the player, once the main menu shows, that their save file could not be read and was kept aside.</summary>
static class SaveFileNotice
{
    /// <summary>Shows the notice over the first showing of <paramref name="menuScene"/>.</summary>
    public static void TellAtMenu(
        string setAsidePath,
        string menuScene = UIBaseManager.MainMenuScene
    )
    {
        void Shown(Scene scene)
        {
            if (!string.Equals(scene.Name, menuScene, StringComparison.OrdinalIgnoreCase))
                return;
            SceneManager.SceneLoaded -= Shown;
            DesktopPlatformScreen.GetInstance().Notice(Text(setAsidePath));
        }
        SceneManager.SceneLoaded += Shown;
    }

    internal static string Text(string setAsidePath)
    {
        var file = Path.GetFileName(setAsidePath);
        return DesktopPlatformScreen.Say(
            $"Your saved game could not be read, so a new one was started. The old file was kept as {file}.",
            $"存档无法读取，已开始新的存档。旧文件保存为 {file}。",
            $"存檔無法讀取，已開始新的存檔。舊檔案保存為 {file}。"
        );
    }
}
