/*
 * Runs SDK work as a flow of numbered steps. A Begin method passes its steps to StartFlow, which
 * replaces the running flow, marks it as waiting and calls DoNextSdkProc. That method follows the
 * current step's success or failure number and performs the step found there; a reply handler or
 * ExecCallback then calls it again with the result. The end step leads to EndProc, which empties
 * the list and sets status back to idle. UpdatePorc pushes on two kinds of step whose replies take
 * too long.
 */
namespace Brenvale.Game;

public partial class PlatformSdkBase
{
    /// <summary>
    /// A proStep of 0 means not started, which makes DoNextSdkProc begin at step 1. Neither status
    /// nor eventType changes here, so the callers set status themselves.
    /// </summary>
    public void ResetSdkProc()
    {
        proStep = 0;
        sdkProcess.Clear();
        processData.collectCount = 0;
        processData.curCollectCount = 0;
        processData.score = 0;
        processData.usrId = "";
        procLastTime = 0;
    }

    public void AddChildPro(ProcFlow flow) => sdkProcess.Add(flow);

    public void SetProcData(string id, int score, int idx)
    {
        processData.usrId = id;
        processData.score = score;
        processData.index = idx;
    }

    /// <summary>Replaces any running flow with these steps and performs the first.</summary>
    void StartFlow(int score, int index, params ProcFlow[] steps)
    {
        ResetSdkProc();
        SetProcData("", score, index);
        foreach (var step in steps)
            AddChildPro(step);
        // The status must be waiting before the first step runs, because handlers such as
        // OnMessageFacebookLogin drop messages otherwise, and a reply can come inside that call.
        status = SDKStatus.waiting;
        DoNextSdkProc(true);
    }

    /// <summary>
    /// The numbers ok and fail are positions in the flow counted from 1, not indexes from 0.
    /// Inserting or removing a step means renumbering the targets that point past it.
    /// </summary>
    static ProcFlow Step(SDKEventType type, int ok, int fail, Component? caller = null) =>
        new(type, ok, fail, caller);

    /// <summary>
    /// The target -1 lies outside the valid positions, so nothing can follow the end step.
    /// </summary>
    static ProcFlow End() => new(SDKEventType.endSdkProc, -1, -1, null);

    public virtual void BeginLoginProc() =>
        StartFlow(0, 0, Step(SDKEventType.faceBookLogin, 2, 2), End());

    public virtual void BeginLoginWithUsrInfoProc(Component? callbackClss)
    {
        // A player who is already logged in gets no flow and no callback.
        if (isFacebookLogin)
            return;
        // A failure at one of the first three steps jumps to 5, the end, so the callback step is
        // reached only after login, profile and score have all succeeded.
        StartFlow(
            0,
            0,
            Step(SDKEventType.faceBookLogin, 2, 5),
            Step(SDKEventType.refreshMyFBInfo, 3, 5),
            Step(SDKEventType.refreshMyScore, 4, 5),
            Step(SDKEventType.callbackLogin, 5, 5, callbackClss),
            End()
        );
    }

    public virtual void BeginSumbitFBScoreProc(int score) =>
        StartFlow(score, 0, Step(SDKEventType.sumbitScoreToFB, 2, 2), End());

    public virtual void BeginGetFBRankProc(Component? callbackClssRank)
    {
        if (!isFacebookLogin)
            return;
        // Success runs through 1, 2 and 3 and skips the failure step by going to 5; a failure at 1
        // or 2 goes to 4 and from there to 5.
        StartFlow(
            0,
            0,
            Step(SDKEventType.achieveRankScore, 2, 4),
            Step(SDKEventType.achieveRankUsrInfo, 3, 4),
            Step(SDKEventType.callbackFBRankSuc, 5, 5, callbackClssRank),
            Step(SDKEventType.callbackFBRankFail, 5, 5, callbackClssRank),
            End()
        );
    }

    /// <summary>
    /// A login failure leads to step 8, the rank failure step, and then to 9; the success path goes
    /// from 7 straight to 9.
    /// </summary>
    public virtual void BeginLoginGetFBRankProc(
        Component? callbackClssLogin,
        Component? callbackClssRank
    ) =>
        StartFlow(
            0,
            0,
            Step(SDKEventType.faceBookLogin, 2, 8),
            Step(SDKEventType.refreshMyFBInfo, 3, 8),
            Step(SDKEventType.refreshMyScore, 4, 8),
            Step(SDKEventType.callbackLogin, 5, 8, callbackClssLogin),
            Step(SDKEventType.achieveRankScore, 6, 8),
            Step(SDKEventType.achieveRankUsrInfo, 7, 8),
            Step(SDKEventType.callbackFBRankSuc, 9, 9, callbackClssRank),
            Step(SDKEventType.callbackFBRankFail, 9, 9, callbackClssRank),
            End()
        );

