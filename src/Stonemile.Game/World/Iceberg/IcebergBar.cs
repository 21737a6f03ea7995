namespace Stonemile.Game.World;

/// <summary>The iceberg's health, with a chest at each layer. On the ice island it takes the place of the road's bar.</summary>
public sealed class IcebergBar : Widget
{
    const float BarWidth = 620, ChestSize = 68;

    /// <summary>
    /// The iceberg's name begins just past the first layer's chest, the rightmost, and runs on to the right, past the bar's end if it
    /// must: ended at the bar's end, a name of two figures reached over that chest.
    /// </summary>
    const float NameFrom = (BarWidth - 60) * (1 - 1f / IcebergContent.Layers) - 4 + ChestSize + 6;
    static readonly Color Flash = new(0, 1, 0);

    public readonly IReadOnlyList<Image> chests;

    readonly CustomSliderFill destroyRockHealthFill = new(Palette.Water, height: 56, textName: "iceberg.health");
    readonly Label icebergIndexText = Outlined(size: 30).Named("iceberg.title").Backed(Skins.Pill).Padded(14, 2);
    Tween? textTween, colorTween;
    int shownPercent = -1;

    public IcebergBar()
    {
        // The bar empties toward the left, so the first layer's chest is the rightmost.
        chests = [.. Enumerable.Range(1, IcebergContent.Layers).Select(layer =>
            Icon(Icons.LayerChest, ChestSize).Floating(Anchor.BottomLeft, (BarWidth - 60) * (1 - (float)layer / IcebergContent.Layers) - 4, 4))];
        this.Sized(BarWidth, 112)
            .With(destroyRockHealthFill.Aligned(y: Align.Start), icebergIndexText.Floating(Anchor.BottomLeft, NameFrom, -10))
            .With(chests).Hide();
    }

    Label Percent => destroyRockHealthFill.Label;

    public void SetIcebergUI(int icebergIndex, bool[] collectedRewards)
    {
        icebergIndexText.Text = $"Iceberg {icebergIndex + 1}";
        for (var i = 0; i < chests.Count; i++)
            chests[i].Scaled(1).Sprite = collectedRewards[i] ? Icons.LayerChestOpen : Icons.LayerChest;
    }

    public void SetDestroyRockHealthFill(float fillAmount, bool withAnim, float oldValue)
    {
        textTween?.Kill();
        colorTween?.Kill();
        Percent.Tint = Color.White;
        destroyRockHealthFill.SetSliderValue(fillAmount, withAnim && ActiveSelf);
        if (!withAnim || !ActiveSelf)
        {
            ShowPercent(fillAmount);
            return;
        }

        textTween = Scene.Tweens.Value(oldValue, fillAmount, 0.25f, ShowPercent, Ease.OutSine);
        colorTween = Scene.Tweens.Sequence().Append(Percent.TintTo(Flash, 0.1f)).Pause(0.05f).Append(Percent.TintTo(Color.White, 0.15f));
    }

    public void ApplyCollectAnim(int layer, Action onAnimationComplete)
    {
        var chest = chests[layer];
        chest.KillTweens();
        chest.Scaled(1).Turned(0).Sprite = Icons.LayerChest;
        Scene.Tweens.Sequence(chest)
            .Append(chest.ScaleTo(1.3f, 0.22f)).Join(chest.TurnBy(new(0, 0, 360), 0.22f))
            .Call(() => chest.Scaled(0.5f).Sprite = Icons.LayerChestOpen)
            .Append(chest.ScaleTo(1, 0.25f, Ease.OutBack)).Pause(0.35f).Then(onAnimationComplete);
        destroyRockHealthFill.HighlightFillColor(Flash, 0.12f);
    }

    void ShowPercent(float fill)
    {
        if ((fill * 100).Rounded() != shownPercent)
            Percent.Text = $"{shownPercent = (fill * 100).Rounded()}%";
    }
}
