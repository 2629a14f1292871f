namespace Mainline.Desktop.Sound;

/// <summary>
/// The three music tracks, each over a minute before it comes round, in sections with their own drums:
/// an upbeat one for the menus, a calm one for loading and a travelling groove under the driving.
/// </summary>
internal static class MusicRecipes
{
    public const float MenuBpm = 116f, LoadingBpm = 90f, DrivingBpm = 100f;
    public const int MenuBars = 32, LoadingBars = 24, DrivingBars = 28;

    // Chords as (bass root, triad), one a bar.
    static readonly (float Root, float[] Triad) C = (48, [60, 64, 67]), G = (43, [59, 62, 67]), Am = (45, [60, 64, 69]),
        F = (41, [60, 65, 69]), Dm = (38, [62, 65, 69]), Em = (40, [59, 64, 67]), D = (38, [62, 66, 69]),
        Bm = (47, [59, 62, 66]), A = (45, [61, 64, 69]), Cmaj = (48, [60, 64, 67]), Gd = (43, [62, 67, 71]);

    /// <summary>C major: A (tune), A' (tune answered, busier drums), B (new chords, half time), A'' (tune over bells, fill home).</summary>
    public static float[] Menu()
    {
        var score = new Score(MenuBpm, MenuBars * 4);
        (float, float[])[] verse = [C, G, Am, F, C, G, F, G];
        (float, float[])[] bridge = [Am, F, C, G, Am, F, Dm, G];
        (float Beat, float Length, float Note)[] tune =
        [
            (0, 1, 72), (1, 0.5f, 74), (1.5f, 0.5f, 76), (2, 1.5f, 79), (4, 1, 74), (5, 1, 71), (6, 2, 74),
            (8, 1, 76), (9, 0.5f, 77), (9.5f, 0.5f, 76), (10, 1, 72), (11, 1, 69), (12, 1, 72), (13, 1, 77), (14, 2, 76),
            (16, 1, 72), (17, 0.5f, 74), (17.5f, 0.5f, 76), (18, 1.5f, 79), (20, 1, 81), (21, 1, 79), (22, 2, 74),
            (24, 1, 77), (25, 1, 76), (26, 1, 74), (27, 1, 72), (28, 1, 71), (29, 1, 74), (30, 2, 79),
        ];
        (float Beat, float Length, float Note)[] answer =
        [
            (0, 2, 76), (2, 1, 79), (3, 1, 81), (4, 2, 79), (6, 1, 74), (7, 1, 76),
            (8, 1.5f, 77), (9.5f, 0.5f, 76), (10, 1, 72), (11, 1, 76), (12, 2, 77), (14, 1, 76), (15, 1, 74),
            (16, 2, 76), (18, 1, 79), (19, 1, 84), (20, 2, 83), (22, 2, 79),
            (24, 1, 81), (25, 1, 79), (26, 1, 77), (27, 1, 74), (28, 2, 74), (30, 1, 71), (31, 1, 74),
        ];
        (float Beat, float Length, float Note)[] bridgeTune =
        [
            (0, 3, 76), (3, 1, 74), (4, 4, 72), (8, 3, 72), (11, 1, 74), (12, 4, 71),
            (16, 3, 76), (19, 1, 77), (20, 4, 72), (24, 2, 74), (26, 2, 77), (28, 4, 79),
        ];
        for (int bar = 0; bar < MenuBars; bar++)
        {
            int section = bar / 8;
            var (root, triad) = section == 2 ? bridge[bar % 8] : verse[bar % 8];
            float b = bar * 4;
            score.Pad(b, 4, triad);
            if (section == 2) { score.Bass(b, 1.5f, root, 0.45f); score.Bass(b + 2, 1.5f, root + 7, 0.4f); }
            else
                for (int eighth = 0; eighth < 8; eighth++)
                    score.Bass(b + eighth * 0.5f, 0.45f, eighth % 4 == 3 ? root + 12 : root, 0.45f);
            var groove = section switch { 0 => Score.Groove.Straight, 2 => Score.Groove.Half, _ => Score.Groove.Driving };
            score.DrumBar(bar, groove, fill: bar % 8 == 7);
            if (bar % 8 == 0 && bar > 0) score.Crash(b);
        }
        score.Crash(0, 0.1f);
        Play(score, tune, 0);
        Play(score, answer, 32);
        Play(score, bridgeTune, 64, lead: false);
        Play(score, tune, 96);
        foreach (var (beat, _, note) in tune) score.Bell(96 + beat, note + 12, 0.07f);
        return score.Buffer;
    }

