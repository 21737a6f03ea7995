namespace Stonemile.Game.Shop;

public sealed class VillagerDoubleOfferView
{
    /// <summary>How near to him the player must come to rest.</summary>
    public const float Reach = 2.2f;

    public readonly AdOfferCard card = new("doubleOffer", "Double Offer", Palette.Teal, OfferArt.VillagerPortrait,
        "The harvest was good this year. Take a share of both, friend!");

    public readonly Zone zone = new(Shape.Circle(Reach));
    public readonly Node villagerObject;
    public readonly Modal fadeGroup;

    public VillagerDoubleOfferView()
    {
        fadeGroup = new(card);
        // His wares hang just over his hat, a finger's air between: higher, with more air under them and no tail, they floated off over
        // the ground behind him; lower, the pill sat on the hat's crown.
        var wares = Pill(Row(4, Icon(Icons.Gold, 56), Outlined("+", 40), Icon(Icons.PrestigePoint, 56)));
        var standingSpot = new Node().At(0, 0, -Reach / 2).With(new Place("doubleOfferVillager"));
        villagerObject = new Node("villager").Hidden().With(zone).With(OfferArt.Villager(), Sign(wares, height: 3.6f), standingSpot);
    }
}
