namespace Ravelin.SoundGenerator;

/// <summary>Equal-tempered pitches by MIDI note number (60 is middle C, 69 is A 440 Hz).</summary>
public static class Note
{
    public const int C4 = 60;
    public const int C5 = 72;
    public const int C6 = 84;

    /// <summary>Semitone offsets of the major pentatonic scale, repeating an octave up.</summary>
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>The <paramref name="step"/>-th note of the major pentatonic scale above <paramref name="root"/>.</summary>
    public static int PentatonicStep(int root, int step) => root + 12 * (step / Pentatonic.Length) + Pentatonic[step % Pentatonic.Length];
}
