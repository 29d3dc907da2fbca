using Xunit.Abstractions;

namespace Brenvale.Game.Tests.Progression;

/// <summary>
/// A whole career of a player who buys nothing, played on the game's own rules and tables rather than its screens:
/// training stages passed or failed by a person's aim, Classic duels against the opponent the game plans, their fees,
/// pots, trophies and chests (into the four slots, unlocked one at a time as play goes on), the bows a distance needs
/// and the upgrades that cards and gold allow.
/// </summary>
[Collection(GameState.Name)]
public class EconomyTests(ITestOutputHelper output)
{
    /// <summary>
    /// A person's arrow: the pin held on the aim point as steadily as a thumb holds it, farther off the farther the
    /// target, plus the part of the wind's drift misread; moving targets are met less surely. The game's archers in
    /// the journeys hold the pin within a centimetre and read the wind exactly; a person is several times worse.
    /// </summary>
    sealed class Hand(int seed)
    {
        readonly Random rng = new(seed);

        float Normal() =>
            MathF.Sqrt(-2 * MathF.Log(1 - rng.NextSingle()))
            * MathF.Cos(2 * MathF.PI * rng.NextSingle());

        /// <summary>The ring value of an arrow (0 to 10.99, the ring is its whole part), as the opponent model reads it.</summary>
        public float Arrow(float distance, float wind, bool moving)
        {
            var sway = (0.025f + 0.0028f * distance) * (moving ? 1.3f : 1f);
            var misread = wind * 0.03f * distance / 20;
            var x = Normal() * sway + Normal() * misread;
            var y = Normal() * sway;
            var off = MathF.Sqrt(x * x + y * y);
            return Math.Clamp(11 - off / GameConfig.radiusPerRing, 0, 10.99f);
        }

        public float Between(float min, float max) => min + rng.NextSingle() * (max - min);
    }

    sealed class Career(Hand hand, ManualClock clock)
    {
        public int duels,
            wins,
            trainings,
            replays,
            upgrades,
            bought,
            actions,
            staminaWaits;

        static GameChestDataManager Chests => GameChestDataManager.GetInstance();

        /// <summary>Time passes as the player plays; the chests in the slots unlock one at a time as they do, and
        /// each is opened once it has.</summary>
        void Play(TimeSpan time)
        {
            clock.Advance(time);
            while (CDManager.CheckRestoreStrength()) { }
            for (var i = 0; i < Chests.freeSlots.freeSlots.Count; i++)
            {
                var slot = Chests.GetFreeSlotData(i);
                if (slot.status == FreeSlotStatus.waitUnlock)
                    Chests.CheckFreeFlotUnlock(i);
                if (slot.status != FreeSlotStatus.unlock)
                    continue;
                var (id, stage) = (slot.chestId, slot.stage);
                Chests.GeneralChestAwards(id, stage);
                Chests.ReceiveChestAward();
                Assert.True(Chests.ReceiveFreeSlot(i));
            }
            if (Chests.GetWaitUnlockFreeSlot() < 0)
                for (var i = 0; i < Chests.freeSlots.freeSlots.Count; i++)
                    if (Chests.WaitUnlockFreeSlot(i))
                        break;
        }

        static int Ring(float v) => Math.Clamp((int)v, 0, 10);

        static int Total => GameDataManager.GetTrainTotalCount();

        public bool Done =>
            GameDataManager.GetTrainStar(Total) > 0
            && GameDataManager.GetMultiStage() >= GameDataManager.trophyStageDatas.Count;

        /// <summary>Plays a training stage as a person does; true when it was passed. The reward, stars, the stage chest
        /// and the next stage's unlock are the game's own.</summary>
        public bool Train(int stage)
        {
            var lev = GameDataManager.GetTrainLevData(stage)!;
            var arrows =
                lev.cutDownTime > 0
                    ? Math.Min(lev.arrowCount, (int)(lev.cutDownTime / 4))
                    : lev.arrowCount;
            var score = 0;
            for (var a = 0; a < arrows; a++)
                score += Ring(
                    hand.Arrow(
                        lev.distBridle,
                        hand.Between(lev.minWind, lev.maxWind),
                        lev.bridleMoveType != TargetType.stationary
                    )
                );
            // Past the free stages a try costs a point of stamina, given back by a pass; with none left the
            // player comes back when a point has returned.
            var paying = GameDataManager.GetUnlockTrainLev() > GameConfig.freeTrainStage;
            if (paying)
            {
                if (GameDataManager.strenth <= 0)
                {
                    staminaWaits++;
                    Play(TimeSpan.FromSeconds(CDManager.CalStrengthSurplusTime() + 1));
                }
                Assert.True(GameDataManager.ChangeStrenthOnline(-1), "a point of stamina");
            }
            Play(TimeSpan.FromSeconds(30 + 10 * arrows));
            var stars = lev.gameTargetList.Count(g => score >= g.passData);
            if (stars == 0)
                return false;
            var u = GameDataManager.GetUnlockTrainLev();
            if (paying)
                GameDataManager.ChangeStrenthOnline(1);
            if (stage >= u && u < Total)
                GameDataManager.SetUnlockTrainLev(u + 1);
            if (
                stars == 3
                && GameDataManager.GetTrainStar(stage) < 3
                && GameDataManager.IsTrainStageHasChest(stage)
            )
                Chests.GiveAChest(lev.chestid, stage);
            if (stars > GameDataManager.GetTrainStar(stage))
                GameDataManager.SetTrainStar(stage, stars);
            GameDataManager.ChangeGold(GameDataManager.GetTrainStageAward(stage, stars), true);
            return true;
        }

