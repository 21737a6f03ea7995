/*
 * Deals with what the world puts in the player's way: curses, treasure, heroes and shifts on the
 * outer islands. Errands return false when they cannot act, which passes control to the next in
 * priority; a curse not yet claimable does so too, so that others can work on its quest.
 * LevelHeroes and IslandWork share OpenQuests, which joins the curse's quest with the current
 * normal one. IslandWork keeps its own clock and shift count, and GoHome brings back a player left
 * abroad.
 */
namespace Stonemile.Pilot;

/// <summary>Taps through the curse shows and the treasure's notices.</summary>
sealed class AnswerWorldShows : IErrand
{
    public int Priority => 0;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        if (!game.TryTap("treasure.claim"))
            return game.TryTap("curseShow.continue") || game.TryTap("treasure.go") || game.TryTap("heroes.close");

        timeline.Note("first treasure");
        return true;
    }

    /// <summary>Taps a panel's claim button once it can, answering first the road's curse show, which may open over the panel.</summary>
    public static void ClaimPast(GameDriver game, Timeline timeline, string claim)
    {
        // Waits for either button, since waiting for the claim alone could stall behind a curse
        // show.
        game.Until(() => game.CanTap(claim) || game.CanTap("curseShow.continue"), 30, $"able to tap '{claim}'");
        new AnswerWorldShows().TryRun(game, timeline);
        game.TapWhenReady(claim);
    }
}

sealed class LiftCurse : IErrand
{
    public int Priority => 10;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        if (game.Get<RockCurseManager>().currentRockCurseMeterProperty is not { isQuestComplete: false } curse)
            return false;

        // Noted on each run but printed once, so the timeline keeps the moment when the curse was
        // first met.
        timeline.Note($"held by the curse at {curse.curseMeter} m");
        if (!game.Get<QuestProgress>().IsQuestClaimable(curse.Curse.questProperty) || !game.TryTravelTo(WorkerIslandType.Normal))
            return false;
        if (game.TryGoTo("rock") && game.TryTap("curse.claim"))
        {
            timeline.Note($"curse at {curse.curseMeter} m lifted");
            // The lifting is shown at once, and holds the player until it is tapped away, as a player would.
            game.TapWhenReady("curseShow.continue");
        }
        return curse.isQuestComplete;
    }
}

/// <summary>Picks up maps, uses them, and digs where they point.</summary>
sealed class HuntTreasure : IErrand
{
    public int Priority => 25;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        if (game.Island != WorkerIslandType.Normal)
            return false;
        // A target already pointed out is walked to before another map is used. If it vanishes on
        // the way, the player's own position takes its place.
        if (game.Get<PlayerArrowManager>().arrowTarget is { IsShown: true } target)
            return game.TryWalkTo(() => target.IsShown ? target.Position : game.Player.Node.Position);
        if (game.Balance(CurrencyType.Map) == 0)
            return false;

        game.TryTap("currencies.open");
        return game.TryTap("map.use", thenWait: 2);
    }
}

/// <summary>Levels a hero until his stretch is easy, or for as long as a quest or a curse asks for it.</summary>
sealed class LevelHeroes : IErrand
{
    const int EasyLevel = 3;

    public int Priority => 22;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        var roster = game.Get<MinionsManager>();
        // With no quest asking, AskedLevel is 0 and the hero stops at level 3; a quest that needs
        // 5 raises the limit to 5.
        var hero = HeroContent.Heroes.FirstOrDefault(each => roster.IsHeroUnlocked(each.minionType) && roster.CanPayLevelUp(each.minionType)
            && roster.GetHeroLevel(each.minionType) < Math.Max(EasyLevel, AskedLevel(game, each.minionType)));
        if (hero is null || !game.TryTap("hud.heroes"))
            return false;

        // Buys one level per run; the panel is closed whether or not the purchase worked.
        if (game.TryTap($"heroes.tab.{hero.minionType}") && game.TryTap("heroes.levelUp"))
            timeline.Note($"{hero.Name} level {roster.GetHeroLevel(hero.minionType) + 1}");
        return game.TryTap("heroes.close");
    }

    static int AskedLevel(GameDriver game, MinionType hero) => IslandWork.OpenQuests(game)
        .Where(quest => quest.questType == QuestType.HeroLevelUp && quest.minionTypeToLevel == hero).Select(quest => (int)quest.Need)
        .DefaultIfEmpty().Max();
}

