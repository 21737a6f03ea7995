namespace Stonemile.Game.Workers;

/// <summary>One row of a purchase panel: an icon, a header with the level, an explanation and a price button.</summary>
public sealed class UpgradeUIHolder : Widget
{
    /// <summary>The picture's card at its narrowest, and how far its level keeps from the frame's sides.</summary>
    const float CardWidth = 160, FrameInset = 14;

    public readonly TextButton upgradeButton;

    readonly Label headerText = Heading(size: 36).LeftAligned(), levelText = Outlined(size: 26), explanationText = Caption().LeftAligned();
    /// <summary>The icon, smaller than the card's height less the level's line, so that a word's space parts its foot from the level.</summary>
    readonly Image upgradeIcon = Icon(null, 80);

    /// <summary>
    /// Unseen, it keeps the card as wide as the widest level that the panel's rows show, so that their cards line up, and as much
    /// again as the level's outline and air take each side of it.
    /// </summary>
    readonly Label widestLevelText = Outlined(size: 26).Padded(LevelAir, 0);

    const float LevelAir = 12;

    /// <summary>Under a grey price that a prestige cap holds, so that the row says why it is grey, as the capacity notice does.</summary>
    readonly Label heldText = Caption("Limit reached", 26).Tinted(Palette.Red.Shade(0.7f));

    /// <summary>On the grey price's corner while a prestige cap holds it: the next step, shut until the prestige upgrade opens it.</summary>
    readonly Image heldLock = Icon(Icons.Lock, 52).Floating(Anchor.TopRight, -6, -12).Hidden();

    /// <param name="name">The name of its button; its texts are NAME.level and NAME.explanation.</param>
    public UpgradeUIHolder(string name)
    {
        widestLevelText.Alpha = 0;
        // A price of five figures beside a coin a little smaller than a button's keeps clear of the button's rounded ends.
        upgradeButton = Button(name, "", icon: Icons.Gold).Sized(width: 232).Padded(18, 10, 18, 20);
        upgradeButton.Icon.Sized(44, 44);
        // The card widens for a level of many figures, as a stall's far on, so that the level stays within its frame; the level stands
        // under the icon, clear of its picture and of the frame's rim.
        var picture = Stack(new Widget().Sized(width: CardWidth - 2 * FrameInset), widestLevelText, upgradeIcon.Anchored(Anchor.Top)
                .Spaced(top: 8), levelText.Named(name + ".level").Aligned(y: Align.End).Spaced(bottom: 10))
            .Padded(FrameInset, 0).Backed(Skins.Framed(Palette.Blue.Lighten(0.45f))).Sized(height: 146);
        heldText.Named(name + ".held").Hide();
        upgradeButton.Add(heldLock);
        Add(Well(Row(20, picture, Column(4, headerText, explanationText.Named(name + ".explanation")).Grow(),
            Column(2, upgradeButton, heldText))));
    }

    public Label LevelText => levelText;

    /// <summary>
    /// Makes the cards of a panel's rows alike, each as wide as the longest of their levels needs, so that they line up whatever
    /// levels they show.
    /// </summary>
    public static void LineUp(IReadOnlyList<UpgradeUIHolder> rows)
    {
        // Digits of one width, so that rows whose levels have as many figures take the same room.
        var widest = rows.Select(row => string.Concat(row.levelText.Text.Select(letter => char.IsAsciiDigit(letter) ? '0' : letter))).MaxBy(text => text.Length) ?? "";
        foreach (var row in rows)
            row.widestLevelText.Text = widest;
    }

    /// <param name="level">Counted from 0, and shown plus one.</param>
    public void UpdateUI(int level, int price, string explanation, bool canPay, bool canBuyMoreWorker, CurrencyType currency,
        string header, Sprite icon)
    {
        SetUpgradeButtonMax(level, explanation, header, icon);
        upgradeButton.Label.Text = canBuyMoreWorker ? price.ToString() : "Max 6/6";
        upgradeButton.Icon.Sprite = EconomyManager.GetCurrencyIcon(currency);
        upgradeButton.Icon.SetActive(canBuyMoreWorker);
        upgradeButton.Interactable = canPay;
    }

    /// <summary>Whether the row's step waits for a prestige upgrade, which the word under its button then says.</summary>
    public void ShowHeld(bool isHeld)
    {
        heldText.SetActive(isHeld);
        heldLock.SetActive(isHeld);
    }

    public void SetUpgradeButtonMax(int level, string explanation, string header, Sprite icon)
    {
        (levelText.Text, headerText.Text, explanationText.Text, upgradeIcon.Sprite) = ($"Level {level + 1}", header, explanation, icon);
        (upgradeButton.Label.Text, upgradeButton.Interactable) = ("Max", false);
        upgradeButton.Icon.Hide();
    }
}
