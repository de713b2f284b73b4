namespace Ravelin.SoundGenerator;

/// <summary>The instruments every clip is mixed from: sine partials under an envelope, and band-passed noise.</summary>
public static class Voices
{
    private const double TwoPi = 2 * Math.PI;
    private const double Nyquist = Clip.SAMPLE_RATE / 2.0;

    /// <summary>
    /// Partials of a fundamental that may glide, each under a soft attack (a quarter sine, so no
    /// click) and an exponential decay. Partials above the audible band of the file are left out.
    /// </summary>
    public static float[] Tone(double seconds, Func<double, double> hz, double attack, double decay, params Partial[] partials)
    {
        var output = new float[Length(seconds)];
        foreach (Partial p in partials)
        {
            double phase = 0;
            for (int i = 0; i < output.Length; i++)
            {
                double t = i / (double)Clip.SAMPLE_RATE;
                double f = hz(t) * p.Ratio;
                if (f >= Nyquist * 0.9) continue;
                phase += TwoPi * f / Clip.SAMPLE_RATE;
                output[i] += (float)(p.Amplitude * Envelope(t, attack, decay * p.DecayScale) * Math.Sin(phase));
            }
        }
        return output;
    }

    public static float[] Tone(double seconds, double hz, double attack, double decay, params Partial[] partials) =>
        Tone(seconds, _ => hz, attack, decay, partials);

    /// <summary>Short wooden strike: a strong fundamental and the bar's high, quickly fading overtones.</summary>
    public static float[] Marimba(double hz, double seconds = 0.22) =>
        Tone(seconds, hz, 0.003, 0.07, new(1, 1), new(3.93, 0.22, 0.35), new(10.2, 0.05, 0.15));

    /// <summary>A bright chime: nearly harmonic partials, the high ones dying first.</summary>
    public static float[] Chime(double hz, double seconds = 0.7) =>
        Tone(seconds, hz, 0.003, seconds * 0.28, new(1, 1), new(2, 0.42, 0.7), new(3.01, 0.2, 0.5), new(4.16, 0.1, 0.35), new(5.43, 0.05, 0.25));

    /// <summary>A glass or coin ring: inharmonic partials with a short life.</summary>
    public static float[] Glass(double hz, double seconds = 0.35, double decay = 0.09) =>
        Tone(seconds, hz, 0.002, decay, new(1, 1), new(2.32, 0.45, 0.6), new(4.25, 0.22, 0.4), new(6.63, 0.1, 0.3));

    /// <summary>A plucked string: harmonics falling off with their number, the upper ones fading faster.</summary>
    public static float[] Pluck(double hz, double seconds = 1.0)
    {
        var partials = new Partial[8];
        for (int n = 1; n <= partials.Length; n++) partials[n - 1] = new Partial(n, 1 / Math.Pow(n, 1.4), 1 / (1 + 0.45 * (n - 1)));
        return Tone(seconds, hz, 0.004, 0.32, partials);
    }

    /// <summary>A warm, slowly swelling tone (odd harmonics, soft).</summary>
    public static float[] Pad(double hz, double seconds, double attack = 0.04) =>
        Tone(seconds, hz, attack, seconds * 0.35, new(1, 1), new(2, 0.3, 0.8), new(3, 0.14, 0.6));

    /// <summary>A struck drum: a body whose pitch drops into <paramref name="hz"/>, plus a short soft-edged stick noise.</summary>
    public static float[] Drum(double hz, double seconds, uint seed)
    {
        float[] body = Tone(seconds, t => hz * (1 + 0.5 * Math.Exp(-t / 0.035)), 0.002, 0.15,
            new(1, 1), new(1.59, 0.28, 0.55), new(2.14, 0.12, 0.35));
        float[] stick = Noise(0.08, _ => 1800, 0.9, t => Envelope(t, 0.002, 0.014), seed);
        for (int i = 0; i < stick.Length; i++) body[i] += 0.35f * stick[i];
        return body;
    }

    /// <summary>Band-passed white noise whose centre frequency and level follow the given curves.</summary>
    public static float[] Noise(double seconds, Func<double, double> centreHz, double q, Func<double, double> level, uint seed)
    {
        var noise = new NoiseSource(seed);
        var output = new float[Length(seconds)];
        double k = 1 / q, ic1 = 0, ic2 = 0;
        // A state-variable filter in trapezoidal form stays stable while its frequency moves.
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)Clip.SAMPLE_RATE;
            double g = Math.Tan(Math.PI * Math.Min(centreHz(t), Nyquist * 0.9) / Clip.SAMPLE_RATE);
            double a1 = 1 / (1 + g * (g + k)), a2 = g * a1, a3 = g * a2;
            double v3 = noise.Next() - ic2;
            double v1 = a1 * ic1 + a2 * v3;
            double v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            output[i] = (float)(k * v1 * level(t));
        }
        return output;
    }

    /// <summary>Rises over <paramref name="attack"/> seconds along a quarter sine, then decays exponentially.</summary>
    public static double Envelope(double t, double attack, double decay)
    {
        if (t < attack) return Math.Pow(Math.Sin(Math.PI / 2 * t / attack), 2);
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Rises to its top at <paramref name="peakAt"/> of the length, then falls back, both along sine curves.</summary>
    public static Func<double, double> Swell(double seconds, double peakAt) => t =>
    {
        double x = t / seconds;
        return x < peakAt ? Math.Sin(Math.PI / 2 * x / peakAt) : Math.Pow(Math.Cos(Math.PI / 2 * (x - peakAt) / (1 - peakAt)), 2);
    };

    private static int Length(double seconds) => (int)Math.Round(seconds * Clip.SAMPLE_RATE);
}
