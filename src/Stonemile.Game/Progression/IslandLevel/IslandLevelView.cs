/*
 * Builds the town hall, its pad and the docked island level panel, and plays the effects of a
 * level-up. The constructor puts the parts into the scene; after that the view holds no game
 * state, and callers push levels, workers and prices in through the Show methods. ShowLevel hands
 * each reward row its collected flag and track fill, and FillTowardNext works out the fill of the
 * newest one. Levels come in counted from zero and are written one higher.
 */
namespace Stonemile.Game.Progression;

/// <summary>The town hall, its panel, and the trimmings of a reward's show.</summary>
public sealed class IslandLevelView
{
    /// <summary>
    /// The hall stands this far from the pad's centre along z, so moving IslandLevelZone moves both
    /// together.
    /// </summary>
    static readonly Vector3 HallOffset = new(0, 0, 5.4f);
    /// <summary>
    /// The order matters: ShowStation casts an IslandWorkerType to an index into this array and
    /// into stationTexts, which is built from it. Its length also sets how many price labels there
    /// are.
    /// </summary>
    static readonly CurrencyType[] Resources = [CurrencyType.Wood, CurrencyType.Fish, CurrencyType.Rock];

    /// <summary>The rewards the list shows at once: it is as tall as that many rows and their gaps, so that scrolled to a reward,
    /// as it opens, it ends on a whole row.</summary>
    const int RowsInSight = 5;
    /// <summary>
    /// Used twice, as the column's gap and in the list's height: five rows of 120 and four gaps of
    /// 8 make 632.
    /// </summary>
    const float RowGap = 8;

    public readonly Label islandLevelText = Outlined(size: 38).Named("islandLevel.sign");
    public readonly PadView pad;
    public readonly RaisedButton levelUpIslandButton = new RaisedButton("islandLevel.upgrade", ButtonStyle.Buy).Sized(320, 140);
    public readonly RevealView islandLevelRewardUI = new("islandReward");
    public readonly Dock islandLevelPanel;
    public readonly Node islandLevelShowCamera;

    /// <summary>
    /// One row for each reward and in the same order, so an index into rows is also an index into
    /// IslandLevelContent.Rewards. ShowLevel and FillTowardNext rely on that.
    /// </summary>
    readonly IslandLevelBonusUIHolder[] rows = [.. IslandLevelContent.Rewards.Select(reward => new IslandLevelBonusUIHolder(reward))];
    readonly Label[] stationTexts = [.. Resources.Select(currency => Text(size: 40).Named($"islandLevel.{currency}"))];
    readonly Label[] priceTexts = [.. Resources.Select((_, i) => Outlined(size: 40).Named($"islandLevel.price{i}"))];
    readonly Label levelText, upgradeButtonText = Outlined(size: 34);
    /// <summary>
    /// Starts hidden; AnnounceNew shows it and hides it again when its animation ends, and EndShow
    /// hides it early.
    /// </summary>
    readonly Widget newText = Outlined("NEW!", 130).Tinted(Palette.Yellow).Anchored(Anchor.Top).Spaced(top: 220).Hidden();
    readonly Particles sparks = Effects.Celebration(Palette.Gold).Scaled(1.6f);
    readonly ScrollView list;
    readonly Node hall;

