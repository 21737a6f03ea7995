namespace Stonemile.Game.Frame;

/// <summary>The buttons that the game clock reveals as the quests go on. Their areas bind them; all start hidden.</summary>
public sealed class HudShortcuts
{
    public readonly RaisedButton shopOpenButton = Hud.CornerButton("hud.shop", Icons.Gem, "Shop").Hidden();
    public readonly RaisedButton bountyOpenButton = Hud.CornerButton("hud.bounty", Icons.Star, "Bounty").Hidden();
    public readonly RaisedButton boostOpenButton = Hud.CornerButton("hud.boost", Icons.Energy, "Boost", ButtonStyle.Ad).Hidden();
    public readonly Widget shopAndBountyBg;

    /// <summary>Holds the boost button, and behind it the panel that it unfolds.</summary>
    public readonly Widget boostCorner;

    // Each is put beside its counter by whoever builds that counter.
    public readonly Button plusSignOnGoldIcon = PlusSign("hud.addGold"), plusSignOnGemIcon = PlusSign("hud.addGems");
    public readonly Button plusSignOnEnergyIcon = PlusSign("hud.addEnergy"), plusSignOnSkipItIcon = PlusSign("hud.addSkipIts");

    public HudShortcuts(Hud hud)
    {
        shopAndBountyBg = hud.BottomLeft.Add(Row(16, shopOpenButton, bountyOpenButton).Aligned(y: Align.End).Hidden());
        boostCorner = hud.BottomLeft.Add(Stack(boostOpenButton).Aligned(y: Align.End));
    }

    public void Reveal(bool shop, bool bounty, bool boost)
    {
        foreach (var wayToShop in (ReadOnlySpan<Button>)[shopOpenButton, plusSignOnGoldIcon, plusSignOnGemIcon, plusSignOnEnergyIcon,
            plusSignOnSkipItIcon])
            wayToShop.SetActive(shop);
        shopAndBountyBg.SetActive(shop || bounty);
        bountyOpenButton.SetActive(bounty);
        boostOpenButton.SetActive(boost);
    }

    public static Button PlusSign(string name) =>
        new Button(name).Sized(56, 56).Backed(Skins.Framed(Palette.Green, 18)).With(Icon(Icons.Plus, 42)).Hidden();
}
