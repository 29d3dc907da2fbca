namespace Brenvale.Game.Tests.Content;

/// <summary>Finds the game's content folder from the test's build output.</summary>
static class ContentFolder
{
    /// <summary>The folder content/Resources of the repository that holds Brenvale.slnx.</summary>
    public static string Resources
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Brenvale.slnx")))
                dir = dir.Parent;
            if (dir == null)
                throw new DirectoryNotFoundException(
                    "No Brenvale.slnx above " + AppContext.BaseDirectory
                );
            return Path.Combine(dir.FullName, "content", "Resources");
        }
    }
}
