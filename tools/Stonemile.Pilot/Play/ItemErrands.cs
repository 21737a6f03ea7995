namespace Stonemile.Pilot;

/// <summary>Merges what can merge, wears the rarest of each kind, and levels slots with money to spare.</summary>
sealed class TendGear : IErrand
{
    const int SpareFactor = 3;

    public int Priority => 30;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        var gear = game.Get<GearData>();
        // A panel left open, as when a show came up over its close, is worked in where it stands: the HUD's button lies under it.
        var isOpen = game.CanTap("gear.close");
        if ((gear.GetAvailableMergableItems() is null && Better() is null && SlotToLevel() is null && !isOpen)
            || !(isOpen || game.TryTap("hud.gear")))
            return false;

        while (game.TryTap("gear.merge"))
        {
            AnswerWorldShows.ClaimPast(game, timeline, "gearMerge.claim");
            timeline.Note("first gear merge");
        }
        while (Better() is { } piece && game.TryTap($"gear.bag.{gear.playerHasGearItems.IndexOf(piece)}")
            && game.TryTap("gearInspect.equip"))
            timeline.Note($"wears {piece.gearRareness} gear");
        while (SlotToLevel() is { } worn && game.TryTap($"gear.slot.{worn.gearType}") && game.TryTap("gearInspect.upgrade"))
            game.TryTap("gearInspect.close");
        game.TryTap("gear.close");
        return true;

        GearItem? Better() => gear.playerHasGearItems.Find(item =>
            gear.GetUsingGearItem(item.gearType) is not { } worn || worn.gearRareness < item.gearRareness);

        GearItem? SlotToLevel() => gear.playerUsingGearItems.OrderBy(item => gear.GetItemLevel(item.gearType)).FirstOrDefault(item =>
        {
            var level = gear.GetItemLevel(item.gearType);
            var (currency, cost) = game.Get<GearIdentity>().GetGearUpgradeCost(level);
            var isAsked = game.Get<QuestManager>().GetCurrentNormalQuest() is { questType: QuestType.GearLevelUp } quest
                && quest.Need > gear.GetAnyGearHighestLevel();
            var isForRansom = currency == CurrencyType.BossPiece && !game.Get<MinionsManager>().IsHeroUnlocked(MinionType.Fire);
            return !isForRansom && level < GearManager.maxGearLevel && game.Balance(currency) >= cost * (isAsked ? 1 : SpareFactor);
        });
    }
}

/// <summary>Buys at the stall that the current quest names, or at the cheapest one when it names none.</summary>
sealed class WorkOnStallQuest : IErrand
{
    public int Priority => 20;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        var (quests, market) = (game.Get<QuestManager>(), game.Get<BlackMarketManager>());
        if (quests.GetCurrentNormalQuest() is not
            { questType: QuestType.UpgradeBlackMarket or QuestType.BlackMarketLevelUp or QuestType.TotalBlackMarketUpgrades } quest
            || game.Get<QuestProgress>().IsQuestClaimable(quest))
        {
            return false;
        }

        var stalls = market.blackMarkets.Where(stall =>
            stall.Node.IsShown && (quest.PlaceName is null || quest.PlaceName == stall.Node.Name));
        if (stalls.OrderBy(stall => market.GetBlackMarketTotalUpgradeLevel(stall.blackMarketType))
            .FirstOrDefault() is not { blackMarketType: var type } chosen)
            return false;

        var index = market.GetBlackMarketUpgradeLevel(type, 0) <= market.GetBlackMarketUpgradeLevel(type, 1) ? 0 : 1;
        var button = market.IsEvolveable(type) ? "stall.evolve" : market.IsUpgradable(type, index) ? $"stall.upgrade{index + 1}" : null;
        if (button is null || !game.TryGoTo(chosen.Node.Name))
            return false;
        if (!game.CanTap(button))
            game.StepOffAndOn(chosen.Node.Name);
        timeline.Note($"{type} stall");
        return game.TryTap(button);
    }
}

/// <summary>
/// Forges with every core, keeps the most useful runes in the last crowns, and feeds the rest to the anvil. The island's levels
/// hold the late road, and each needs as much of every good: so a rune that speeds a station counts as a rarity better, and one
/// for the good that is shortest as two, as a player who watches one pile stay small would keep it.
/// </summary>
sealed class ForgeRunes : IErrand
{
    public int Priority => 30;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        // A reveal that something came over is claimed once that is gone.
        if (game.TryTap("runeReveal.claim"))
            return true;
        if (game.Balance(CurrencyType.RuneCore) < RuneUIManager.CraftCost || !game.TryTap("hud.crowns"))
            return false;

        var runes = game.Get<RunesData>();
        for (var cores = game.Balance(CurrencyType.RuneCore); cores >= RuneUIManager.CraftCost && game.TryTap("crown.forge");
            cores = game.Balance(CurrencyType.RuneCore))
        {
            AnswerWorldShows.ClaimPast(game, timeline, "runeReveal.claim");
            timeline.Note("first rune");
            while (runes.notEquippedRunes.Count > 0 && game.TryTap("crown.bag.0"))
                if (!TryPlaceOrDestroy(game, runes.notEquippedRunes[0]))
                    return true;
            game.TryTap("crown.anvil");
        }
        game.TryTap("rune.close");
        game.TryTap("crown.close");
        return true;
    }

    static readonly StationKind[] Stations = [StationContent.Wood, StationContent.Fish, StationContent.Stone];

    /// <summary>False when the rune's card is gone before it is answered, as the crowns close under an offer that comes up by
    /// itself, such as the energy's as it runs out: the errand comes back to the bag later.</summary>
    static bool TryPlaceOrDestroy(GameDriver game, RuneData rune)
    {
        var hasRoom = game.Get<CrownManager>().GetAvailableCrownRuneSlot() is not null;
        var shortest = Stations.MinBy(station => game.Balance(station.Currency))!;
        var weaker = game.Get<RunesData>().equippedRunes.Where(other => Worth(other, shortest) < Worth(rune, shortest))
            .OrderByDescending(other => other.onCrownIndexAndSlotIndex.x).ThenBy(other => Worth(other, shortest)).FirstOrDefault();
        var answer = hasRoom || weaker is not null ? "rune.equip" : "rune.destroy";
        if (!game.IsShown(answer))
            return false;
        game.Tap(answer);
        if (hasRoom || weaker is not { onCrownIndexAndSlotIndex: var (crown, slot) })
            return true;

        game.Tap($"crown.tab.{crown}");
        game.Tap($"crown.slot.{slot}");
        return true;
    }

    static int Worth(RuneData rune, StationKind shortest) => (int)rune.rarety + new[] { rune.bonus1Type, rune.bonus2Type }
        .Max(bonus => Helps(shortest, bonus) ? 2 : Stations.Any(station => Helps(station, bonus)) ? 1 : 0);

    static bool Helps(StationKind station, RuneBonusType bonus) => bonus == station.SpeedRune || bonus == station.DoubleDropRune
        || bonus == RuneBonusType.WoodFishStoneDoubleDropChance;
}
