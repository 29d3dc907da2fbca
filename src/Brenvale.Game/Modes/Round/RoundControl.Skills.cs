namespace Brenvale.Game;

// The skills: casting, expiry at a new round and their effects.
public partial class RoundControl
{
    /// <summary>Casts a skill on the next arrow of the side that is not on turn.</summary>
    public void UseSkill(RoundSkillType skill)
    {
        var round = RoundDataManager.gameRound;
        var playerOpens = Self == 1;
        if (IsPlayerOnTurn())
        {
            RoundDataManager.rivalSkillStatus = skill;
            RoundDataManager.rivalSkillRound = playerOpens ? round : round + 1;
            if (skill == RoundSkillType.reducePower)
                CalOtherArrowImplus(GetBridleDesignDistance(), OpponentBow());
        }
        else
        {
            RoundDataManager.selfSkillStatus = skill;
            RoundDataManager.selfSkillRound = playerOpens ? round + 1 : round;
            if (skill == RoundSkillType.reducePower)
                CalArrowImplus(GetBridleDesignDistance());
        }
    }

    /// <summary>Clears the skills whose round has passed; called right after the round counter rose.</summary>
    public void ResetSkillStatus()
    {
        var round = RoundDataManager.gameRound;
        if (RoundDataManager.selfSkillRound > 0 && RoundDataManager.selfSkillRound < round)
        {
            var wasPower = RoundDataManager.selfSkillStatus == RoundSkillType.reducePower;
            // Cleared first, so the recomputed speed no longer halves the bow.
            RoundDataManager.selfSkillStatus = RoundSkillType.none;
            if (wasPower)
                CalArrowImplus(GetBridleDesignDistance());
        }
        if (RoundDataManager.rivalSkillRound > 0 && RoundDataManager.rivalSkillRound < round)
        {
            var wasPower = RoundDataManager.rivalSkillStatus == RoundSkillType.reducePower;
            RoundDataManager.rivalSkillStatus = RoundSkillType.none;
            if (wasPower)
                CalOtherArrowImplus(GetBridleDesignDistance(), OpponentBow());
        }
    }

    bool WeighsOnTurn(RoundSkillType skill) =>
        IsPlayerOnTurn()
            ? RoundDataManager.selfSkillStatus == skill
            : RoundDataManager.rivalSkillStatus == skill;

    public bool IsReduceAimTime() => WeighsOnTurn(RoundSkillType.reduceAimTime);

    public override bool IsHideWind() => WeighsOnTurn(RoundSkillType.hideWindDirection);

    public override bool IsSightWork() =>
        RoundDataManager.selfSkillStatus != RoundSkillType.noSight;

    public bool IsPlayerBanEvenNumbers(int score) =>
        RoundDataManager.selfSkillStatus == RoundSkillType.banEvenNumbers
        && score % 2 == 0
        && IsPlayerOnTurn();

    public bool IsRivalBanEvenNumbers(int score) =>
        RoundDataManager.rivalSkillStatus == RoundSkillType.banEvenNumbers
        && score % 2 == 0
        && !IsPlayerOnTurn();

    /// <summary>The opponent gains 3 from the player's banned even score; returns what the player keeps.</summary>
    public int GivePlayerSocreToRival(int score)
    {
        RoundDataManager.RecordScore(false, 3);
        roundUiManager?.RecordScore(false);
        return Math.Max(score - 3, 0);
    }

    /// <summary>The player gains 3 from the opponent's banned even score; returns what the opponent keeps.</summary>
    public int GiveRivalSocreToPlayer(int score)
    {
        RoundDataManager.RecordScore(true, 3);
        roundUiManager?.RecordScore(true);
        return Math.Max(score - 3, 0);
    }

    int ApplyBanEven(bool isSelf, int score)
    {
        if (isSelf && IsPlayerBanEvenNumbers(score))
            return GivePlayerSocreToRival(score);
        if (!isSelf && IsRivalBanEvenNumbers(score))
            return GiveRivalSocreToPlayer(score);
        return score;
    }
}
