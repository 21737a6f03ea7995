/*
 * Plays the timed scenes around a fight. StartBossFight runs Intro, which ends by calling
 * BeginFight; the fight then ends in Victory, run by the hit that empties the boss's health, or in
 * Defeat, called when CountDown runs out. Both call EndFight, store earnings and show a result
 * view, whose button runs Claim to bring the player back and clear IsUnderWay. Claim tells the two
 * outcomes apart by isBossDead and pays nothing itself.
 */
namespace Stonemile.Game.Raid;

// Before and after the fighting.
public sealed partial class RaidBossFightManager
{
    /// <summary>
    /// FadeWait is a hundredth of a second longer than FadeSeconds, so that a fade has ended before
    /// the scene behind it changes.
    /// </summary>
    const float FadeSeconds = 0.25f, FadeWait = 0.26f, SlideSeconds = 0.25f;

    static readonly Vector3 OffScreen = new(3000, 0, 0);
    static readonly Color bossStartScreenGlowStartColor = Palette.Red.WithAlpha(0.14f),
        bossStartScreenGlowEndColor = Palette.Red.WithAlpha(0);

    [Peer] Hud hud = null!;
    [Peer] DelayedPayments delayedPayments = null!;
    [Peer] PoseidonShopOnboarding poseidonShopOnboarding = null!;
    [Peer] ZeusShopOnboarding zeusShopOnboarding = null!;

    /// <summary>
    /// Set before a result view shows; after a defeat, Claim reads it again to choose which icons
    /// fly.
    /// </summary>
    RaidRewards earnings;

    float DamagedShare => Geometry.Clamp01((maxBossHealth - currentBossHealth) / maxBossHealth);

    public void ClaimSuccessButtonClick() => Run(Claim(view.victory));

    public void ClaimFailedButtonClick() => Run(Claim(view.fail));

    IEnumerable<Wait> Intro()
    {
        view.fade.FadeIn(FadeSeconds);
        yield return Wait.Seconds(FadeWait);

        // Held under this component as key: BeginFight lets go, EndFight takes it again, and Claim
        // lets go for good.
        playerMovement.SetHardStop(this, true);
        playerMovement.Node.At(ArenaMap.playerStartPoint).Turned(0);
        Scene.Cameras.Cut();
        raidWorkersManager.SetWorkersToBossFight();
        view.fightCamera.Follow = playerMovement.Node;
        view.fightCamera.Node.Show();
        view.bossShowCamera.Show();
        hud.Hide();
        yield return Wait.Seconds(2);

        view.fade.FadeOut(FadeSeconds);
        yield return Wait.Seconds(FadeWait);

        (view.bossStartHeaderRect.LocalPosition, view.bossStartNameRect.LocalPosition) = (OffScreen, OffScreen);
        // The previous intro left the glow at zero alpha, so its tint is set anew each time.
        view.bossStartScreenGlowImage.Tint = bossStartScreenGlowStartColor;
        view.bossStartCanvas.Show();
        yield return Wait.Seconds(1);

        // The name arrives last, after 0.07 + 0.25 = 0.32 seconds, which leaves both banners
        // standing for about 2.6 seconds of the wait.
        SlideBanners(Vector3.Zero, stagger: 0.07f);
        yield return Wait.Seconds(2.94f);

        SlideBanners(-OffScreen, stagger: 0.05f);
        yield return Wait.Seconds(0.1f);

        view.bossStartScreenGlowImage.TintTo(bossStartScreenGlowEndColor, 1);
        view.bossShowCamera.Hide();
        yield return Wait.Seconds(1);

        view.bossStartCanvas.Hide();
        BeginFight();
    }

    void SlideBanners(Vector3 to, float stagger)
    {
        view.bossStartHeaderRect.MoveLocalTo(to, SlideSeconds);
        view.bossStartNameRect.MoveLocalTo(to, SlideSeconds).Delayed(stagger);
    }

