using Engine.Audio;

namespace Game.Menu;

/// <summary>
/// The menu's music, made in code: an easy eight-second loop of four chords (C, A minor, F, G)
/// with a soft pad, a plucked arpeggio and a round bass. Made once, on first use.
/// </summary>
public static class MenuMusic
{
    const int Rate = 22050;
    const double ChordSeconds = 2.0, NoteSeconds = 0.25;

    // Each chord as MIDI notes: a bass root and four tones for the pad and the arpeggio.
    static readonly int[][] Chords =
    [
        [36, 60, 64, 67, 71],
        [45, 57, 60, 64, 67],
        [41, 57, 60, 65, 69],
        [43, 59, 62, 67, 71],
    ];

    static AudioClip? loop;

    public static AudioClip Loop() => loop ??= Make();

    static AudioClip Make()
    {
        int length = (int)(Chords.Length * ChordSeconds * Rate);
        var x = new float[length];
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)Rate;
            int chord = (int)(t / ChordSeconds);
            double inChord = t - chord * ChordSeconds;
            var notes = Chords[chord];
            // Pad: the four tones, swelling in and out with each chord.
            double swell = Math.Min(1.0, Math.Min(inChord / 0.35, (ChordSeconds - inChord) / 0.35));
            double pad = 0;
            for (int n = 1; n < notes.Length; n++) pad += Soft(Hz(notes[n]), t);
            // Arpeggio: up and down the chord in eighth notes, each plucked and fading.
            int step = (int)(inChord / NoteSeconds);
            double sinceNote = inChord - step * NoteSeconds;
            int tone = 1 + (step < 4 ? step : 7 - step);
            double pluck = Soft(Hz(notes[tone] + 12), t) * Math.Exp(-sinceNote / 0.09) * Math.Min(1.0, sinceNote / 0.004);
            double bass = Math.Sin(2 * Math.PI * Hz(notes[0]) * t) * Math.Min(1.0, inChord / 0.02) * Math.Exp(-inChord / 1.4);
            x[i] = (float)(0.10 * pad * swell + 0.30 * pluck + 0.35 * bass);
        }
        float peak = 0f;
        foreach (float s in x) peak = MathF.Max(peak, MathF.Abs(s));
        for (int i = 0; i < x.Length; i++) x[i] *= 0.5f / peak;
        return new AudioClip("menu music", x, Rate);
    }

    static double Hz(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);

    /// <summary>A tone with a little warmth: the fundamental and a quiet octave.</summary>
    static double Soft(double hz, double t) => Math.Sin(2 * Math.PI * hz * t) + 0.25 * Math.Sin(4 * Math.PI * hz * t);
}
