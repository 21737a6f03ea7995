namespace Stonemile.Game.Shop;

/// <summary>A small panel that offers one thing for an ad: a picture before rays, a line of patter, the reward and the button.</summary>
public sealed class AdOfferCard : Widget
{
    /// <param name="name">Its reward is the text NAME.reward, and its buttons are NAME.claim and NAME.close.</param>
    public AdOfferCard(string name, string title, Color color, Sprite picture, string patter)
    {
        // In ink on the cream band under the picture, where white letters outlined in ink showed their outline alone.
        RewardText = Heading(size: 68).Named(name + ".reward");
        ClaimButton = new AdButton(name + ".claim", "Claim", textSize: 48).Sized(440, 124);
        var stage = Stack(Icon(Skins.Rays, 900).Tinted(Color.White.WithAlpha(0.45f)).Floating(Anchor.Center), Icon(picture, 300));
        var showcase = Stack(stage.Clipping()).Backed(Skins.Framed(color.Lighten(0.4f))).Padded(8).Sized(height: 360);
        var content = Column(22, showcase, Text(patter, 34), Well(RewardText), ClaimButton);
        CloseButton = Add(new Panel(name, title, 860, content, color: color)).CloseButton;
    }

    public Label RewardText { get; }
    public AdButton ClaimButton { get; }
    public Button CloseButton { get; }
}