    public virtual void BeginGameLoginWithUsrInfoProc(Component? callbackClss) =>
        StartFlow(
            0,
            0,
            Step(SDKEventType.gameLogin, 2, 4),
            Step(SDKEventType.loadSelfLB, 3, 4),
            Step(SDKEventType.callbackLogin, 4, 4, callbackClss),
            End()
        );

    /// <summary>
    /// The score step advances without a reply, so the whole flow ends inside this call.
    /// </summary>
    public virtual void BeginSumbitGameScoreProc(int score, int index) =>
        StartFlow(score, index, Step(SDKEventType.sumbitScore, 2, 2), End());

    public virtual void BeginLoadGameLBProc(Component? callbackClssRank, int idx)
    {
        if (!isGameLogin)
        {
            GameLogger.Warnning("has not log game accout!");
            return;
        }
        GameLogger.DebugF("BeginLoadGGPLBProc");
        StartFlow(
            0,
            idx,
            Step(SDKEventType.updateSelfGameInfo, 2, 4),
            Step(SDKEventType.loadTopLB, 3, 4),
            Step(SDKEventType.callbackGGPLBSuc, 5, 5, callbackClssRank),
            Step(SDKEventType.callbackGGPLBFail, 5, 5, callbackClssRank),
            End()
        );
    }

    /// <summary>
    /// Only a failed board load goes to the failure step 6. A failed login or own entry ends at 7
    /// without passing it, unlike in BeginLoginGetFBRankProc.
    /// </summary>
    public virtual void BeginLoginLoadGameLBProc(
        Component? callbackClssLogin,
        Component? callbackClssRank
    ) =>
        StartFlow(
            0,
            0,
            Step(SDKEventType.gameLogin, 2, 7),
            Step(SDKEventType.loadSelfLB, 3, 7),
            Step(SDKEventType.callbackLogin, 4, 7, callbackClssLogin),
            Step(SDKEventType.loadTopLB, 5, 6),
            Step(SDKEventType.callbackGGPLBSuc, 7, 7, callbackClssRank),
            Step(SDKEventType.callbackGGPLBFail, 7, 7, callbackClssRank),
            End()
        );

    public virtual void BeginMatchOneOppentProc(Component? callbackClssRank, int idx)
    {
        if (!isGameLogin)
        {
            GameLogger.Warnning("has not log game accout!");
            return;
        }
        GameLogger.DebugF("BeginMatchOneOppentProc");
        // A failure at steps 1 to 3 goes to 5 and ends the flow without the success callback.
        StartFlow(
            0,
            idx,
            Step(SDKEventType.gameLogin, 2, 5),
            Step(SDKEventType.loadSelfLB, 3, 5),
            Step(SDKEventType.matchOneOppent, 4, 5),
            Step(SDKEventType.callBackMatchOppentSuc, 5, 5, callbackClssRank),
            End()
        );
    }

    /// <summary>Moves the running flow to its next step and performs it.</summary>
    public void DoNextSdkProc(bool lastProcRet)
    {
        // A finished flow has an empty list, so a late reply falls through here without effect.
        while (proStep != -1 && sdkProcess.Count > 0)
        {
            int next;
            // The first call has no step behind it, so lastProcRet is ignored.
            if (proStep < 1)
                next = 1;
            else
            {
                var current = sdkProcess[proStep - 1];
                // In BeginGetFBRankProc, a failure at step 2 takes NextWhenfail, which is 4;
                // ExecCallback then goes on with success, and step 5 ends the flow.
                next = lastProcRet ? current.NextWhensuccess : current.NextWhenfail;
            }
            proStep = next;
            if (proStep < 1 || proStep > sdkProcess.Count)
                return;
            var step = sdkProcess[proStep - 1];
            int index = processData.index;
            switch (step.type)
            {
                // A service step starts its request and returns; the reply handler enters this
                // method again, possibly before the request method has returned.
                case SDKEventType.gameLogin:
                    GameLogin();
                    return;
                case SDKEventType.loadSelfLB:
                    LoadSelfLB();
                    return;
                case SDKEventType.updateSelfGameInfo:
                    UpdateSelfGameInfo();
                    return;
                case SDKEventType.loadTopLB:
                    LoadGameLBTop(index);
                    return;
                case SDKEventType.showLeaderBorder:
                    ShowLeaderBorder(index);
                    return;
                case SDKEventType.matchOneOppent:
                    MatchOneOppentLB(index);
                    return;
                case SDKEventType.faceBookLogin:
                    FacebookLogin();
                    return;
                case SDKEventType.refreshMyFBInfo:
                    FBGetSelfInfo();
                    return;
                case SDKEventType.refreshMyScore:
                    FBGetSelfScore();
                    return;
                case SDKEventType.achieveRankScore:
                    FacebookGetRankScore();
                    return;
                case SDKEventType.achieveRankUsrInfo:
                    FacebookGetRankUsrInfo();
                    return;
                case SDKEventType.sumbitScoreToFB:
                    FacebookUpload(processData.score);
                    return;
                case SDKEventType.sumbitScore:
                    SumbitScoreToLB(processData.score, index);
                    // No reply is awaited after a score submission, so the loop goes straight on
                    // along the success branch.
                    lastProcRet = true;
                    continue;
                // The range relies on the order of the values in SDKEventType: a new callback type
                // has to lie between these two to be dispatched here.
                case >= SDKEventType.callbackLogin and <= SDKEventType.callBackMatchOppentSuc:
                    ExecCallback();
                    return;
                case SDKEventType.endSdkProc:
                    EndProc();
                    return;
                default:
                    return;
            }
        }
    }

