/*
 * Plays the show of a chest whose pieces have already been drawn. Reveal puts every widget back to
 * its starting state, opens the modal and starts Play, a routine that times the tweens and fills
 * one cell per piece. The Claim button appears only when that routine has run to its end. Close
 * just hides the modal; what follows a claim is up to whoever listens to claimButton.
 */
namespace Stonemile.Game.Items;

/// <summary>The show of an opening chest: it swells, bursts, and gives up its pieces one by one, the rarer with more fuss.</summary>
public sealed class ChestOpening : Component
{
    const int MostItems = 10;
    const float CellSize = 220;

    [Peer] ItemClaimInspectPanel itemClaimInspectPanel = null!;
    [Peer] SoundManager soundManager = null!;

    public readonly Modal gearOpenCanvas;
    public readonly Button claimButton = Button("chestOpen.claim", "Claim").Sized(width: 420).Anchored(Anchor.Bottom);

    readonly Image firstEffect = Icon(null, 380), secondEffect = Icon(Skins.Rays, 700);
    readonly Widget thirdEffect =
        Stack(Icon(Skins.Rays, 1200).Tinted(Palette.Gold.WithAlpha(0.7f)).With(new UIAnimator(UIAnimator.UIAnimationStyle.Rotate)));
    readonly Image chestIcon = Icon(null, 150);
    readonly Label chestName = Outlined(size: 56).Named("chestOpen.name");
    /// <summary>
    /// One cell per piece, made once and used again by each show, so a list longer than MostItems
    /// would run past the array in Play.
    /// </summary>
    readonly GearItemUIHolder[] gearItemUIHolders = [.. Enumerable.Range(0, MostItems)
        .Select(i => new GearItemUIHolder($"chestOpen.item.{i}", CellSize))];

    public ChestOpening()
    {
        var rows = gearItemUIHolders.Chunk(MostItems / 2).Select(cells => Row(30, cells));
        // Once the chest has burst, its picture and name stay at the head of what it gave, so that the pieces say where they came from.
        var heading = Row(16, chestIcon, chestName).Anchored(Anchor.Top).Spaced(top: 40);
        gearOpenCanvas = new(Stack(thirdEffect, secondEffect, firstEffect, heading, Column(34, rows), claimButton).Sized(1400, 1000),
            Layers.OverModal, Skins.DeepDim);
        // The piece is read at the click, not here, so a cell opens whatever piece the latest show
        // put in it.
        foreach (var cell in gearItemUIHolders)
            cell.Clicked += () => itemClaimInspectPanel.OpenGearItemInspectPanel(cell.gearItem);
    }

    public void Reveal(Sprite chest, string name, IReadOnlyList<GearItem> items)
    {
        (chestIcon.Sprite, chestName.Text) = (chest, name);
        chestIcon.Scaled(0);
        chestName.Scaled(0);
        // A cell in use is active at scale 0: it holds its place in the row unseen until it pops.
        // Tweens left from the last show are stopped first, or they would go on scaling it.
        foreach (var (i, cell) in gearItemUIHolders.Index())
        {
            cell.KillTweens();
            cell.Scaled(0).SetActive(i < items.Count);
        }
        claimButton.Hide();
        firstEffect.Scaled(1).Sprite = chest;
        secondEffect.Scaled(1).Tint = Color.White;
        thirdEffect.Scaled(0);
        gearOpenCanvas.Show();
        soundManager.PlaySound(SoundType.ChestShown);
        Run(Play(items));
    }

    public void Close() => gearOpenCanvas.Hide();

    IEnumerable<Wait> Play(IReadOnlyList<GearItem> items)
    {
        firstEffect.ScaleTo(1.5f, 0.5f);
        firstEffect.ShakeRotation(new(0, 0, 14), 0.5f, rate: 16);
        yield return Wait.Seconds(0.5f);

        // The routine waits for only the first half second of this sequence, so the chest's name
        // and the first pieces come in while the rays still turn.
        Tweens.Sequence()
            .Append(secondEffect.TintTo(Palette.Yellow, 1)).Join(secondEffect.TurnBy(new(0, 0, 180), 1)).Join(firstEffect.ScaleTo(0, 0.8f))
            .Append(secondEffect.ScaleTo(0, 1, Ease.OutExpo)).Join(secondEffect.TintTo(Color.White, 1))
            .Join(secondEffect.TurnBy(new(0, 0, 360), 1));
        yield return Wait.Seconds(0.5f);

        thirdEffect.ScaleTo(1, 0.5f);
        chestIcon.ScaleTo(1, 0.35f, Ease.OutBack);
        chestName.ScaleTo(1, 0.35f, Ease.OutBack);
        var isSingle = items.Count == 1;
        foreach (var (i, item) in items.Index())
        {
            gearItemUIHolders[i].SetGearItemUIHolder(item);
            var suspense = item.gearRareness switch { GearRareness.Common => 0, GearRareness.Uncommon => 0.12f, _ => 0.25f };
            // A lone piece waits a full second whatever its rarity. Among ten, the third (i = 2),
            // if Uncommon, waits 0.1 + 0.034 + 0.12 = 0.254 seconds.
            yield return Wait.Seconds(isSingle ? 1 : 0.1f + 0.017f * i + suspense);
            PopOut(gearItemUIHolders[i], dip: isSingle ? 0.15f : 0.12f);
        }
        claimButton.Show();
    }

    /// <summary>
    /// Common pops once, Uncommon dips twice and anything rarer four times; only the last uses the
    /// given dip time.
    /// </summary>
    static Tween PopOut(GearItemUIHolder cell, float dip) => cell.gearItem.gearRareness switch
    {
        GearRareness.Common => cell.ScaleTo(1, 0.35f, Ease.OutBack),
        GearRareness.Uncommon => cell.ScaleThrough((1, 0.25f), (0.82f, 0.15f), (1, 0.1f), (0.82f, 0.15f), (1, 0.1f)),
        _ => cell.ScaleThrough((1, 0.25f), (0.82f, dip), (1, 0.1f), (0.82f, dip), (1, 0.1f), (0.82f, dip), (1, 0.1f), (0.82f, dip),
            (1, 0.25f)),
    };
}