    public IslandLevelView(Scene scene)
    {
        // The island's level stands under the island on the pad that raises it.
        pad = new PadView("islandLevel", Icons.Island).WithCaption(islandLevelText).At(WorldMap.IslandLevelZone);
        list = new(Column(RowGap, rows).Padded(0, 0, 20, 0));
        var panel = new Panel("islandLevel", "", Dock.PanelWidth, Column(16,
            list.Sized(height: RowsInSight * IslandLevelBonusUIHolder.RowHeight + (RowsInSight - 1) * RowGap),
            Row(10, stationTexts.Select(text => Well(text).Grow())),
            Row(16, Pill(Row(18, priceTexts)).Sized(height: 110).Grow(), levelUpIslandButton.With(upgradeButtonText))),
            canClose: false, Palette.Teal);
        (levelText, islandLevelPanel, islandLevelShowCamera) = (panel.Title, new(panel), ShowCamera.Add(scene));

        // The ground at the pad is cleared and the hall is set down through the same Landscape, so
        // the scene must already hold one when this view is built.
        var landscape = scene.Find<Landscape>();
        landscape.Clear(WorldMap.IslandLevelZone, 2.6f);
        hall = landscape.AddProp(LandmarkArt.TownHall, WorldMap.IslandLevelZone + HallOffset, 4.6f, Shape.Box(7.4f, 4.4f));
        // The label sits on a canvas of its own at the OverModal layer, apart from the panel and
        // the reward's reveal.
        scene.Root.With(pad, islandLevelPanel, islandLevelRewardUI, sparks, new Canvas(Layers.OverModal).With(newText));
    }

    /// <summary>
    /// Takes the level counted from zero: 0 reads "Island Level 1" with an upgrade to level 2. The
    /// number of rewards shown is passed separately, so the rows can be held back from the level.
    /// </summary>
    public void ShowLevel(int islandLevel, int shownCount)
    {
        (levelText.Text, upgradeButtonText.Text) = ($"Island Level {islandLevel + 1}", $"Upgrade to\n Level {islandLevel + 2}");
        // Rows before the last collected one are full, the last one is filled partway toward the
        // next reward, and the rest are empty. With shownCount 3, rows 0 and 1 get 1, row 2 gets
        // its share and row 3 onward gets 0.
        for (var i = 0; i < rows.Length; i++)
            rows[i].SetIslandLevelBonusUIHolder(i < shownCount,
                i == shownCount - 1 ? FillTowardNext(i, islandLevel) : i < shownCount ? 1 : 0);
    }

    /// <summary>
    /// Production is the worker count times ProductionPerWorker. A station without workers still
    /// shows its line, at half opacity.
    /// </summary>
    public void ShowStation(IslandWorkerType type, int workers)
    {
        var production = EconomyManager.GetCurrencyString($"{workers * IslandLevelContent.ProductionPerWorker}", Resources[(int)type]);
        (stationTexts[(int)type].Text, stationTexts[(int)type].Alpha) = ($"{type} x{workers}\n{production}/min", workers > 0 ? 1 : 0.5f);
    }

    public void ShowPrices(IReadOnlyList<(CurrencyTypeAndCost Price, bool CanPay)> prices)
    {
        // Labels without a price are switched off first, since Zip stops at the shorter list and
        // would leave their old text standing. A price beyond the last label is not shown.
        for (var i = 0; i < priceTexts.Length; i++)
            priceTexts[i].SetActive(i < prices.Count);
        foreach (var ((price, canPay), text) in prices.Zip(priceTexts))
            (text.Text, text.Tint) = (PriceText.Of(price.cost, price.currencyType), PriceText.ColorOf(canPay));
    }

    /// <summary>Scrolls until the last two rewards that were earned are at the top.</summary>
    public void ScrollToReward(int shownCount) =>
        list.Scene.Tweens.Value(list.Offset, list.OffsetOf(rows[Math.Max(shownCount - 2, 0)]), 0.25f, offset => list.Offset = offset);

    /// <summary>
    /// The title swells to 1.3 and settles back at 1, while the sparks play 4 units above the
    /// hall's position.
    /// </summary>
    public void CelebrateLevelUp()
    {
        levelText.ScaleThrough((1.3f, 0.15f), (1, 0.2f));
        sparks.PlayAt(hall.Position + Vector3.UnitY * 4);
    }

