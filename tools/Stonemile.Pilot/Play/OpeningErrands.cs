/*
 * Claims finished quests, earns gold at the rock and buys what worker quests ask for. The errands
 * keep no state between runs: each reads the game afresh and returns false to let the next in
 * priority try, so claims go before purchases and earning comes last. Purchases go through
 * WorkerShopping, which the crew and station errands share: a call on a locked area only pays its
 * pad, and a later call buys from the panel.
 */
namespace Stonemile.Pilot;

sealed class ClaimQuest : IErrand
{
    public int Priority => 10;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        // Read before the tap, so that the note tells of the quest being claimed even if the claim
        // moves on to the next.
        var (index, text) = (game.Get<QuestManager>().normalQuestIndex, game.Text("quest.text"));
        if (!game.TryTap("quest.claim"))
            return false;

        timeline.Note($"quest {index}: {text?.ReplaceLineEndings("")}");
        return true;
    }
}

/// <summary>Pushes the rock, and now and then sweeps up the gold behind it.</summary>
sealed class EarnGold : IErrand
{
    public int Priority => 100;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        if (game.Balance(CurrencyType.Gold) > 0)
            timeline.Note("first gold");

        var nuggets = game.Get<GoldSpawnManager>().spawnedGolds;
        // With no gold at all, 6 nuggets are enough to start a sweep; otherwise it takes 45, so at
        // 44 the player still goes to the rock.
        if (nuggets.Count < (game.Balance(CurrencyType.Gold) == 0 ? 6 : 45))
            return game.TryGoTo("rock");

        // A nugget that is deactivated on the way is replaced as target by the player's own
        // position, so the walk does not chase it.
        for (var trips = 0; trips < 12 && Nearest() is { } nugget; trips++)
            game.TryWalkTo(() => nugget.isActivated ? nugget.Node.Position : game.Player.Node.Position, timeout: 20);
        return true;

        Gold? Nearest() => nuggets.Where(gold => gold.isActivated).MinBy(gold => gold.Node.Position.DistanceTo(game.Player.Node.Position));
    }
}

/// <summary>Hires, merges or upgrades what the current quest asks for, as soon as it can be paid.</summary>
sealed class WorkOnWorkerQuest : IErrand
{
    public int Priority => 20;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        // A claimable quest is left to its claim, so that no money goes into a goal already met.
        if (game.Get<QuestManager>().GetCurrentNormalQuest() is not
            { questType: QuestType.HireWorkers or QuestType.MergeWorkers or QuestType.UpgradeWorkers } quest
            || game.Get<QuestProgress>().IsQuestClaimable(quest)
            || game.Get<WorkersManager>().GetWorkerManager(quest.workerType) is not { } manager)
        {
            return false;
        }

        // Levels 3 and 2 give index 1, hence row "upgrade2" at UpgradePrice(1); equal levels give
        // index 0.
        var cheaperUpgrade = manager.upgradeSaveData.normalUpgrade1Level <= manager.upgradeSaveData.normalUpgrade2Level ? 0 : 1;
        // A hire quest merges only when there is no room left, and a merge quest with nothing to
        // merge hires instead.
        var wantsMerge = manager.IsAnyMergable() && (quest.questType == QuestType.MergeWorkers || !manager.IsEmptyRoomForWorker());
        return quest.questType == QuestType.UpgradeWorkers
            ? WorkerShopping.TryBuy(game, timeline, manager, $"upgrade{cheaperUpgrade + 1}", manager.UpgradePrice(cheaperUpgrade))
            : wantsMerge ? WorkerShopping.TryBuy(game, timeline, manager, "merge", manager.MergePrice)
            : WorkerShopping.TryBuy(game, timeline, manager, "hire", manager.HirePrice);
    }
}

static class WorkerShopping
{
    /// <summary>Stays on a pad until it is paid, and until its panel may open.</summary>
    public static bool TryPayOff(GameDriver game, PayPad pad)
    {
        var isPaid = game.TryUntil(() => pad.isUnlocked, 15);
        game.Wait(0.7);
        return isPaid;
    }

    /// <summary>Pays for the kind's area if it is locked, else taps a row of its panel. False when the money is not there.</summary>
    public static bool TryBuy(GameDriver game, Timeline timeline, WorkerManagerBase manager, string row, float? price)
    {
        var pad = manager.Area.pad.Get<PanelOpener>()!;
        var (currency, cost) = pad.isUnlocked ? (manager.Currency, price) : (pad.currencyNeed, pad.currentPrice);
        // The negated comparison also turns down a null price, which "balance < cost" would let
        // through.
        if (!(game.Balance(currency) >= cost) || !game.TryGoTo(pad.View.Name))
            return false;

        if (!pad.isUnlocked)
            return TryPayOff(game, pad);

        timeline.Note($"{manager.workerType} area open");
        if (!game.CanTap("worker." + row))
            game.StepOffAndOn(pad.View.Name);
        if (!game.TryTap("worker." + row))
            return false;

        timeline.Note($"{manager.workerType}: first {row.TrimEnd('1', '2')}");
        return true;
    }
}
