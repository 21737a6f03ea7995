namespace Stonemile.Game.Items;

/// <summary>The cell of a rune, in the bag or in a crown. It may be empty.</summary>
public sealed class RuneUIHolder : Button
{
    static readonly Sprite Socket = Skins.Framed(Palette.SoftInk);

    readonly Image runeImage = new Image().Padded(14);

    public RuneUIHolder(string name, float size) : base(name) => this.Sized(size, size).Backed(Socket).With(runeImage);

    public RuneData? runeData { get; private set; }

    public void SetRuneData(RuneData? rune)
    {
        runeData = rune;
        Background = rune is null ? Socket : GearIdentity.GetRarenessBgImage(rune.rarety);
        runeImage.Sprite = rune is null ? null : Icons.Runes[(int)((uint)rune.runeSpriteId % Icons.Runes.Count)];
    }
}

/// <summary>A rune with its rarity and its bonuses written out.</summary>
public sealed class RuneDetails : Column
{
    public readonly RuneUIHolder picture;
    public readonly Label runeRaretyText = Outlined(size: 48), bonus1Text = Bonus(), bonus2Text = Bonus();

    public RuneDetails(string name, float pictureSize) : base(gap: 14)
    {
        picture = new(name + ".picture", pictureSize) { Interactable = false };
        // The rarity's own colour on a band of ink, as the bonuses under it stand: yellow or green on the cream card, or over the
        // rays of its own colour, read weakly.
        runeRaretyText.Backed(Skins.Framed(Palette.Ink)).Padded(30, 4);
        this.With(picture, runeRaretyText.Named(name + ".rarity"), bonus1Text.Named(name + ".bonus1"), bonus2Text.Named(name + ".bonus2"));
    }

    public void Fill(RuneData rune)
    {
        var color = GearIdentity.GetRarenessColor(rune.rarety);
        picture.SetRuneData(rune);
        (runeRaretyText.Text, runeRaretyText.Tint) = (rune.rarety.ToString(), color);
        (bonus1Text.Text, bonus2Text.Text) = (rune.Bonus1Text(), rune.Bonus2Text());
        // Deep ink with only a hint of the rarity, darkened for the frame's lighter top: the green of a bonus's figure was lost on an
        // uncommon rune's own green, and a third of it still left a grey green of the figure's own hue under it.
        bonus1Text.Background = bonus2Text.Background = Skins.Framed(Color.Lerp(Palette.Ink, color, 0.1f).Shade(0.75f));
        bonus2Text.SetActive(bonus2Text.Text != "");
    }

    static Label Bonus() => Outlined(size: 32).Wrapping().Padded(26, 18);
}
