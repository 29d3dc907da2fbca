/*
 * Checks that a request for a rewarded video can hand its result back to the screen that made it.
 * Screen builds a bare instance of a screen type, VideoRoutes.Find looks up the two delegates for
 * a purpose and that instance, and the theories compare them with Table or expect null. The last
 * test instead reads the game's source text with two regular expressions, so a newly written
 * request is checked without a row in Table. Requests whose arguments can't be resolved from the
 * call and its file are looked up in Indirect.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Brenvale.Game.Tests.Platform;

/// <summary>
/// A rewarded video's result reaches the handler of the screen that asked, for every purpose and screen: a request
/// without a handler would let a player watch a whole video for nothing.
/// </summary>
public partial class VideoRoutesTests
{
    /// <summary>A screen of the type, as the routes see it: nothing of it runs.</summary>
    static Component Screen(string type) =>
        (Component)
            RuntimeHelpers.GetUninitializedObject(
                typeof(VideoRoutes).Assembly.GetType("Brenvale.Game." + type, true)!
            );

    /// <summary>Every purpose with handlers, each screen that asks for it, and the two handlers it gets.</summary>
    public static TheoryData<SDKEventType, string, string, string> Table =>
        new()
        {
            {
                SDKEventType.viewAdvForGold,
                "WatchVedioBorder",
                "AdvForGiftCallback",
                "AdvForGiftFailedCallback"
            },
            {
                SDKEventType.viewAdvForGold,
                "AdvGift",
                "AdvForGiftCallback",
                "AdvForGiftFailedCallback"
            },
            {
                SDKEventType.viewAdvForGold,
                "MenuUiManager",
                "AdvForGoldCallback",
                "AdvForGoldFailedCallback"
            },
            {
                SDKEventType.viewAdvForGold,
                "CoinsShopUi",
                "AdvForGoldCallback",
                "AdvForGoldFailedCallback"
            },
            {
                SDKEventType.viewAdvForMoreArrow,
                "GameUiManger",
                "ViewAdvForExtralArrow",
                "ViewAdvForExtralArrowFailed"
            },
            {
                SDKEventType.viewAdvForMoreArrow,
                "PrizeUiManager",
                "ViewAdvForExtralArrow",
                "ViewAdvForExtralArrowFailed"
            },
            {
                SDKEventType.viewAdvForReflushMissionPool,
                "MissionUIManager",
                "ReflushMissionsCallback",
                "ReflushMissionsFailedCallback"
            },
            {
                SDKEventType.viewAdvForDoubleChest,
                "ChestAwardShow",
                "DoubleAwardCallback",
                "DoubleFailedCallback"
            },
            {
                SDKEventType.viewAdvForDoubleArchieve,
                "AchieveUi",
                "ViewReceiveX2CallBack",
                "ViewReceiveX2CallBackFaile"
            },
            {
                SDKEventType.viewAdvForDoubleDaily,
                "GameRewardShow",
                "TripleReward",
                "TripleRewardFailed"
            },
            {
                SDKEventType.viewAdvForDoubleSign,
                "ViewAdvForDouble",
                "ShowAward",
                "ViewVideoForDoubleFailed"
            },
            {
                SDKEventType.viewAdvForTryEquip,
                "FailedEquipPushBorder",
                "ViewVideoSuccessCallback",
                "ViewVideoFailedCallback"
            },
            {
                SDKEventType.viewAdvForTryEquip,
                "TryEquipPush",
                "ViewVideoSuccessCallback",
                "ViewVideoFailedCallback"
            },
            {
                SDKEventType.viewAdvForTryEquip,
                "FailedEquipPush",
                "ViewVideoSuccessCallback",
                "ViewVideoFailedCallback"
            },
            {
                SDKEventType.viewAdvForTryEquip,
                "PushEquip",
                "ViewVideoSuccessCallback",
                "ViewVideoFailedCallback"
            },
            {
                SDKEventType.viewAdvForTryEquip,
                "EquipShopUiManager",
                "ViewVideoSuccessCallback",
                "ViewVideoFailedCallback"
            },
            {
                SDKEventType.viewAdvForTrain,
                "TrainStageBorder",
                "ViewVedioForTrainSuccess",
                "ViewVedioForTrainFailed"
            },
            {
                SDKEventType.viewAdvForTrain,
                "TrainFinishUi",
                "ViewVedioForTrainSuccess",
                "ViewVedioForTrainFailed"
            },
            {
                SDKEventType.viewAdvForTrain,
                "FreeStaminaBorder",
                "ViewAdvForStaminaCallback",
                "ViewAdvForTrainFailedCallback"
            },
            {
                SDKEventType.viewAdvForTrain,
                "TranlevUiManager",
                "ViewVedioForTrainSuccess",
                "ViewVedioForTrainFailed"
            },
            {
                SDKEventType.viewAdvForSkipMission,
                "MissionUIManager",
                "ViewAdvForSkipMissionCallback",
                "SkipMissionFailedCallback"
            },
            {
                SDKEventType.viewAdvForTryUnlockEquip,
                "GiveGiftBorder",
                "TryUnlockEquipCallback",
                "ViewVideoFailedCallback"
            },
            {
                SDKEventType.viewAdvForChallengeCD,
                "MissionUIManager",
                "RefreshAfterUnlockCD",
                "RefreshChallengeFailedCallback"
            },
            {
                SDKEventType.viewAdvForDrawPrize,
                "DrawCardRewardBorder",
                "ViewVideoForDrawSuccess",
                "ViewVideoForDrawFailed"
            },
            {
                SDKEventType.viewAdvForReduceChestTime,
                "FreeChestView",
                "ReduceTimeCallback",
                "ReduceTimeFailedCallback"
            },
            {
                SDKEventType.viewAdvForMultyGame,
                "ClassicSleceUI",
                "ViewAdvForGameCallback",
                "ViewAdvForGameFailedCallback"
            },
            {
                SDKEventType.viewAdvForMultyGame,
                "RushSelectUi",
                "ViewAdvForGameCallback",
                "ViewAdvForGameFailedCallback"
            },
            {
                SDKEventType.viewAdvForSpin,
                "SpinControl",
                "VideoSpinCallBack",
                "ViewAdvForSpinFailedCallback"
            },
            {
                SDKEventType.viewAdvForExtralGold,
                "ViewVideoForGold",
                "ViewAdvForGoldCallback",
                "ViewAdvForGameFailedCallback"
            },
            {
                SDKEventType.viewAdvForTrainPerfChest,
                "TrainPerfChestBorder",
                "OnVideoForChest",
                "OnViewAdvForChestFailed"
            },
            {
                SDKEventType.viewAdvForLuckyChest,
                "LuckyChestVorder",
                "OnVideoForLuckyChest",
                "OnViewAdvForLuckChestFailed"
            },
            {
                SDKEventType.viewAdvForMultiWin,
                "VideoChestBorder",
                "OnVideoForChest",
                "OnViewAdvForChestFailed"
            },
            {
                SDKEventType.viewAdvForEssence,
                "EquipMerchBorder",
                "VideoForEssence",
                "ViewRewardFailed"
            },
            {
                SDKEventType.viewAdvForDoubleEssence,
                "EssenceRewardBorder",
                "DoubleReward",
                "DoubleRewardFailed"
            },
            {
                SDKEventType.viewAdvForProbs,
                "GameFailedAdvanceUi",
                "ViewAdvForProbSuccessdCallback",
                "ViewAdvForProbFailedCallback"
            },
        };

    /// <summary>
    /// Screens and handlers are written as strings in Table, so renaming one in the game compiles
    /// but fails here until its row follows. Purpose and screen are both needed to pick a route:
    /// MissionUIManager has three rows, each with its own pair of handlers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Each_purpose_reaches_the_handlers_of_the_screen_that_asked(
        SDKEventType purpose,
        string screen,
        string paid,
        string failed
    )
    {
        // The same instance is kept for the identity check at the end. Its constructor has not run
        // and its fields hold defaults, so the handlers can be looked up on it but must not be
        // invoked.
        var caller = Screen(screen);
        var route = VideoRoutes.Find(purpose, caller);
        // Has to come before the reads of route.Value, which would throw on a missing route
        // instead of failing as a plain assertion.
        Assert.NotNull(route);
        // Comparing both names as one tuple also catches a pair given in the wrong order, where a
        // failed video would call the paying handler.
        Assert.Equal(
            (paid, failed),
            (route.Value.Paid.Method.Name, route.Value.Failed.Method.Name)
        );
        // The names alone would also match a delegate bound to another object of the same type.
        // The reward has to land on the very instance that asked, hence a check by reference.
        Assert.Same(caller, route.Value.Paid.Target);
    }

    /// <summary>
    /// Each row pairs a real screen with a purpose it does not serve. GiveGiftBorder, for example,
    /// is routed for viewAdvForTryUnlockEquip but not for the similar viewAdvForTryEquip, so a
    /// lookup that went by screen alone would fail here.
    /// </summary>
    [Theory]
    [InlineData(SDKEventType.viewAdvForTrain, "SpinControl")]
    [InlineData(SDKEventType.viewAdvForTryEquip, "GiveGiftBorder")]
    [InlineData(SDKEventType.viewAdvWhenGameOver, "TrainFinishUi")]
    public void A_screen_gets_nothing_for_a_purpose_it_has_no_handler_for(
        SDKEventType purpose,
        string screen
    ) => Assert.Null(VideoRoutes.Find(purpose, Screen(screen)));

    /// <summary>Requests whose screen or purpose is not written at the call: the screen and purpose they come to.</summary>
    static readonly Dictionary<string, (SDKEventType purpose, string screen)> Indirect = new()
    {
        ["Chests/ViewAdvForDouble.cs videoType this"] = (
            SDKEventType.viewAdvForDoubleSign,
            "ViewAdvForDouble"
        ),
        ["Equipment/FreeWayForEquip.cs SDKEventType.viewAdvForTryEquip equipShopUi"] = (
            SDKEventType.viewAdvForTryEquip,
            "EquipShopUiManager"
        ),
    };

    /// <summary>
    /// The \s* parts span line breaks, so a call wrapped over several lines still matches. The
    /// purpose may be a dotted name or a plain variable. The caller must be a single word followed
    /// by a comma, such as this or a field name.
    /// </summary>
    [GeneratedRegex(@"GameSDKManager\.ShowVideo\(\s*(?<purpose>[\w.]+),\s*(?<caller>\w+),")]
    private static partial Regex VideoRequest();

    /// <summary>
    /// Skips any run of modifiers in any order, so "internal sealed partial class X" yields X. A
    /// class declared without public or internal does not match, which lets a private helper above
    /// the screen be passed over.
    /// </summary>
    [GeneratedRegex(
        @"(?:public|internal) (?:(?:partial|sealed|abstract|static) )*class (?<name>\w+)"
    )]
    private static partial Regex ClassName();

    /// <summary>
    /// Table covers the requests known to it, while this test starts from the calls in the source.
    /// It asks only that a route exists; which handlers it holds is checked by the theory over
    /// Table.
    /// </summary>
    [Fact]
    public void Every_video_request_in_the_game_has_a_handler_for_its_result()
    {
        // With Resources at /a/b/Resources, root is /a/b and the sources are looked for in
        // /a/src/Brenvale.Game. The test therefore needs the source tree next to the content, not
        // only the built assembly.
        var root = Path.GetDirectoryName(Content.ContentFolder.Resources)!;
        var src = Path.Combine(Path.GetDirectoryName(root)!, "src", "Brenvale.Game");
        var requests = 0;
        // Problems are gathered rather than asserted one by one, so a single run reports them all.
        var unhandled = new List<string>();
        foreach (var path in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            // The keys of Indirect are written with forward slashes, so the separators are made
            // the same on Windows before the path becomes part of a key.
            var file = Path.GetRelativePath(src, path).Replace('\\', '/');
            var text = File.ReadAllText(path);
            foreach (System.Text.RegularExpressions.Match m in VideoRequest().Matches(text))
            {
                // Counted before the request is resolved, so the total also includes those that
                // end up in the unhandled list.
                requests++;
                // File, purpose and caller exactly as written, joined by spaces, for example
                // "Chests/ViewAdvForDouble.cs videoType this". Moving the file or renaming the
                // variable changes this key, and the entry in Indirect must change with it.
                var call = $"{file} {m.Groups["purpose"].Value} {m.Groups["caller"].Value}";
                SDKEventType purpose;
                string screen;
                // Tried first because a caller of this is not enough by itself: ViewAdvForDouble
                // passes this but holds its purpose in a variable, which the next branch could not
                // parse.
                if (Indirect.TryGetValue(call, out var known))
                    (purpose, screen) = known;
                else if (
                    m.Groups["caller"].Value == "this"
                    && m.Groups["purpose"]
                        .Value.StartsWith("SDKEventType.", StringComparison.Ordinal)
                )
                {
                    // Cuts off the type name and its dot, so "SDKEventType.viewAdvForSpin" is
                    // parsed as viewAdvForSpin. A name that is not in the enum throws and ends the
                    // test.
                    purpose = Enum.Parse<SDKEventType>(
                        m.Groups["purpose"].Value["SDKEventType.".Length..]
                    );
                    // Here the caller is this, so the screen is taken to be the class of the file.
                    // Match returns the first hit, so in a file with several public or internal
                    // classes the first one declared counts as the screen.
                    screen = ClassName().Match(text).Groups["name"].Value;
                }
                else
                {
                    // Neither known nor readable from the text, such as a caller held in a field.
                    // It is reported instead of skipped, so whoever adds such a call has to add an
                    // entry to Indirect.
                    unhandled.Add(call + " (name its screen and purpose in this test)");
                    continue;
                }
                // Screen throws when no type of that name exists directly in the Brenvale.Game
                // namespace, so a wrongly read class name stops the test rather than passing
                // unnoticed.
                if (VideoRoutes.Find(purpose, Screen(screen)) == null)
                    unhandled.Add($"{call}: no handler of {screen} for {purpose}");
            }
        }
        // Without this floor the test would pass on nothing: if ShowVideo were renamed, the
        // expression would find no calls and the list would stay empty. At least 31 must be found.
        Assert.True(requests > 30, "the requests were not found: " + requests);
        Assert.Empty(unhandled);
    }
}