    /// <summary>
    /// Plays at a point the caller picks. The label pulses twice, swells once more and shrinks to
    /// nothing, about 2.45 seconds in all, and is then hidden.
    /// </summary>
    public void AnnounceNew(Vector3 point)
    {
        sparks.PlayAt(point);
        // Animations still running are stopped before the scale goes back to 0, so that two
        // announcements in a row do not both drive the label.
        newText.KillTweens();
        newText.Scaled(0).Show();
        newText.ScaleThrough((1.2f, 0.5f), (1, 0.5f), (1.2f, 0.5f), (1, 0.5f), (1.55f, 0.25f), (0, 0.2f)).Then(newText.Hide);
    }

    public void EndShow()
    {
        islandLevelRewardUI.Hide();
        islandLevelShowCamera.Hide();
        newText.Hide();
    }

    /// <summary>
    /// Share of the track between this reward and the next. It starts at 0.3, so a fresh reward
    /// already shows some progress: with needs of 4 and 8, level 4 gives 0.3 and level 6 gives 0.3
    /// + 0.7 * 2 / 4 = 0.65.
    /// </summary>
    static float FillTowardNext(int row, int islandLevel)
    {
        var need = IslandLevelContent.Rewards[row].levelNeed;
        // Past the last reward the next need counts as 0, which makes the gap negative for a need
        // above zero; the line below turns that into a full track.
        var gap = (IslandLevelContent.Rewards.ElementAtOrDefault(row + 1)?.levelNeed ?? 0) - need;
        // With a gap of 1 there is no level in between to show, so the track stands at half.
        return gap < 0 ? 1 : gap == 1 ? 0.5f : 0.3f + 0.7f * (islandLevel - need) / gap;
    }
}

/// <summary>One reward's row: its level on a track that fills downward, and what it gives.</summary>
sealed class IslandLevelBonusUIHolder : Row
{
    /// <summary>
    /// Public because IslandLevelView multiplies it by the rows in sight to size the list.
    /// </summary>
    public const float RowHeight = 120;

    static readonly Sprite Earned = Skins.Framed(Palette.Green, 30), Ahead = Skins.Framed(Palette.Grey, 30);

    readonly IslandLevelUIProperty reward;
    /// <summary>
    /// The fill is scaled from its pivot at y 0, so changing its y scale moves one end of the bar
    /// and leaves the other in place.
    /// </summary>
    readonly Widget levelFillImage = new Sheet(Palette.Green).Pivoted(0.5f, 0), levelBadge, collectedIcon = Icon(Icons.Check, 60);
    readonly Label explanationText = Heading(size: 36).LeftAligned();
    readonly Image picture = Icon(null, 84);

    public IslandLevelBonusUIHolder(IslandLevelUIProperty reward) : base(gap: 16)
    {
        this.reward = reward;
        levelBadge = Stack(Outlined($"{reward.levelNeed + 1}", 38)).Sized(104, 68).Anchored(Anchor.Top);
        // The negative bottom margin lets the track reach 10 below its row, across the gap of 8,
        // so that the tracks of neighbouring rows join into one line.
        var track = Stack(new Sheet(Palette.Ink.WithAlpha(0.2f)), levelFillImage).Sized(width: 20).Spaced(top: 40, bottom: -10);
        this.With(Stack(track, levelBadge).Sized(104, RowHeight), Well(Row(18, picture, explanationText.Grow(), collectedIcon)).Grow());
    }

    /// <summary>
    /// An uncollected reward keeps its text and picture secret behind "???" and a lock, though its
    /// badge still tells the level. The fill matters only when the reward is collected.
    /// </summary>
    public void SetIslandLevelBonusUIHolder(bool isCollected, float fill)
    {
        (explanationText.Text, picture.Sprite, levelBadge.Background) =
            isCollected ? (reward.explanationString, reward.Icon, Earned) : ("???", Icons.Lock, Ahead);
        collectedIcon.SetActive(isCollected);
        // A fill still animating would go on writing the scale over the value set below, so it is
        // stopped first.
        levelFillImage.KillTweens();
        if (isCollected)
            levelFillImage.ScaleTo(new Vector3(1, fill, 1), 0.2f);
        else
            levelFillImage.LocalScale = new(1, 0, 1);
    }
}
