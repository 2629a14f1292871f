/*
 * Renders a piece of music into one buffer of samples, with positions and lengths given in beats.
 * The constructor fixes tempo and size; each instrument method then converts beats to seconds and
 * has Notes add its samples to what is already there. DrumBar builds whole bars out of the drum
 * methods. Since notes are summed, they may be written in any order, but writing one twice makes
 * it louder.
 */
namespace Mainline.Desktop.Sound;

/// <summary>
/// A loop of music measured in beats. Notes that ring past the end carry on at the start,
/// so the loop repeats without a seam.
/// </summary>
internal sealed class Score
{
    public enum Groove { Sparse, Half, Straight, Driving }

    /// <summary>
    /// Seconds per beat: 0.6 at 100 bpm.
    /// </summary>
    readonly float _beat;

    public Score(float bpm, int beats)
    {
        _beat = 60f / bpm;
        // Needs _beat set first; 112 beats at 100 bpm make 67.2 seconds.
        Buffer = Dsp.Buffer(beats * _beat);
    }

    /// <summary>
    /// The live array, not a copy: notes written later still change it.
    /// </summary>
    public float[] Buffer { get; }

    float At(float beat) => beat * _beat;

    /// <summary>
    /// The decay is 60% of the note's length, so short notes die away faster.
    /// </summary>
    public void Bass(float beat, float beats, float note, float amp = 0.5f) =>
        Notes.Pluck(Buffer, At(beat), beats * _beat, Dsp.MidiToHz(note), amp,
            c => 0.7f * Dsp.Triangle(c) + 0.3f * Dsp.Square(c, 0.3f), 0.005f, beats * _beat * 0.6f, wrap: true, lowPassHz: 900f);

    public void Pad(float beat, float beats, params float[] notes)
    {
        foreach (float note in notes)
        {
            float hz = Dsp.MidiToHz(note);
            Notes.Held(Buffer, At(beat), beats * _beat, hz, 0.09f, Dsp.Saw, 0.15f, 0.3f, 0.003f, 1200f, wrap: true);
            // A second layer tuned 0.4% higher beats slowly against the first, about 1.8 times a
            // second at 440 Hz. Its zeros switch off vibrato and filter.
            Notes.Held(Buffer, At(beat), beats * _beat, hz * 1.004f, 0.07f, Dsp.Triangle, 0.15f, 0.3f, 0f, 0f, wrap: true);
        }
    }

    /// <summary>
    /// Rings 0.1 s past its written length; the 0.08 s floor on the decay takes over for notes
    /// under 0.16 s.
    /// </summary>
    public void Lead(float beat, float beats, float note, float amp = 0.22f) =>
        Notes.Pluck(Buffer, At(beat), beats * _beat + 0.1f, Dsp.MidiToHz(note), amp,
            c => Dsp.Square(c, 0.25f), 0.004f, MathF.Max(0.08f, beats * _beat * 0.5f), wrap: true, lowPassHz: 3500f);

    public void Bell(float beat, float note, float amp = 0.15f) =>
        Notes.Bell(Buffer, At(beat), 1.2f, Dsp.MidiToHz(note), amp, wrap: true);

    public void Kick(float beat, float amp = 0.7f) =>
        Notes.Sweep(Buffer, At(beat), 0.22f, 130f, 42f, amp, 0.002f, 0.09f, wrap: true);

    public void Snare(float beat, float amp = 0.35f)
    {
        // Seeding from the beat makes each render repeat exactly.
        Notes.NoiseBurst(Buffer, At(beat), 0.18f, 1900f, 0.9f, amp, 0.001f, 0.05f, (uint)(beat * 97 + 1), wrap: true);
        Notes.Pluck(Buffer, At(beat), 0.1f, 185f, amp * 0.5f, Dsp.Sine, 0.001f, 0.03f, wrap: true);
    }

    public void Hat(float beat, float amp = 0.12f) =>
        Notes.NoiseBurst(Buffer, At(beat), 0.05f, 8000f, 1.2f, amp, 0.0005f, 0.012f, (uint)(beat * 131 + 7), wrap: true);

    public void OpenHat(float beat, float amp = 0.1f) =>
        Notes.NoiseBurst(Buffer, At(beat), 0.3f, 7500f, 1f, amp, 0.001f, 0.09f, (uint)(beat * 151 + 3), wrap: true);

    /// <summary>A cymbal wash marking the start of a section.</summary>
    public void Crash(float beat, float amp = 0.16f) =>
        Notes.NoiseBurst(Buffer, At(beat), 1.6f, 6000f, 0.5f, amp, 0.002f, 0.5f, (uint)(beat * 173 + 11), wrap: true);

    /// <summary>
    /// Starts at 1.4 times the note's frequency and falls to it.
    /// </summary>
    public void Tom(float beat, float note, float amp = 0.5f) =>
        Notes.Sweep(Buffer, At(beat), 0.25f, Dsp.MidiToHz(note) * 1.4f, Dsp.MidiToHz(note), amp, 0.002f, 0.1f, wrap: true);

    /// <summary>A bar of drums in one of the track's patterns; <paramref name="fill"/> turns its last beat into a lead-in.</summary>
    public void DrumBar(int bar, Groove groove, bool fill = false)
    {
        float b = bar * 4;
        switch (groove)
        {
            case Groove.Sparse:
                Kick(b, 0.45f);
                Hat(b + 1.5f, 0.05f); Hat(b + 3.5f, 0.05f);
                break;
            case Groove.Half:
                Kick(b); Kick(b + 2.5f, 0.35f);
                Snare(b + 2);
                for (int q = 0; q < 4; q++) Hat(b + q, 0.08f);
                break;
            case Groove.Straight:
                Kick(b); Kick(b + 2); Kick(b + 2.5f, 0.4f);
                Snare(b + 1); Snare(b + 3);
                for (int e = 0; e < 8; e++) Hat(b + e * 0.5f, e % 2 == 0 ? 0.12f : 0.07f);
                break;
            case Groove.Driving:
                Kick(b); Kick(b + 1.5f, 0.45f); Kick(b + 2); Kick(b + 3.5f, 0.35f);
                Snare(b + 1); Snare(b + 3);
                for (int e = 0; e < 8; e++) Hat(b + e * 0.5f, e % 2 == 0 ? 0.1f : 0.07f);
                OpenHat(b + 3.5f, 0.07f);
                break;
        }
        // The fill is added over the groove, whose own snare on b + 3 still sounds.
        if (!fill) return;
        // The last beat rolls into the next bar.
        Snare(b + 3, 0.25f); Snare(b + 3.25f, 0.3f); Snare(b + 3.5f, 0.35f); Snare(b + 3.75f, 0.4f);
        Tom(b + 2, 50); Tom(b + 2.5f, 45);
    }
}
