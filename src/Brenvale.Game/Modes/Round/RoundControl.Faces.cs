/*
 * Chooses when the opponent's face reacts during a game and which mood it takes. Each reaction
 * passes CanShowFace and a random roll, then Pick draws from a mood list in which repeated entries
 * weigh more, and the result goes to the GameFace. Score reactions compare an arrow with the
 * bullseye score, while the lead checks compare the running totals in RoundDataManager against
 * LeadThreshold. The class keeps no mood state here: whether a face is allowed or already showing
 * is read from aiFaceInfo.
 */
namespace Brenvale.Game;

// The opponent's moods: after a score, on a large lead and at the end.
public partial class RoundControl
{
    /// <summary>
    /// Null while there is no UI manager or it has no face; CanShowFace then returns false, so the
    /// reactions end before anything is drawn.
    /// </summary>
    GameFace? Face => roundUiManager?.gameface;

    /// <summary>
    /// With unlessShowing true, a face already in show blocks the new one; with false, the new mood
    /// may replace it, as the end-of-game reactions do.
    /// </summary>
    bool CanShowFace(bool unlessShowing) =>
        Face is { } f && f.aiFaceInfo.isRivalShowFace && !(unlessShowing && f.aiFaceInfo.isInShow);

    /// <summary>
    /// True once in outOf calls on average: the upper bound is excluded, so Chance(3) draws 0, 1 or
    /// 2 and succeeds on 0.
    /// </summary>
    static bool Chance(int outOf) => Rng.Range(0, outOf) == 0;

    void SetFace(AiMood mood, float min, float max)
    {
        Face?.SetAiFace(mood, min, max);
        Face?.GeneralRivalFaceShow();
    }

    /// <summary>The mood picked from a uniform k for a table of the k values' moods.</summary>
    static AiMood Pick(params AiMood[] byK) => byK[Rng.Range(0, byK.Length)];

    public override void AiShowFaceWithSelfScore(int score)
    {
        if (!CanShowFace(true) || !Chance(3))
            return;
        // With a bullseye of 10, scores 0 to 4 and 10 bring a reaction, while 5 to 9 leave the
        // face alone even though the roll succeeded.
        var b = GetBulleyeSocre();
        if (score < b && score <= 4)
            SetFace(Pick(AiMood.pround, AiMood.pround, AiMood.boring, AiMood.but), 2.5f, 5);
        else if (score >= b)
            SetFace(Pick(AiMood.depressed, AiMood.anger, AiMood.fear, AiMood.fear), 1.5f, 3.5f);
    }

    public override void AiShowFaceWithRivalScore(int score)
    {
        if (!CanShowFace(true) || !Chance(3))
            return;
        // Same score bands as for the player's arrow, but the moods turn round: a low score of its
        // own never draws pround, and a bullseye draws it two times in three.
        var b = GetBulleyeSocre();
        if (score < b && score <= 4)
            SetFace(Pick(AiMood.depressed, AiMood.fear, AiMood.anger), 2.5f, 5);
        else if (score >= b)
            SetFace(Pick(AiMood.anger, AiMood.pround, AiMood.pround), 2.5f, 5);
    }

    public void BingoSixteenFace(bool isSelf)
    {
        if (!CanShowFace(true))
            return;
        if (Chance(2))
        {
            if (isSelf)
                Face?.SetAiFace(
                    Pick(
                        AiMood.depressed,
                        AiMood.depressed,
                        AiMood.depressed,
                        AiMood.fear,
                        AiMood.fear,
                        AiMood.but
                    ),
                    2,
                    4
                );
            else
                Face?.SetAiFace(
                    Pick(
                        AiMood.pround,
                        AiMood.pround,
                        AiMood.pround,
                        AiMood.pround,
                        AiMood.publicity,
                        AiMood.publicity
                    ),
                    1,
                    3
                );
        }
        // Stands outside the roll, so it runs even when no new mood was set.
        Face?.GeneralRivalFaceShow();
    }

    public void BingoOneFace(bool isSelf)
    {
        // Here isSelf true leads mostly to pround and false to the gloomy moods, the reverse of
        // BingoSixteenFace, so the two mood lists can't be shared.
        if (!CanShowFace(true))
            return;
        if (Chance(2))
            Face?.SetAiFace(
                isSelf
                    ? Pick(
                        AiMood.pround,
                        AiMood.pround,
                        AiMood.pround,
                        AiMood.publicity,
                        AiMood.publicity,
                        AiMood.but
                    )
                    : Pick(
                        AiMood.depressed,
                        AiMood.depressed,
                        AiMood.fear,
                        AiMood.fear,
                        AiMood.anger,
                        AiMood.anger
                    ),
                1,
                3
            );
        Face?.GeneralRivalFaceShow();
    }

