namespace Ravelin.SoundGenerator;

/// <summary>A mono clip being mixed: voices are added at moments, then the edges are faded and the level set.</summary>
public sealed class Clip(double seconds)
{
    public const int SAMPLE_RATE = 44100;

    private const double FadeInSeconds = 0.002;
    private const double FadeOutSeconds = 0.02;

    private readonly double[] samples = new double[(int)Math.Round(seconds * SAMPLE_RATE)];

    /// <summary>Mixes <paramref name="voice"/> in from <paramref name="atSeconds"/>; what runs past the end is dropped.</summary>
    public Clip Add(float[] voice, double atSeconds = 0, double gain = 1)
    {
        int start = (int)Math.Round(atSeconds * SAMPLE_RATE);
        for (int i = 0; i < voice.Length && start + i < samples.Length; i++) samples[start + i] += voice[i] * gain;
        return this;
    }

    /// <summary>
    /// The finished samples: edges faded to silence (so the clip starts and stops without a click)
    /// and the loudest sample at <paramref name="peakDb"/> decibels below full scale.
    /// </summary>
    public float[] Finish(double peakDb)
    {
        int n = samples.Length;
        int fadeIn = Math.Min(n / 2, (int)(FadeInSeconds * SAMPLE_RATE));
        int fadeOut = Math.Min(n / 2, (int)(FadeOutSeconds * SAMPLE_RATE));
        for (int i = 0; i < fadeIn; i++) samples[i] *= RaisedCosine(i / (double)fadeIn);
        for (int i = 0; i < fadeOut; i++) samples[n - 1 - i] *= RaisedCosine(i / (double)fadeOut);
        double peak = samples.Max(Math.Abs);
        double scale = peak > 0 ? Math.Pow(10, peakDb / 20) / peak : 0;
        return samples.Select(s => (float)(s * scale)).ToArray();
    }

    private static double RaisedCosine(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
