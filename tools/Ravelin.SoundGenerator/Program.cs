/*
 * Builds each clip in SoundCatalogue, has WavWriter save it, and prints its length and levels so
 * that a changed sound shows up in the console.
 */
using Ravelin.SoundGenerator;

// Synthesises every sound effect into assets/SFX (or the folder given), the same bytes on every run.
string output = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "assets", "SFX");
Directory.CreateDirectory(output);
long total = 0;
foreach ((string name, Func<float[]> build) in SoundCatalogue.All)
{
    float[] samples = build();
    string path = Path.Combine(output, name + ".wav");
    WavWriter.Write(path, samples);
    // Taken from the file on disk, so the total counts whole files and not just samples.
    total += new FileInfo(path).Length;
    double peak = samples.Max(MathF.Abs), rms = Math.Sqrt(samples.Average(s => (double)s * s));
    Console.WriteLine($"{name,-48} {samples.Length / (double)Clip.SAMPLE_RATE,5:0.00} s  peak {Db(peak),6:0.0} dBFS  rms {Db(rms),6:0.0} dBFS");
}
Console.WriteLine($"{SoundCatalogue.All.Count} clips, {total / 1024.0:0} KiB in {output}");

// Full scale (1.0) gives 0 dB and 0.5 about -6. The floor of 1e-9 makes silence read -180 instead
// of minus infinity.
static double Db(double x) => 20 * Math.Log10(Math.Max(x, 1e-9));

static string FindRepositoryRoot()
{
    for (string? d = AppContext.BaseDirectory; d != null; d = Path.GetDirectoryName(d))
        if (File.Exists(Path.Combine(d, "Ravelin.slnx"))) return d;
    throw new DirectoryNotFoundException("run from inside the repository or pass the output folder");
}
