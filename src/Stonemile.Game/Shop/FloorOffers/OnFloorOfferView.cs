/*
 * Builds the tokens, their cards and the display of a running speed bonus, which
 * OnFloorOfferManager fills, shows and hides. The two cards are stacked in one modal, so the
 * manager has to pick the visible one at each opening.
 */
namespace Stonemile.Game.Shop;

public sealed class OnFloorOfferView
{
    public readonly OnFloorOfferObject goldToken = new(OnFloorOfferType.Gold, OfferArt.GoldToken, Palette.Yellow);
    public readonly OnFloorOfferObject speedToken = new(OnFloorOfferType.Speed, OfferArt.SpeedToken, Palette.Water);

    public readonly AdOfferCard goldCard =
        new("floorGold", "Lucky Find", Palette.Orange, OfferArt.GoldSackPicture, "The sea has thrown up a sack of gold.");

    public readonly AdOfferCard speedCard =
        new("floorSpeed", "Winged Sandals", Palette.Blue, Icons.WingedSandal, "Hermes will not miss them for a few minutes.");

    public readonly CustomSliderFill onFloorSpeedBonusSlider = new(Palette.Blue, height: 44, "floorSpeed.time");
    /// <summary>
    /// Hidden at first, like the panel below, until a speed bonus starts.
    /// </summary>
    public readonly Node speedBonusObject = OfferArt.SpeedSparks(Palette.Water).Hidden();
    public readonly Widget onFloorSpeedBonusPanel;
    public readonly Modal onFloorOfferFadeGroup;

    public OnFloorOfferView()
    {
        // The cards and the slider exist by now, as field initialisers run before the
        // constructor's body.
        onFloorOfferFadeGroup = new(Stack(goldCard, speedCard));
        onFloorSpeedBonusPanel = Pill(Row(10, Icon(Icons.WingedSandal, 68), onFloorSpeedBonusSlider.Grow()))
            .Sized(width: 300).Aligned(x: Align.End).Hidden();
    }
}