    public override void AiWinGameFace()
    {
        if (!CanShowFace(false) || !Chance(2))
            return;
        SetFace(
            Pick(
                AiMood.pround,
                AiMood.pround,
                AiMood.pround,
                AiMood.pround,
                AiMood.pround,
                AiMood.publicity,
                AiMood.boring,
                AiMood.boring
            ),
            0.5f,
            1.1f
        );
    }

    public override void AiLoseGameFace()
    {
        if (!CanShowFace(false) || !Chance(3))
            return;
        SetFace(
            Pick(
                AiMood.depressed,
                AiMood.depressed,
                AiMood.depressed,
                AiMood.depressed,
                AiMood.depressed,
                AiMood.boring,
                AiMood.anger,
                AiMood.anger
            ),
            0.5f,
            1.1f
        );
    }

    /// <summary>
    /// True means a face was set, not merely that the lead is large: a blocked face or a failed
    /// roll also gives false. The roll comes last, so it is drawn only once the lead qualifies.
    /// </summary>
    public override bool CheckPlayerLeadTooMuch()
    {
        if (!CanShowFace(true) || !IsPlayerLeadTooMuch() || !Chance(3))
            return false;
        SetFace(
            Pick(
                AiMood.depressed,
                AiMood.depressed,
                AiMood.depressed,
                AiMood.fear,
                AiMood.fear,
                AiMood.anger
            ),
            1,
            3
        );
        return true;
    }

    public override bool CheckAiLeadTooMuch()
    {
        if (!CanShowFace(true) || !IsAiLeadTooMuch() || !Chance(3))
            return false;
        SetFace(
            Pick(
                AiMood.boring,
                AiMood.boring,
                AiMood.boring,
                AiMood.pround,
                AiMood.pround,
                AiMood.publicity
            ),
            1,
            3
        );
        return true;
    }

    /// <summary>
    /// The threshold can be negative, so this can hold while the opponent is behind: at −7, 20
    /// against 27 is enough.
    /// </summary>
    public override bool IsAiLeadTooMuch() =>
        RoundDataManager.otherScore >= RoundDataManager.selfScore + LeadThreshold(forAi: true);

    public override bool IsPlayerLeadTooMuch() =>
        RoundDataManager.selfScore >= RoundDataManager.otherScore + LeadThreshold(forAi: false);

    /// <summary>The lead that draws a face, by who is on turn, who opens and the target family.</summary>
    public int LeadThreshold(bool forAi)
    {
        var f = Family;
        var classicLike = f is TargetFamily.classic or TargetFamily.people;
        var playerOnTurn = IsPlayerOnTurn();
        // When this equals playerOnTurn, the opener is about to shoot; when they differ, it is the
        // second shooter's turn.
        var playerOpens = Self == 1;
        if (playerOnTurn == playerOpens)
        {
            // The side that opens is on turn: both leads are judged alike.
            if (playerOpens)
                return classicLike ? 6 : 10;
            // The opponent opens and is on turn; smaller leads count here than when the player
            // opens, except in the last case, which stays at 10.
            return f switch
            {
                TargetFamily.classic => 3,
                TargetFamily.people => 4,
                TargetFamily.fruit => 6,
                _ => 10,
            };
        }
        // The second shooter is on turn: the leader of the two differs by who has shot.
        var leaderSideAhead = playerOnTurn ? forAi : !forAi;
        // True when the lead asked about belongs to the side not on turn. That side has its arrow
        // in already, so it needs a wide margin. Classic with the player opening and the opponent
        // on turn: the player's lead needs 11, the opponent's only −7.
        if (leaderSideAhead)
            return f switch
            {
                TargetFamily.classic => 11,
                TargetFamily.people => 13,
                _ => 16,
            };
        // The side on turn still has an arrow to come, so it counts as leading even when behind by
        // up to this many points.
        return f switch
        {
            TargetFamily.classic or TargetFamily.people => -7,
            TargetFamily.fruit => -8,
            _ => -3,
        };
    }
}
