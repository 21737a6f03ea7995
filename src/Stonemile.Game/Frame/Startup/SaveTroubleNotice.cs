/*
 * Gives two separate warnings: a dialog about what was found when the save was opened, filled once
 * on the first frame, and a strip about failed writes, checked at every step. Add builds both on
 * the system layer of the scene it is given and hands them to the component.
 */
namespace Stonemile.Game.Frame;

/// <summary>Tells the player when the save was damaged, and for as long as it cannot be written.</summary>
sealed class SaveTroubleNotice(Modal dialog, Label story, Widget strip) : Component
{
    public static void Add(Scene kept)
    {
        var (story, ok) = (Text(size: 36).Named("saveNotice.text"), Button("saveNotice.ok", "OK", ButtonStyle.Open).Sized(width: 320));
        var dialog = kept.Root.Add(new Modal(new Panel("saveNotice", "Your saved game", 1100, Column(30, story, ok), canClose: false),
            Layers.System));
        ok.IsBack = true;
        ok.Clicked += dialog.Hide;

        var strip = Outlined("Your progress cannot be saved right now. Is the disk full, or the folder read-only? Still trying...", 32)
            .Named("saveNotice.failing").Backed(Skins.Framed(Palette.Red)).Padded(30, 16).Anchored(Anchor.Bottom).Spaced(bottom: 210)
            .Hidden();
        kept.Root.Add(new Canvas(Layers.System).With(strip));
        kept.Add(new SaveTroubleNotice(dialog, story, strip));
    }

    protected override void OnFirstFrame()
    {
        var what = Saves.WasNotThisSave ? "The save file was not this game's: another file had been put in its place" : "The save file was damaged";
        // The loss is worded as "at most" when its length is not exact.
        story.Text = Saves.Recovery switch
        {
            SaveRecovery.RestoredFromCopy => $"{what}, so a copy from {(Saves.Loss.IsExact ? "" : "at most ")}{Played(Saves.Loss.Play)
                } of play earlier is in use: what you did after it is lost. The file has been kept beside it.",
            SaveRecovery.StartedAfresh => $"{what} and there was no good copy, so a new game begins. The file has been kept.",
            SaveRecovery.Unavailable => "The save file cannot be opened. It has been left as it is, and nothing you do now will be saved.",
            _ => "",
        };
        // Any recovery but None opens the dialog, so a new kind needs a text above or it would
        // show an empty one.
        dialog.SetActive(Saves.Recovery != SaveRecovery.None);
    }

    /// <summary>
    /// The first bound that fits wins: 100 minutes stays "100 minutes", 200 become "3 hours" and
    /// 3000 become "2 days". Hours and days both begin at two, so their plurals hold.
    /// </summary>
    static string Played(TimeSpan play) => play.TotalMinutes switch
    {
        < 1 => "less than a minute",
        < 2 => "a minute",
        < 120 => $"{play.TotalMinutes:0} minutes",
        < 48 * 60 => $"{play.TotalHours:0} hours",
        _ => $"{play.TotalDays:0} days",
    };

    /// <summary>
    /// The strip goes away by itself once the write error is cleared.
    /// </summary>
    protected override void OnStep() => strip.SetActive(Saves.WriteError is not null);
}
