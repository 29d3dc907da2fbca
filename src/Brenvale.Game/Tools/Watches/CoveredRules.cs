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

    /// <summary>Overlaps within one layer the watch leaves alone: the path's end of what lies under, a part of the
    /// path of what lies over it, and why.</summary>
    public static readonly (string Under, string Over, string Why)[] LeftAloneOver =
    [
        (
            "finishUi/tx_win_1",
            "finishUi/posResult/btmResult",
            "the winner's light behind the result: among the winner effects \"the screen's \"tx_win_1\" is shown\""
        ),
        (
            "btmHead/imgHead/tx_win_2",
            "btmHead/imgWinFlag",
            "the winner's flag over the light on the head: \"\"btmHead\"/\"imgWinFlag\" fades in and scales from 0.1 to 1\""
        ),
        (
            "imgWinFlag/tx_dz_hs",
            "btmPlayAgain/txtStatus",
            "the rival's answer to a rematch over the light of the winner's flag, both the result's: \"effect objects (\"tx_win_1\", \"tx_win_2\", \"tx_dz_hs\", \"light\", \"goldLight\")\" and \"\"btmPlayAgain\" (with child \"txtStatus\"\""
        ),
        (
            "/imgAward",
            "/received/imgCurSelect",
            "a video gift taken, marked over its icon: \"\"received\" (mark of a gift taken, with children \"imgReceived\" and \"imgCurSelect\")\""
        ),
        (
            "/btmAward/imgAwardType",
            "/imgReceived",
            "a sign-in day taken, marked over its award: \"\"imgReceived\" (claimed mark)\""
        ),
        (
            "",
            "/btmPlayerCenterRank",
            "the player's row over the slot it moves into: \"`btmPlayerCenterRank` (image; the moving row of the player\""
        ),
        (
            "btnReceive/imgEffect",
            "imgAward/chest_effect_golden",
            "the all-complete reward's two lights: \"\"btnReceive\" with \"imgEffect\" (frame animation), \"imgAward\" with \"chest_effect_golden\"\""
        ),
        (
            "",
            "/btmPrize/offset",
            "a prize collected on the prize draw's score bar: its \"\"prizeShow\" is moved under that slot keeping its world position, then moves to the slot's local origin in 0.8 s while scaling to 0.5\", which an equipment card outgrows"
        ),
        (
            "",
            "/tx_",
            "the light effects shine over what they light up: \"effect objects (\"tx_win_1\", \"tx_win_2\", \"tx_dz_hs\", \"light\", \"goldLight\")\""
        ),
        (
            "",
            "/DrawCard(Clone)/doubleEffect",
            "a chest's doubled card shines as its count doubles: \"the card's \"doubleEffect\" is shown; its \"txtCount\" grows to scale 1.5\""
        ),
        (
            "",
            "/palNetWorkProm",
            "the duel list's notice while online play is impossible lies over the list, whose buttons all need the network: \"if online play is not possible, show the child object \"palNetWorkProm\"\", and after 8 s the list leaves for the loading scene"
        ),
        (
            "",
            "/imgNotYourTurn(Clone)",
            "a duel's answer to a touch in the rival's turn, where the touch was, for two seconds: it is \"put at the world position pos\" and \"destroyed 2 s after its creation\""
        ),
        ("", "/DebugOption/", "the developer's debug panel, laid over the menu it tests"),
    ];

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
        CoveredWatch.LeftAloneOver = (under, over) =>
            LeftAloneOver.Any(l =>
                under.EndsWith(l.Under, StringComparison.Ordinal)
                && over.Contains(l.Over, StringComparison.Ordinal)
            );
        Watches.Add("covered", _ => CoveredWatch.Start());
    }
}
