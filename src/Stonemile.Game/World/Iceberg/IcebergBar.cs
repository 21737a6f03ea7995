namespace Stonemile.Game.World;

/// <summary>The iceberg's health, with a chest at each layer. On the ice island it takes the place of the road's bar.</summary>
public sealed class IcebergBar : Widget
{
    const float BarWidth = 620, ChestSize = 68;

    /// <summary>The room between a chest and a text under it.</summary>
    const float TextGap = 16;

    /// <summary>
    /// The dark track that the chests stand on under the bar, as the HUD's counters stand on their pills, how tall and how far it
    /// reaches past the end chests: hung bare under the bar, over the tree tops and roofs beneath, the chests read as things of the
    /// world caught under it.
    /// </summary>
    const float TrackHeight = 48, TrackReach = 8;

    /// <summary>How far a chest swells as it opens.</summary>
    const float ChestPop = 1.3f;
    static readonly Color Flash = new(0, 1, 0);

    public readonly IReadOnlyList<Image> chests;

    /// <summary>A deeper blue than the ice, drawn toward the ink, on which the white percentage and its green flash both stand out:
    /// on the plain blue, the green figures showed their outline and little else.</summary>
    readonly CustomSliderFill destroyRockHealthFill = new(Color.Lerp(Palette.Blue, Palette.Ink, 0.4f), height: 56, textName: "iceberg.health");
    readonly Label icebergIndexText = Outlined(size: 30).Named("iceberg.title");
    Tween? textTween, colorTween;
    int shownPercent = -1;

    public IcebergBar()
    {
        // The bar shows the health left and empties toward its start, so a layer's chest stands under the point the fill's end
        // reaches as that layer opens: the first layer's at three quarters, the last one's under the bar's start.
        chests = [.. Enumerable.Range(1, IcebergContent.Layers).Select(layer =>
            Icon(Icons.LayerChest, ChestSize).Floating(Anchor.BottomLeft, FillEnd(1 - (float)layer / IcebergContent.Layers) - ChestSize / 2, 4))];

        // The name begins the bar, clear of its percentage in the middle: beneath it the chests leave no room for a name of two
        // figures, and beside its end stands the energy.
        destroyRockHealthFill.With(icebergIndexText.Floating(Anchor.Left, CustomSliderFill.Inset + 14));
        var (first, last) = (FillEnd(0) - ChestSize / 2 - TrackReach, FillEnd(1 - 1f / IcebergContent.Layers) + ChestSize / 2 + TrackReach);
        var track = Row(0).Backed(Skins.Pill).Sized(last - first, TrackHeight).Floating(Anchor.BottomLeft, first, 4 - (ChestSize - TrackHeight) / 2);
        this.Sized(BarWidth, 112).With(destroyRockHealthFill.Aligned(y: Align.Start)).With(track).With(chests).Hide();
    }

    static float FillEnd(float value) => CustomSliderFill.Inset + value * (BarWidth - 2 * CustomSliderFill.Inset);

    Label Percent => destroyRockHealthFill.Label;

    /// <summary>The point on screen under the middle of a layer's chest where what it gives may hang, clear of it as it swells.</summary>
    public Vector2 UnderChest(int layer)
    {
        var (centre, scale) = (chests[layer].ScreenRect.Centre, ScreenRect.Size.X / Size.X);
        return centre + new Vector2(0, (ChestSize * ChestPop / 2 + TextGap) * scale);
    }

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
            .Append(chest.ScaleTo(ChestPop, 0.22f)).Join(chest.TurnBy(new(0, 0, 360), 0.22f))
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
