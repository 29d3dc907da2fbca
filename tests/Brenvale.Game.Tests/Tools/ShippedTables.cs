/*
 * Copies the shipped level tables out of the test resources into a new folder, so that a test can
 * let an editor save over them and leave the resources as they were.
 */
using Brenvale.Game.Tests.Content;
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Tools;

/// <summary>A resource folder holding copies of the game's own level tables.</summary>
static class ShippedTables
{
    public static readonly string[] Names =
    [
        "TrainLevData",
        "MissionsData",
        "ClassicLevData",
        "ClassicOnlineLevData",
        "RoundLevData",
        "RushLevData",
        "TargetConf",
        "TargetModelConf",
    ];

    /// <summary>
    /// The caller owns the folder and disposes it; a listed name with no file in the resources
    /// makes the copy throw.
    /// </summary>
    public static ConfFolder Copy()
    {
        var folder = new ConfFolder();
        Directory.CreateDirectory(Path.Combine(folder.root, "Conf"));
        foreach (var name in Names)
            File.Copy(
                Path.Combine(ContentFolder.Resources, "Conf", name + ".txt"),
                PathOf(folder, name)
            );
        return folder;
    }

    public static string PathOf(ConfFolder folder, string name) =>
        Path.Combine(folder.root, "Conf", name + ".txt");
}