    /// <summary>Tells the screen a callback step names, then takes the step's success branch.</summary>
    public void ExecCallback()
    {
        var step = sdkProcess[proStep - 1];
        // A missing caller must not stop the flow, or status would stay at waiting and EndProc
        // would not be reached.
        var caller = Alive(step.callbackClass);
        if (caller == null)
        {
            GameLogger.Warnning("ExecCallback without callbackclass");
            DoNextSdkProc(true);
            return;
        }
        switch (step.type)
        {
            case SDKEventType.callBackMatchOppentSuc:
                if (caller is IMatchOpponentCallback matching)
                    matching.MatchOppentSuccessCallback();
                break;
            case SDKEventType.callbackLogin:
                if (caller is ILoginCallback screen)
                    screen.RefeshSelfWhenLoginSuc();
                else if (caller is TopUiManager top)
                    top.RefeshSelfWhenLoginSuc();
                break;
        }
        DoNextSdkProc(true);
    }

    /// <summary>
    /// With status idle, the handlers that check it drop late replies; eventType alone would not
    /// do, since it still holds the last request.
    /// </summary>
    public void EndProc()
    {
        GameLogger.DebugF("proc flow end");
        ResetSdkProc();
        status = SDKStatus.idle;
    }

    /// <summary>Per frame: the leaderboard-page and friends-profile steps go on as successes after the wait.</summary>
    public virtual void UpdatePorc()
    {
        if (status != SDKStatus.waiting)
            return;
        if (eventType == SDKEventType.achieveRankUsrInfo)
            CountWait();
        if (eventType == SDKEventType.loadTopLB)
            CountWait();
    }

    /// <summary>
    /// ResetSdkProc clears procLastTime and a step change does not, so the wait is counted per
    /// flow; the flows built here have at most one step that counts. At the limit the flow goes on
    /// with whatever has arrived, for example friends without pictures.
    /// </summary>
    void CountWait()
    {
        procLastTime += Time.DeltaTime;
        if (procLastTime >= GameConfig.waitingTimeForSDK)
            DoNextSdkProc(true);
    }

    /// <summary>
    /// Some names differ from the enum's own, such as googleplusLogin for gameLogin. Types without
    /// a line here, such as showLeaderBorder, give error Proc.
    /// </summary>
    public string GetStepName(SDKEventType type) =>
        type switch
        {
            SDKEventType.gameLogin => "googleplusLogin",
            SDKEventType.loadSelfLB => "loadGGPSelfLB",
            SDKEventType.updateSelfGameInfo => "updateGGPSelfLB",
            SDKEventType.loadTopLB => "loadGGPCenterLB",
            SDKEventType.sumbitScore => "sumbitScoreToGGP",
            SDKEventType.matchOneOppent => "matchOneOppent",
            SDKEventType.faceBookLogin => "faceBookLogin",
            SDKEventType.refreshMyFBInfo => "refreshMyFBInfo",
            SDKEventType.refreshMyScore => "refreshMyScore",
            SDKEventType.achieveRankScore => "achieveRankScore",
            SDKEventType.achieveRankUsrInfo => "achieveRankUsrInfo",
            SDKEventType.sumbitScoreToFB => "sumbitScoreToFB",
            SDKEventType.callbackLogin => "callbackLogin",
            SDKEventType.callbackFBRankSuc => "callbackFBRankSuc",
            SDKEventType.callbackFBRankFail => "callbackFBRankFail",
            SDKEventType.callbackGGPLBSuc => "callbackGGPLBSuc",
            SDKEventType.callbackGGPLBFail => "callbackGGPLBFail",
            SDKEventType.callBackMatchOppentSuc => "callBackMatchOppentSuc",
            SDKEventType.endSdkProc => "endSdkProc",
            _ => "error Proc",
        };
}
