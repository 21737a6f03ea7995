namespace Stonemile.Game.Progression;

/// <summary>The boxes of an opening, and the button that claims them.</summary>
public sealed class BountyRewardView
{
    public readonly BountyRewardUIHolder[] bountyRewardUIHolders =
        [.. Enumerable.Range(0, BountyContent.GemBoxes).Select(_ => new BountyRewardUIHolder())];
    public readonly RaisedButton totalRewardsButton;
    public readonly Modal rewardPanel;
    readonly Label totalRewardsText = Outlined(size: 48).Named("bountyReward.total");

    public BountyRewardView()
    {
        totalRewardsButton = new RaisedButton("bountyReward.claim", ButtonStyle.Buy).Sized(width: 900)
            .With(Row(24, Outlined("Claim", 48), totalRewardsText));

        // Each box has a cell of its own, so that the panel keeps its size while they pop in; five abreast leave the panel clear
        // of the quest cards at the left, and three rows of them clear of the top bar, by more than a narrow seam: at 248 by 260
        // its edge stood ten pixels from the quest cards. A cell leaves air on each side of its rarity's longest name, "Uncommon",
        // which ran from rim to rim in a narrower one.
        const float cell = 236, gap = 10;
        var grid = new Grid(columns: 5, new(cell, 248), gap).With(bountyRewardUIHolders.Select(box => Stack(box)));
        var content = Column(24, grid, Stack(totalRewardsButton).Sized(height: 124));
        rewardPanel = new(new Panel("bountyReward", "Rewards", 5 * cell + 4 * gap + 64, content, canClose: false, Palette.Orange),
            Layers.OverModal);
    }

    /// <summary>Shows the panel, with its boxes and its button still hidden.</summary>
    public void Fill(IReadOnlyList<BountyBox> boxes, string total)
    {
        foreach (var (index, holder) in bountyRewardUIHolders.Index())
        {
            holder.Hide();
            holder.Parent!.SetActive(index < boxes.Count);
            if (index < boxes.Count)
                holder.SetRewardUIHolder(boxes[index]);
        }

        totalRewardsText.Text = total;
        totalRewardsButton.Hide();
        rewardPanel.Show();
    }
}

public sealed class BountyRewardUIHolder : Column
{
    readonly Label rarenessText = Outlined(size: 32), rewardText = Outlined(size: 40).Named("bountyReward.amount");
    readonly Image rarenessImage = Icon(null, 124), currencyImage = Icon(null, 52);

    public BountyRewardUIHolder() : base(gap: 2) => this.With(rarenessText, rarenessImage, Row(6, rewardText, currencyImage));

    public void SetRewardUIHolder(BountyBox box)
    {
        var color = BountyContent.TierColors[(int)box.Tier];
        (Background, rarenessImage.Sprite, rarenessText.Text) =
            (Skins.Framed(color.Lighten(0.45f)), Icons.GiftBox(color), box.Tier.ToString());
        (rewardText.Text, currencyImage.Sprite) = (box.Amount.ToString(), EconomyManager.GetCurrencyIcon(box.Currency));
    }
}

public sealed class BountyProbabilityUIManager() : OddsView("bountyOdds", "Odds")
{
    protected override int TopLevel => BountyContent.Odds[0].probabilities.Count - 1;

    protected override float GetProbability(int level, GearRareness tier) => BountyContent.Odds[(int)tier].GetProbability(level);
}