        /// <summary>The chest a win brings, as the result screen deals it: into a free slot to unlock, or opened at
        /// once, and smaller, while every slot is taken.</summary>
        static void WinChest(int stage)
        {
            if (Chests.CheckHasEmptyFreeSlot())
            {
                var id = Chests.GeneralMultyChestWin(stage);
                Chests.CheckGiveGoldChest(id);
                Assert.True(Chests.AddFreeSlot(id, stage));
                return;
            }
            var d = GameDataManager.diamond;
            Chests.GiveAChest(
                d <= 99 ? Chests.GeneralMultyChestWhenSlotFullAndNoDimond()
                    : d <= 300 ? Chests.GeneralMultyChestWhenSlotFull()
                    : Chests.GeneralMultyChestWin(stage),
                stage
            );
        }

        /// <summary>The farthest target of a duel stage.</summary>
        static int Farthest(int stage) =>
            ClassicDataManager.GetClassicData(stage)!.roundDatas.Max(r => (int)r.distBridle);

        /// <summary>A Classic duel: the fee, the trophies held back, three sets of the stage's arrows against the
        /// opponent's plan and a shoot-off when the sets are even; a win pays the pot and a chest.</summary>
        public void Duel(int stage)
        {
            var data = ClassicDataManager.GetClassicData(stage)!;
            Assert.True(GameDataManager.ChangeGoldOnline(-data.fee), "the fee of stage " + stage);
            GameDataManager.DeducteMultiTrophy(stage);
            ClassicDataManager.curLevel = stage;
            var ai = ClassicDentargMatch.GetInstance();
            ai.ResetAiData();
            var sets = 0;
            GameResult result = GameResult.draw;
            for (var set = 1; set <= 3; set++)
            {
                var round = data.roundDatas[set - 1];
                var wind = hand.Between(round.minWind, round.maxWind);
                int own = 0,
                    other = 0;
                for (var a = 0; a < round.arrowCount; a++)
                {
                    var v = hand.Arrow(round.distBridle, wind, false);
                    ai.RecordEvaluate(v, wind, round.distBridle, 0);
                    ai.AddArrowCount();
                    own += Ring(v);
                    other += Ring(ai.CalAiOneShootResult());
                }
                sets += Math.Sign(own - other);
                if (set == 2 && Math.Abs(sets) > 1 || set == 3 && sets != 0)
                    break;
            }
            if (sets == 0)
            {
                var last = data.roundDatas[3];
                var wind = hand.Between(last.minWind, last.maxWind);
                float own,
                    other;
                do
                {
                    own = hand.Arrow(last.distBridle, wind, false);
                    other = ai.CalAiDecvShootResult();
                } while (own == other);
                sets = own > other ? 1 : -1;
            }
            result = sets > 0 ? GameResult.win : GameResult.fail;
            Play(TimeSpan.FromMinutes(3));
            duels++;
            if (result == GameResult.win)
            {
                wins++;
                GameDataManager.ChangeGoldOnline(ClassicControl.ClassicWinGold(data.fee));
                WinChest(stage);
            }
            GameDataManager.ChangeMultiTrophy(stage, result);
            ai.BalanceEvaluate(result == GameResult.win, true);
        }

        /// <summary>The bows the player holds, the equipped one changed to the strongest; an unowned bow that training
        /// has opened is bought when it is stronger and its price leaves a fee in hand.</summary>
        public void Gear(int reserve)
        {
            var bows = EquipDataManager.GetEquipGrpShow(EquipType.bow);
            float Strength(int id) =>
                EquipDataManager.GetEquipPropData(
                    EquipDataManager.GetEquipData(id),
                    PropType.strength
                );
            foreach (var id in bows)
            {
                var e = EquipDataManager.GetEquipData(id);
                if (
                    EquipDataManager.IsOwnedEquip(id)
                    || !EquipDataManager.IsEquipUnlock(e)
                    || e.price <= 0
                    || Strength(id) <= Strength(EquipDataManager.GetCurEquipId(EquipType.bow))
                )
                    continue;
                var paid =
                    e.currency == CurrencyType.diamond
                        ? GameDataManager.diamond >= e.price
                            && GameDataManager.ChangeDiamondOnline(-e.price)
                        : GameDataManager.gold - e.price >= reserve
                            && GameDataManager.ChangeGoldOnline(-e.price);
                if (!paid)
                    continue;
                EquipDataManager.ObtainNewEquip(e);
                bought++;
            }
            var best = bows.Where(EquipDataManager.IsOwnedEquip).MaxBy(Strength);
            EquipDataManager.SetCurEquipId(EquipType.bow, best, true);
            // Every equipped item is raised a level when its cards allow and the gold leaves a fee in hand.
            foreach (var type in Enum.GetValues<EquipType>().Where(t => (int)t is >= 1 and <= 5))
            {
                var id = EquipDataManager.GetCurEquipId(type);
                var e = EquipDataManager.GetEquipData(id);
                while (
                    !EquipDataManager.IsEquipMaxLev(id)
                    && EquipDataManager.GetNextLevPercentCard(id)
                        >= EquipDataManager.GetNextLevNeedCard(id)
                    && GameDataManager.gold - EquipDataManager.GetUpdateGoldNeed(e) >= reserve
                )
                {
                    Assert.True(
                        GameDataManager.ChangeGoldOnline(-EquipDataManager.GetUpdateGoldNeed(e))
                    );
                    EquipDataManager.UpgradeEquipLevs(id);
                    upgrades++;
                }
            }
        }