/// <summary>Works a shift on the ice or the fire island: at once if a curse asks for it, else in turn with the rock.</summary>
sealed class IslandWork : IErrand
{
    const double ShiftSeconds = 120, SecondsBetweenShifts = 240;

    double nextShift;
    int shifts;

    public int Priority => 90;

    /// <summary>
    /// OfType drops the nulls, so the result holds zero, one or two quests.
    /// </summary>
    public static IEnumerable<QuestProperty> OpenQuests(GameDriver game) =>
        new[] { game.Get<RockCurseManager>().currentRockCurseMeterProperty?.Curse.questProperty,
            game.Get<QuestManager>().GetCurrentNormalQuest() }
            .OfType<QuestProperty>();

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        // An enabled curse overrides the wait between shifts.
        if (game.SecondsPlayed < nextShift && !game.Get<RockCurseManager>().isAnyCurseEnabled)
            return false;

        var canTeleport = game.HasPlace("teleporter.MainIsland") && game.Scene.FindAll<Teleporter>().First().CanEnter();
        // Shift counts 0, 2 and 4 go to the ice, 1 and 3 to the fire if the teleporter can be
        // entered, else to the ice as well.
        var island = canTeleport && shifts % 2 == 1 ? WorkerIslandType.Fire : WorkerIslandType.Ice;
        // A failed shift changes neither the count nor the clock, so the same turn is tried again.
        if (!game.TryTravelTo(island) || !TryWorkShift(game, island))
            return false;

        timeline.Note($"first shift on the {island} island");
        timeline.Note($"iceberg {game.Get<RockDestroyManager>().icebergIndex + 1}");
        FreeHero(game, timeline, island == WorkerIslandType.Ice ? MinionType.Water : MinionType.Fire);
        (shifts, nextShift) = (shifts + 1, game.SecondsPlayed + SecondsBetweenShifts);
        // New instances start with their clocks at zero, so neither waits out an earlier round.
        // Both act on the island that the player is on, so they must run before the trip home.
        new GrowIslandCrews().TryRun(game, timeline);
        new HireCollector().TryRun(game, timeline);
        game.TryTravelTo(WorkerIslandType.Normal);
        return true;
    }

    static bool TryWorkShift(GameDriver game, WorkerIslandType island)
    {
        var isIce = island == WorkerIslandType.Ice;
        // Running out the 120 seconds is the success here. A hard stop sooner ends the shift as
        // failed, so that other errands can answer whatever holds the player.
        if (!game.TryGoTo(isIce ? "iceberg" : "boss") || game.TryUntil(() => game.Player.hardStop, ShiftSeconds))
            return false;

        IReadOnlyList<DroppedPiece> pieces = isIce
            ? game.Get<RockDestroyManager>().spawnedRockPieces : game.Get<BossManager>().spawnedBossPieces;
        // At most 40 trips, each to the piece nearest at that moment; Nearest gives null once no
        // piece is active, which ends the loop.
        for (var trips = 0; trips < 40 && Nearest() is { } piece; trips++)
            game.TryWalkTo(() => piece.isActivated ? piece.Node.Position : game.Player.Node.Position, timeout: 10);
        return true;

        DroppedPiece? Nearest() =>
            pieces.Where(piece => piece.isActivated).MinBy(piece => piece.Node.Position.DistanceTo(game.Player.Node.Position));
    }

    static void FreeHero(GameDriver game, Timeline timeline, MinionType hero)
    {
        // Single throws unless exactly one cage matches, so each hero passed in needs one cage in
        // the scene.
        var cage = game.Scene.FindAll<HeroSavePanel>().Single(pad => pad.Hero == hero);
        // The balance is checked before the walk, so no time is lost at a cage that cannot be
        // paid; a later shift tries again.
        if (!cage.isUnlocked && game.Balance(cage.currencyNeed) >= cage.currentPrice && game.TryGoTo(cage.View.Name)
            && game.TryUntil(() => cage.isUnlocked, 20))
        {
            timeline.Note($"{HeroContent.Of(hero).Name} freed");
        }
    }
}

/// <summary>Goes back to the main island once nothing more pressing keeps the player away.</summary>
sealed class GoHome : IErrand
{
    /// <summary>
    /// After island shifts at 90 but before earning at 100, so that the player is sent home before
    /// turning to the rock.
    /// </summary>
    public int Priority => 95;

    public bool TryRun(GameDriver game, Timeline timeline) =>
        game.Island != WorkerIslandType.Normal && game.TryTravelTo(WorkerIslandType.Normal);
}
