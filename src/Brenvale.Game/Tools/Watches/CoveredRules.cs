using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// What the watch over covered drawing needs of the game: its pop-ups, what the platform draws over everything, and
/// the overlaps that are the game's own design, each with its reason.
/// </summary>
public static class CoveredRules
{
    /// <summary>Paths (ending) the covered watch leaves alone, with why.</summary>
    public static readonly (string Path, string Why)[] LeftAlone = [];

    public static void Install()
    {
        // Every pop-up border, also one that is shown without the pop-up stack (a notice over a result), and the
        // match's own offers over its canvas ("Keep going?", the chest offer).
        CoveredWatch.IsPopup = o =>
            UnseenRules.IsPopup(o)
            || o.GetComponent<BorderBase>() != null
                && o.Transform.Parent?.SceneObject.GetComponent<Canvas>() != null
            || o.Name is "palPayForMoreArrow" or "palPayForChest";
        CoveredWatch.StandsAbove = DesktopPlatformScreen.IsDialog;
        CoveredWatch.LeftAlone = path =>
            LeftAlone.Any(l => path.EndsWith(l.Path, StringComparison.Ordinal));
        Watches.Add("covered", _ => CoveredWatch.Start());
    }
}