        /// <summary>Open duel stages whose fee the gold pays and whose distances the bow reaches.</summary>
        public IEnumerable<int> Affordable() =>
            Enumerable
                .Range(1, GameDataManager.GetMultiStage())
                .Where(s =>
                    ClassicDataManager.GetClassicData(s)!.fee <= GameDataManager.gold
                    && EquipDataManager.IsPowerEnough(Farthest(s))
                );

        public bool CanTrain(int stage) =>
            EquipDataManager.IsPowerEnough(GameDataManager.GetTrainLevData(stage)!.distBridle);

        /// <summary>The passed training stage that pays most and that the bow reaches.</summary>
        public int BestReplay() =>
            Enumerable
                .Range(1, Math.Min(GameDataManager.GetUnlockTrainLev(), Total))
                .Where(s => GameDataManager.GetTrainStar(s) > 0 && CanTrain(s))
                .DefaultIfEmpty(0)
                .MaxBy(s => s == 0 ? 0 : GameDataManager.GetTrainStageAward(s, 1));

        /// <summary>
        /// One thing a player does next: the next training stage when the bow reaches it; otherwise a duel, at the
        /// highest stage that is open, paid for and not yet full of trophies; otherwise a passed stage again for its
        /// gold. False when none of them can be done.
        /// </summary>
        public bool Step()
        {
            actions++;
            var next = Math.Min(GameDataManager.GetUnlockTrainLev(), Total);
            var stage = Math.Max(1, GameDataManager.GetMultiStage());
            Gear(ClassicDataManager.GetClassicData(stage)!.fee);
            var trainingLeft = GameDataManager.GetTrainStar(Total) == 0;
            var duelsLeft =
                GameDataManager.GetMultiStage() < GameDataManager.trophyStageDatas.Count;
            var duel = Affordable()
                .Where(s =>
                    GameDataManager.GetMultiTrophy(s)
                    < GameDataManager.GetMultiStageTrophyData(s).maxTrophy
                )
                .DefaultIfEmpty(0)
                .Max();
            // Training first, then duels for the trophies and the gold the next bows cost.
            if (trainingLeft && CanTrain(next) && (actions % 3 != 0 || !duelsLeft || duel == 0))
            {
                trainings++;
                Train(next);
                return true;
            }
            if (duel > 0)
            {
                Duel(duel);
                return true;
            }
            var replay = BestReplay();
            if (replay == 0)
                return false;
            replays++;
            Train(replay);
            return true;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_player_who_buys_nothing_reaches_the_last_training_stage_and_duel_stage_8_winning_about_half(
        int seed
    )
    {
        using var p = Player.OnMainMenu();
        Rng.Seed(seed);
        var career = new Career(new Hand(seed), p.Clock);
        var began = p.Clock.LocalNow;
        while (!career.Done && career.actions < 20000)
        {
            Assert.True(career.Step(), "stuck with nothing to earn by, after " + career.actions);
            Assert.True(GameDataManager.gold >= 0);
        }
        var share = career.wins / (float)Math.Max(1, career.duels);
        output.WriteLine(
            $"seed {seed}: {career.actions} plays, {career.trainings} stages, {career.replays} replays, {career.duels} duels "
                + $"({share:P0} won), {career.upgrades} upgrades, {career.bought} bows bought, {career.staminaWaits} waits for stamina; training stage "
                + $"{GameDataManager.GetUnlockTrainLev()}, duel stage {GameDataManager.GetMultiStage()}, {GameDataManager.GetTotalTrophy()} trophies, gold {GameDataManager.gold}, "
                + $"{(p.Clock.LocalNow - began).TotalHours:0} hours of play"
        );
        Assert.True(career.Done, "the last stages not reached");
        Assert.InRange(share, 0.4f, 0.7f);
        // No wall: stages played again only for their gold stay the exception.
        Assert.True(career.replays <= career.actions / 10, career.replays + " replays for gold");
    }
}
