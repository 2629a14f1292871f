/*
 * Derives normalised second-order coefficients from a frequency and Q, then filters a signal
 * sample by sample. The factories share Shape and the private constructor. Process keeps two past
 * inputs and outputs in the struct, so samples must arrive in order, and a copy carries its own
 * history.
 */
namespace Mainline.Desktop.Sound;

/// <summary>A fixed second-order filter (the usual cookbook designs), for shaping and for measuring.</summary>
internal struct Biquad
{
    readonly float _b0, _b1, _b2, _a1, _a2;
    float _x1, _x2, _y1, _y2;

    Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing by a0 here spares Process a division per sample.
        _b0 = (float)(b0 / a0); _b1 = (float)(b1 / a0); _b2 = (float)(b2 / a0);
        _a1 = (float)(a1 / a0); _a2 = (float)(a2 / a0);
        _x1 = _x2 = _y1 = _y2 = 0f;
    }

    public static Biquad HighPass(double hz, double q = 0.7071)
    {
        var (cos, alpha) = Shape(hz, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad LowPass(double hz, double q = 0.7071)
    {
        var (cos, alpha) = Shape(hz, q);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public static Biquad BandPass(double hz, double q)
    {
        var (cos, alpha) = Shape(hz, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighShelf(double hz, double gainDb, double q = 0.7071)
    {
        // The gain far above the corner is a squared, hence 40: 4 dB gives a ≈ 1.259 and a gain of
        // ≈ 1.585.
        double a = Math.Pow(10, gainDb / 40);
        var (cos, alpha) = Shape(hz, q);
        double root = 2 * Math.Sqrt(a) * alpha;
        return new Biquad(
            a * ((a + 1) + (a - 1) * cos + root), -2 * a * ((a - 1) + (a + 1) * cos), a * ((a + 1) + (a - 1) * cos - root),
            (a + 1) - (a - 1) * cos + root, 2 * ((a - 1) - (a + 1) * cos), (a + 1) - (a - 1) * cos - root);
    }

    static (double Cos, double Alpha) Shape(double hz, double q)
    {
        // Radians per sample; hz between 0 and 22050 with positive q keeps alpha positive, which
        // stability needs.
        double w = 2 * Math.PI * hz / Dsp.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // Shift before storing, or the previous input is lost.
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }
}