    IEnumerable<Wait> Victory()
    {
        // Claim reads this later. EndFight then stops the countdown, so that no Defeat can follow
        // the win, and makes OnHitBoss ignore later hits.
        isBossDead = true;
        EndFight();
        currentRaidBoss.anim.SetTrigger("die");
        // Never lowers the count: beating Poseidon with 1 crown gives 2, but with 3 it stays 3 and
        // the crown picture is hidden. The comparison must come before the new count is stored.
        var crowns = RaidRewards.CrownCountAfter(currentRaidBossType, crownManager.ownedCrownCount);
        view.victory.crown.SetActive(crownManager.ownedCrownCount != crowns);
        (view.victory.crownText.Text, view.victory.crownImage.Sprite) = ($"You got the {currentRaidBossType}'s Crown!",
            Icons.Crowns[crowns - 1]);
        crownManager.ownedCrownCount = crowns;
        crownManager.SaveOwnedCrownCount();

        // Promised now, so that closing the game while the boss falls loses nothing.
        earnings = RaidRewards.ForVictory(currentRaidBossType, MarkPercent);
        delayedPayments.Pay(CurrencyType.BossMark, earnings.BossMarks, afterSeconds: 1);
        delayedPayments.Pay(CurrencyType.RuneCore, earnings.RuneCores, afterSeconds: 1);
        raidBossTicketManager.OnFightDecided();
        yield return Wait.Seconds(1);

        view.inFightCanvasArea.Hide();
        soundManager.PlaySound(SoundType.IslandLevelUp);
        Run(view.victory.Show(earnings));
    }

    void Defeat()
    {
        EndFight();
        // With half of Poseidon's 140,000 health gone and MarkPercent at 100, this gives 50 marks,
        // and 5 + 10 + 10 = 25 cores for passing 10, 25 and 40 percent.
        earnings = RaidRewards.ForDefeat(currentRaidBossType, MarkPercent, maxBossHealth - currentBossHealth, maxBossHealth);
        Log.Info($"Damaged Boss Health Percentage: {DamagedShare.Text()}Current Boss Mark Earnings: {earnings.BossMarks}"
            + $"\nCurrent Rune Core Earnings: {earnings.RuneCores}");
        economyManager.ModifyCurrencyValue(CurrencyType.BossMark, earnings.BossMarks);
        economyManager.ModifyCurrencyValue(CurrencyType.RuneCore, earnings.RuneCores);
        raidBossTicketManager.OnFightDecided();
        Run(view.fail.Show(earnings));
    }

    IEnumerable<Wait> Claim(FightResultView result)
    {
        // Read while the result canvas still shows; the icons start from here about a second
        // later, when it is hidden.
        var currencyIconsStartPoint = result.claimButton.ScreenPosition;
        soundManager.PlaySound(SoundType.QuestClaim);
        view.fade.FadeIn(FadeSeconds);
        raidWorkersManager.SetWorkersToTrainArea();
        raidWorkersManager.StartWorkersStateMachines();
        result.canvas.Hide();
        view.inFightCanvasArea.Hide();
        hud.Show();
        yield return Wait.Seconds(FadeWait);

        playerMovement.Node.At(ArenaMap.playerExitPoint).Turned(180);
        view.fightCamera.Node.Hide();
        Scene.Cameras.Cut();
        yield return Wait.Seconds(0.5f);

        view.fade.FadeOut(FadeSeconds);
        yield return Wait.Seconds(FadeWait);

        playerMovement.SetHardStop(this, false);
        IsUnderWay = false;
        interstitials.forcedStopTimer.Release(this);
        if (!isBossDead)
            ComfortAfterDefeat(currencyIconsStartPoint);
        Report(isBossDead ? "fight_win" : "fight_lose", isBossDead ? 0 : DamagedShare * 100);
    }

    /// <summary>
    /// For show only, as Defeat has already added the currency. A reward of zero sends no icons.
    /// </summary>
    void ComfortAfterDefeat(Vector2 iconsStart)
    {
        if (earnings.BossMarks > 0)
            economyManager.CurrencyIconsToUIWithDelay(CurrencyType.BossMark, 10, iconsStart, 0.5f, 150);
        if (earnings.RuneCores > 0)
            economyManager.CurrencyIconsToUIWithDelay(CurrencyType.RuneCore, 10, iconsStart, 1, 350);
        (currentRaidBossType == RaidBossType.Zeus ? zeusShopOnboarding : (OnboardingBase)poseidonShopOnboarding).StartOnboarding();
    }
}
