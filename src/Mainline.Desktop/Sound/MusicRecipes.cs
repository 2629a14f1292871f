namespace Mainline.Desktop.Sound;

/// <summary>The two music loops: an upbeat one for the menus and a calm one for loading.</summary>
internal static class MusicRecipes
{
    /// <summary>Eight bars in C major at 116 beats a minute: bass, pad, drums and a short tune.</summary>
    public static float[] Menu()
    {
        var score = new Score(116f, 32);
        // Chord roots and triads, one per bar: C G Am F C G F G.
        (float Root, float[] Triad)[] bars =
        [
            (48, [60, 64, 67]), (43, [59, 62, 67]), (45, [60, 64, 69]), (41, [60, 65, 69]),
            (48, [60, 64, 67]), (43, [59, 62, 67]), (41, [60, 65, 69]), (43, [59, 62, 67]),
        ];
        for (int bar = 0; bar < bars.Length; bar++)
        {
            float b = bar * 4;
            var (root, triad) = bars[bar];
            score.Pad(b, 4, triad);
            for (int eighth = 0; eighth < 8; eighth++)
                score.Bass(b + eighth * 0.5f, 0.45f, eighth % 4 == 3 ? root + 12 : root, 0.45f);
            score.Kick(b); score.Kick(b + 2); score.Kick(b + 2.5f, 0.4f);
            score.Snare(b + 1); score.Snare(b + 3);
            for (int eighth = 0; eighth < 8; eighth++) score.Hat(b + eighth * 0.5f, eighth % 2 == 0 ? 0.12f : 0.07f);
        }
        (float Beat, float Length, float Note)[] tune =
        [
            (0, 1, 72), (1, 0.5f, 74), (1.5f, 0.5f, 76), (2, 1.5f, 79), (4, 1, 74), (5, 1, 71), (6, 2, 74),
            (8, 1, 76), (9, 0.5f, 77), (9.5f, 0.5f, 76), (10, 1, 72), (11, 1, 69), (12, 1, 72), (13, 1, 77), (14, 2, 76),
            (16, 1, 72), (17, 0.5f, 74), (17.5f, 0.5f, 76), (18, 1.5f, 79), (20, 1, 81), (21, 1, 79), (22, 2, 74),
            (24, 1, 77), (25, 1, 76), (26, 1, 74), (27, 1, 72), (28, 1, 71), (29, 1, 74), (30, 2, 79),
        ];
        foreach (var (beat, length, note) in tune) score.Lead(beat, length, note);
        var buf = score.Buffer;
        Dsp.Normalize(buf, 0.65f);
        return buf;
    }

    /// <summary>Four slow bars (Am F C G) of pad and bell arpeggios.</summary>
    public static float[] Loading()
    {
        var score = new Score(90f, 16);
        float[][] chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];
        float[] roots = [45, 41, 48, 43];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            float b = bar * 4;
            score.Pad(b, 4, chords[bar]);
            score.Bass(b, 3.5f, roots[bar], 0.35f);
            for (int step = 0; step < 8; step++)
            {
                var chord = chords[bar];
                score.Bell(b + step * 0.5f, chord[step % 3] + (step >= 4 ? 12 : 24), 0.1f);
            }
            for (int beat = 0; beat < 4; beat++) score.Hat(b + beat + 0.5f, 0.05f);
        }
        var buf = score.Buffer;
        Dsp.Normalize(buf, 0.55f);
        return buf;
    }
}
