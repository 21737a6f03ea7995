/*
 * Writes the theme as code: eight chords go round four times, under no tune the first time and
 * then under Verse, Answer and Verse. Each tune has 24 entries, one for each beat of eight bars.
 */
namespace Stonemile.Art;

/// <summary>A calm tune for lyre and flute in three-four time: 32 bars, 77 seconds.</summary>
public static class Music
{
    const float Beat = 0.8f, Bar = 3 * Beat;
    const int Bars = 32, Rest = 0;

    static readonly (int Root, int Third)[] Chords = [(50, 4), (45, 4), (47, 3), (43, 4), (50, 4), (43, 4), (45, 4), (50, 4)];

    static readonly int[] Verse = [78, Rest, 76, 73, Rest, 69, 71, 74, 78, 79, Rest, Rest, 78, 81, 78, 74, Rest, 71, 73, 76, 73, 74, Rest,
        Rest];
    static readonly int[] Answer = [81, Rest, 78, 76, 78, 81, 83, Rest, 78, 79, 78, 74, 81, Rest, 78, 79, 74, 71, 76, Rest, 73, 74, Rest,
        Rest];

    public static readonly SoundClip Theme = Synth.Clip(nameof(Theme), Bars * Bar, synth =>
    {
        int[]?[] tunes = [null, Verse, Answer, Verse];
        for (var bar = 0; bar < Bars; bar++)
        {
            var (root, third) = Chords[bar % Chords.Length];
            synth.Swell(bar * Bar, Bar * 1.2f, root, 0.07f).Swell(bar * Bar, Bar * 1.2f, root + 7, 0.035f);
            // Steps above the root, played on half beats: six of them fill the three beats of a
            // bar.
            int[] strings = [0, 7, 12, 12 + third, 19, 12];
            for (var i = 0; i < strings.Length; i++)
                synth.Note(bar * Bar + i * Beat / 2, 1.5f, root + strings[i], i == 0 ? 0.12f : 0.075f, brightness: 0.45f);

            for (var beat = 0; beat < 3; beat++)
            {
                // In bar 9, beat 2, this reads Verse at 1 * 3 + 2 = 5, which is 69. A missing tune
                // or a Rest plays nothing.
                if (tunes[bar / Chords.Length]?[bar % Chords.Length * 3 + beat] is { } pitch and not Rest)
                    synth.Note(bar * Bar + beat * Beat, 2.2f, pitch, 0.13f, brightness: 0.1f);
            }
        }
    });
}
