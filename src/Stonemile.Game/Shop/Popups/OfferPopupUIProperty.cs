namespace Stonemile.Game.Shop;

/// <summary>One timed offer: its saved state, its HUD button and its two countdowns.</summary>
public sealed class OfferPopupUIProperty
{
    public readonly OfferPopupType offerPopupType;
    public readonly RaisedButton button;

    /// <summary>For the offer's panel to hang up. It shows only while the offer runs.</summary>
    public readonly Widget panelTimer;

    public DateTime endTime;
    public bool isDeactivatedOnce;

    readonly SaveStore saves;
    readonly Label buttonTimerText, offerPanelTimerText;

    public OfferPopupUIProperty(OfferKind kind, SaveStore saves)
    {
        (offerPopupType, this.saves) = (kind.Type, saves);
        buttonTimerText = Outlined(size: 30).Named(kind.Name + ".time");
        offerPanelTimerText = Outlined(size: 38).Named(kind.Name + ".panelTime");
        // Said what it counts: a lone time under the cards read as the wait for the watch or for the next energy.
        panelTimer = Row(14, Caption("Offer ends in", 32), Pill(Row(10, Icon(Icons.Clock, 52), offerPanelTimerText)).Sized(width: 330))
            .Hidden();

        // The figure stands on its feet over the caption, clear of it: set close, the caption's outline lay over its legs.
        var picture = Stack(Icon(Skins.Rays, 132).Tinted(Palette.Yellow), Icon(kind.Picture, 112)).Spaced(bottom: 8);
        // The timer's pill keeps within the button's lit face, off the outline at its ends and the darker lip below it.
        button = new RaisedButton(kind.Name + ".open", ButtonStyle.Special).Sized(width: 210).Padded(8, 4, 8, 22).Aligned(Align.End)
            .Hidden().With(Column(0, picture, Outlined(kind.Caption, 30), Pill(buttonTimerText).Padded(6, 2).Spaced(6, 0, 6, 6)));
    }

    public string EndTimeSaveKey => $"{offerPopupType}EndTimeSaveKey";
    public string ActiveSaveKey => $"{offerPopupType}ActiveSaveKey";

    public static string GetTimerText(int seconds) => TimeText.MinutesAndSeconds(seconds);

    public bool IsOfferActive() => saves.Load(ActiveSaveKey, false);

    public void SaveOfferActive(bool isActive) => saves.Save(ActiveSaveKey, isActive);

    public void LoadTimeData(DateTime defTime) => endTime = saves.Load(EndTimeSaveKey, defTime);

    public void SaveTimeData() => saves.Save(EndTimeSaveKey, endTime);

    public int GetSecondsLeft(DateTime now) => (int)(endTime - now).TotalSeconds;

    public void ShowTimeLeft(int seconds)
    {
        buttonTimerText.Text = offerPanelTimerText.Text = GetTimerText(seconds);
        panelTimer.Show();
    }
}
