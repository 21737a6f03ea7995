namespace Stonemile.Game.Raid;

/// <summary>The ticket master, and the panel from which a fight is entered.</summary>
public sealed class RaidTicketNPC(PadView pad, BossEnterView view) : Pad(pad)
{
    const int TicketsTab = 2;

    [Peer] RaidBossTicketManager raidBossTicketManager = null!;
    [Peer] RaidBossFightManager raidBossFightManager = null!;
    [Peer] CrownManager crownManager = null!;
    [Peer] ShopManager shopManager = null!;
    [Peer] SoundManager soundManager = null!;

    bool isPanelOpen;

    public void BossEnterButtonClick(RaidBossType boss)
    {
        ClosePanel();
        if (!raidBossFightManager.IsUnderWay && raidBossTicketManager.UseTicket(TicketIndex(boss)))
            raidBossFightManager.StartBossFight(boss);
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void AddTicketButtonClick()
    {
        shopManager.shopUIOpener.OpenButtonClick();
        shopManager.ShopTabClick(TicketsTab);
        ClosePanel();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        raidBossTicketManager.OnTicketCountChanged += () => ForEachEntry(OnCountChange);
        raidBossTicketManager.OnTicketTimerUpdated += () => ForEachEntry(UpdateRemainingTimeText);
    }

    protected override void OnPlayerRests()
    {
        isPanelOpen = true;
        ClosesOnBack(view.bossEnterFadeGroup);
        UpdateBossEnterPanel();
        view.bossEnterFadeGroup.FadeIn(0.15f);
    }

    protected override void OnPlayerLeaves() => ClosePanel();

    static int TicketIndex(RaidBossType boss) => (int)boss + 1;

    void ClosePanel()
    {
        isPanelOpen = false;
        view.bossEnterFadeGroup.FadeOut(0.12f);
    }

    void UpdateBossEnterPanel()
    {
        ForEachEntry(OnCountChange);
        ForEachEntry(UpdateRemainingTimeText);
        ForEachEntry(entry =>
            entry.crownClaimText.Text = HasBeaten(entry.Boss) ? "The crown has been claimed!" : "The crown has not been claimed yet");
        // A boss not yet within reach shows its lock in place of its row, as tall as the last boss's.
        view.entries[1].SetActive(HasBeaten(RaidBossType.Poseidon));
        view.boss2Block.SetActive(!HasBeaten(RaidBossType.Poseidon));
        view.boss3BlockText.Text = HasBeaten(RaidBossType.Zeus) ? "Coming soon!" : BossEnterView.DefeatFirst(RaidBossType.Zeus);
    }

    bool HasBeaten(RaidBossType boss) => RaidRewards.HasBeaten(boss, crownManager.ownedCrownCount);

    void OnCountChange(BossEntry entry)
    {
        var count = raidBossTicketManager.GetTicketCount(TicketIndex(entry.Boss));
        (entry.enterButton.Interactable, entry.ticketCountText.Text) = (count > 0,
            $"{count}/{raidBossTicketManager.GetMaxCap(TicketIndex(entry.Boss))}");
    }

    void UpdateRemainingTimeText(BossEntry entry) =>
        entry.ticketRemainingTimeText.Text = raidBossTicketManager.GetRemainingTimeFormatted(TicketIndex(entry.Boss));

    void ForEachEntry(Action<BossEntry> update)
    {
        foreach (var entry in isPanelOpen ? view.entries : [])
            update(entry);
    }
}

public sealed class BossEnterView
{
    public readonly IReadOnlyList<BossEntry> entries = [new(RaidBossType.Poseidon), new(RaidBossType.Zeus)];
    public readonly Label boss3BlockText = Outlined().Named("raid.Hades.block");
    /// <summary>Zeus's cover, which names the god to beat first as the rest of the game names him, without an article.</summary>
    public readonly Widget boss2Block = Block(Outlined($"You must defeat <color=#FFF8AD>{RaidBossType.Poseidon}</color> first"),
        RaidBossType.Zeus);
    public readonly Dock bossEnterFadeGroup;

    public BossEnterView() => bossEnterFadeGroup = new(new Panel("raid", "Raid Bosses", Dock.PanelWidth + 60,
        Column(16, entries[0], entries[1], boss2Block, Block(boss3BlockText, RaidBossType.Hades)), canClose: false, Palette.Red));

    public static string DefeatFirst(RaidBossType boss) => $"You must defeat the <color=#FFF8AD>{boss}</color> first";

    /// <summary>The shade of a locked god's portrait: dark enough to read as not yet his turn, light enough to tell who he is.</summary>
    static readonly Color LockedPortrait = new(0.42f, 0.44f, 0.52f);

    /// <summary>A locked row, with the portrait of the god it holds back, shaded, where he has one: a lock that names only the god
    /// to beat first read as a second row of the god above it.</summary>
    static Widget Block(Label text, RaidBossType? locked = null)
    {
        IEnumerable<Widget> portrait = locked is { } god ? [Icon(GodArt.Portraits[(int)god], 130).Tinted(LockedPortrait)] : [];
        return Row(16, [.. portrait, Icon(Icons.Lock, 80), text]).Backed(Skins.Locked).Blocking().Sized(height: 150);
    }
}

public sealed class BossEntry : Widget
{
    public readonly Label crownClaimText = Caption().LeftAligned(), ticketCountText, ticketRemainingTimeText;
    public readonly Button enterButton, addTicketButton;

    public BossEntry(RaidBossType boss)
    {
        Boss = boss;
        (ticketCountText, ticketRemainingTimeText) = (Heading().Named($"raid.{boss}.tickets"),
            Caption().LeftAligned().Named($"raid.{boss}.timer"));
        (enterButton, addTicketButton) = (Button($"raid.{boss}.enter", "Fight!").Sized(width: 250),
            IconButton($"raid.{boss}.add", Icons.Plus, size: 84));
        Add(Well(Row(18, Icon(GodArt.Portraits[(int)boss], 230), Column(4,
            Heading(boss.ToString(), 50).LeftAligned(), crownClaimText,
            Row(12, Icon(Icons.Tickets[(int)boss], 84), ticketCountText, addTicketButton, Spacer(), enterButton),
                ticketRemainingTimeText.Sized(height: 40)).Grow())));
    }

    public RaidBossType Boss { get; }
}