    /// <summary>A minor and calm: A (rising bells), B (falling bells, a soft pulse), A' (both, with a shaker), resolving home.</summary>
    public static float[] Loading()
    {
        var score = new Score(LoadingBpm, LoadingBars * 4);
        (float, float[])[] verse = [Am, F, Cmaj, G, Am, F, Cmaj, Em];
        (float, float[])[] middle = [Dm, Am, F, Cmaj, Dm, Am, F, G];
        for (int bar = 0; bar < LoadingBars; bar++)
        {
            int section = bar / 8;
            var (root, triad) = section == 1 ? middle[bar % 8] : verse[bar % 8];
            float b = bar * 4;
            score.Pad(b, 4, triad);
            score.Bass(b, 3.5f, root, 0.35f);
            for (int step = 0; step < 8; step++)
            {
                bool rising = section == 0 || (section == 2 && step % 2 == 0);
                int tone = rising ? step % 3 : 2 - step % 3;
                score.Bell(b + step * 0.5f, triad[tone] + (step >= 4 ? 12 : 24), 0.09f);
            }
            if (section >= 1) score.DrumBar(bar, Score.Groove.Sparse);
            if (section == 2)
                for (int s = 0; s < 16; s++) score.Hat(b + s * 0.25f, s % 4 == 2 ? 0.05f : 0.025f);
            if (bar % 8 == 7) score.Bell(b + 3, triad[2] + 24, 0.12f);
        }
        return score.Buffer;
    }

    /// <summary>
    /// D major, rolling along: A (bass and chug), B (relative minor, a lead), A' (lead answered, driving drums),
    /// C (a breakdown of pad and kick that fills back to the top).
    /// </summary>
    public static float[] Driving()
    {
        var score = new Score(DrivingBpm, DrivingBars * 4);
        (float, float[])[] verse = [D, D, C, Gd, D, D, C, A];
        (float, float[])[] turn = [Bm, Gd, D, A, Bm, Gd, Em, A];
        (float Beat, float Length, float Note)[] lead =
        [
            (0, 1.5f, 78), (1.5f, 0.5f, 76), (2, 2, 74), (4, 1, 71), (5, 1, 74), (6, 2, 76),
            (8, 1.5f, 78), (9.5f, 0.5f, 79), (10, 2, 81), (12, 2, 76), (14, 2, 73),
            (16, 1.5f, 78), (17.5f, 0.5f, 76), (18, 2, 74), (20, 1, 79), (21, 1, 78), (22, 2, 76),
            (24, 1, 74), (25, 1, 76), (26, 2, 74), (28, 2, 73), (30, 2, 76),
        ];
        for (int bar = 0; bar < DrivingBars; bar++)
        {
            int section = bar / 8;
            var (root, triad) = section == 1 ? turn[bar % 8] : verse[bar % 8];
            float b = bar * 4;
            score.Pad(b, 4, triad);
            if (section == 3)
            {
                score.Bass(b, 3.5f, root, 0.4f);
                score.DrumBar(bar, Score.Groove.Sparse, fill: bar == DrivingBars - 1);
                continue;
            }
            // The bass rolls in eighths like wheels over the joints.
            for (int eighth = 0; eighth < 8; eighth++)
                score.Bass(b + eighth * 0.5f, 0.4f, eighth is 3 or 6 ? root + 7 : root, eighth % 2 == 0 ? 0.45f : 0.3f);
            score.DrumBar(bar, section == 2 ? Score.Groove.Driving : Score.Groove.Straight, fill: bar % 8 == 7);
            if (bar % 8 == 0 && bar > 0) score.Crash(b);
        }
        Play(score, lead, 32);
        Play(score, lead, 64);
        foreach (var (beat, _, note) in lead) score.Bell(64 + beat + 0.5f, note - 5, 0.06f);
        return score.Buffer;
    }

    static void Play(Score score, (float Beat, float Length, float Note)[] line, float from, bool lead = true)
    {
        foreach (var (beat, length, note) in line)
        {
            if (lead) score.Lead(from + beat, length, note);
            else score.Bell(from + beat, note, 0.14f);
        }
    }
}
