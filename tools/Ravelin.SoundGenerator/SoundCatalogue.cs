using static Ravelin.SoundGenerator.Note;
using static Ravelin.SoundGenerator.Voices;

namespace Ravelin.SoundGenerator;

/// <summary>
/// Every clip the game plays, by the name the game plays it under. Levels are peaks in dBFS:
/// -3 for most, lower for the sounds that repeat quickly or sit under others.
/// </summary>
public static class SoundCatalogue
{
    private const double Loud = -3;
    private const double Medium = -6;
    private const double Tick = -10;

    private const int Counted = 4;
    private const int TomRows = 4;
    private const string TomPrefix = "06 tom-toms__05_mezzo-forte_struck-singly_row";

    public static IReadOnlyList<(string Name, Func<float[]> Build)> All { get; } = Build();

    private static List<(string, Func<float[]>)> Build()
    {
        var all = new List<(string, Func<float[]>)>
        {
            ("GENERIC_BUTTON_CLICK", ButtonClick),
            ("TOGGLE_ON", () => TwoNotes(PentatonicStep(C5, 3), C6, Medium)),
            ("TOGGLE_OFF", () => TwoNotes(C6, PentatonicStep(C5, 3), Medium)),
            ("SELECT_AVATAR", SelectAvatar),
            ("FORBIDDEN_NAME", ForbiddenName),
            ("CHANGES_SAVED", ChangesSaved),
            ("NEXT_LEVEL", NextLevel),
            ("START_GAME", () => Arpeggio([C5, C5 + 7, C6], 0.09, 0.75)),
            ("PLAY_DAILY_CHALLENGE", () => Arpeggio([C5 + 2, C5 + 6, C5 + 9, C6 + 2], 0.08, 0.85)),
            ("VIEW_LEADERBOARD", ViewLeaderboard),
        };
        AddCounted(all, "SELECT_TILE_", SelectTile);
        AddCounted(all, "DESELECT_TILE_", DeselectTile);
        AddCounted(all, "WORD_GROUP_WOOSH_", Woosh);
        AddCounted(all, "CORRECT_WORD_GROUP_", CorrectGroup);
        all.Add(("INCORRECT_WORD_GROUP", Incorrect));
        all.Add(("LOSE_LIFE_1", () => Falling([C4 + 7, C4 + 2], 0.16, 0.55)));
        all.Add(("LOSE_LIFE_2", () => Falling([C4 + 4, C4 - 1], 0.18, 0.6)));
        all.Add(("LOSE_LIFE_3", () => Falling([C4 + 2, C4 - 2, C4 - 5], 0.2, 0.95)));
        all.Add(("USE_HINT_SMALL", () => Sparkle(3)));
        all.Add(("USE_HINT_MEDIUM", () => Sparkle(5)));
        all.Add(("USE_HINT_LARGE", () => Sparkle(7)));
        all.Add(("SHOW_SMALL_HINT", () => HintBell([C6 + 4])));
        all.Add(("SHOW_MEDIUM_HINT", () => HintBell([C6 + 2, C6 + 7])));
        all.Add(("SHOW_LARGE_HINT", () => HintBell([C6, C6 + 4, C6 + 7])));
        all.Add(("BUY_LIFE", BuyLife));
        all.Add(("BUY_LIFE_COIN", () => new Clip(0.38).Add(Coin(0)).Finish(Loud)));
        for (int row = 1; row <= TomRows; row++)
        {
            int r = row;
            all.Add(($"{TomPrefix}{row}", () => Tom(r)));
        }
        all.Add(("LEVEL_COMPLETE_JINGLE", Jingle));
        all.Add(("END_COINS", EndCoins));
        all.Add(("GLASS_SINGLE", () => new Clip(0.3).Add(Glass(Hz(C6 + 12 + 4), 0.3, 0.07)).Finish(Medium)));
        all.Add(("Solo_Harp_Positive_09_stereo", Harp));
        all.Add(("POPUP_OPEN", () => Bloop(330, 660)));
        all.Add(("POPUP_CLOSE", () => Bloop(620, 310)));
        return all;
    }

    /// <summary>A family played with a count appended ("SELECT_TILE_" + 0 to 3).</summary>
    private static void AddCounted(List<(string, Func<float[]>)> all, string prefix, Func<int, float[]> build)
    {
        for (int n = 0; n < Counted; n++)
        {
            int count = n;
            all.Add((prefix + n, () => build(count)));
        }
    }

    private static float[] ButtonClick() =>
        new Clip(0.06)
            .Add(Tone(0.06, 1400, 0.001, 0.012, new Partial(1, 1), new Partial(2.7, 0.3, 0.5)))
            .Add(Noise(0.03, _ => 3200, 1.2, t => Envelope(t, 0.001, 0.006), 11), gain: 0.5)
            .Finish(Tick);

    private static float[] TwoNotes(int first, int second, double peakDb) =>
        new Clip(0.2).Add(Marimba(Hz(first), 0.14)).Add(Marimba(Hz(second), 0.15), 0.05).Finish(peakDb);

    private static float[] SelectAvatar() =>
        new Clip(0.32)
            .Add(Tone(0.08, t => 420 + 900 * t / 0.08, 0.004, 0.03, new Partial(1, 1)), gain: 0.6)
            .Add(Chime(Hz(C5 + 9), 0.28), 0.04)
            .Finish(Loud);

    /// <summary>A low "uh-uh": two short soft buzzes, the second a step lower.</summary>
    private static float[] ForbiddenName() =>
        new Clip(0.36).Add(Buzz(196, 0.14)).Add(Buzz(175, 0.16), 0.17).Finish(Loud);

    private static float[] ChangesSaved() =>
        new Clip(0.6)
            .Add(Marimba(Hz(C5)), 0).Add(Marimba(Hz(C5 + 4)), 0.07).Add(Marimba(Hz(C5 + 7)), 0.14)
            .Add(Chime(Hz(C6), 0.4), 0.21, 0.8)
            .Finish(Loud);

    private static float[] NextLevel() =>
        new Clip(0.62)
            .Add(Noise(0.3, t => 500 + 5000 * t / 0.3, 2.5, Swell(0.3, 0.7), 21), gain: 0.8)
            .Add(Chime(Hz(C5 + 7), 0.4), 0.2, 0.7).Add(Chime(Hz(C6), 0.4), 0.22, 0.5)
            .Finish(Loud);

    private static float[] Arpeggio(int[] notes, double step, double seconds)
    {
        var clip = new Clip(seconds);
        for (int i = 0; i < notes.Length; i++) clip.Add(Chime(Hz(notes[i]), seconds - i * step), i * step, 1 - 0.1 * i);
        clip.Add(Noise(seconds, _ => 7000, 1.5, Swell(seconds, 0.3), 31), gain: 0.12);
        return clip.Finish(Loud);
    }

    private static float[] ViewLeaderboard()
    {
        Partial[] brass = [new(1, 1), new(2, 0.5, 0.8), new(3, 0.3, 0.7), new(4, 0.15, 0.6), new(5, 0.08, 0.5)];
        return new Clip(0.48)
            .Add(Tone(0.16, Hz(C4 + 7), 0.02, 0.08, brass))
            .Add(Tone(0.32, Hz(C5), 0.02, 0.12, brass), 0.14)
            .Finish(Loud);
    }

    /// <summary>One pentatonic step up per tile already selected.</summary>
    private static float[] SelectTile(int count) =>
        new Clip(0.2).Add(Marimba(Hz(PentatonicStep(C5, count)), 0.2)).Finish(Medium);

    /// <summary>A short drop from the step above into the step of the new count, softer than a select.</summary>
    private static float[] DeselectTile(int count)
    {
        double from = Hz(PentatonicStep(C5, count + 1)), to = Hz(PentatonicStep(C5, count));
        return new Clip(0.18)
            .Add(Tone(0.18, t => to + (from - to) * Math.Exp(-t / 0.025), 0.004, 0.05, new Partial(1, 1), new Partial(2, 0.15, 0.5)))
            .Finish(-8);
    }

    /// <summary>Air rushing past, its band rising; each found group pitches it a little higher.</summary>
    private static float[] Woosh(int count)
    {
        double lift = 1 + 0.18 * count;
        const double seconds = 0.45;
        return new Clip(seconds)
            .Add(Noise(seconds, t => lift * (350 + 3200 * Math.Pow(t / seconds, 1.5)), 1.8, Swell(seconds, 0.55), 40 + (uint)count))
            .Add(Noise(seconds, t => lift * (900 + 5000 * t / seconds), 3, Swell(seconds, 0.6), 50 + (uint)count), gain: 0.5)
            .Finish(Medium);
    }

    /// <summary>A rising major triad of chimes, its root one pentatonic step higher per group found.</summary>
    private static float[] CorrectGroup(int count)
    {
        int root = PentatonicStep(C5, count + 2);
        return new Clip(0.75)
            .Add(Chime(Hz(root), 0.7))
            .Add(Chime(Hz(root + 4), 0.65), 0.06, 0.85)
            .Add(Chime(Hz(root + 7), 0.6), 0.12, 0.75)
            .Finish(Loud);
    }

    private static float[] Incorrect() =>
        new Clip(0.38).Add(Buzz(123, 0.18)).Add(Buzz(110, 0.22), 0.13).Finish(-5);

    /// <summary>A soft low buzz: a few harmonics and a slightly detuned twin beating against it.</summary>
    private static float[] Buzz(double hz, double seconds)
    {
        Partial[] partials = [new(1, 1), new(2, 0.35, 0.8), new(3, 0.2, 0.6), new(1.008, 0.6), new(3.02, 0.1, 0.6)];
        return Tone(seconds, hz, 0.012, seconds * 0.4, partials);
    }

    /// <summary>A falling motif; the last note is held and sags a little.</summary>
    private static float[] Falling(int[] notes, double step, double seconds)
    {
        var clip = new Clip(seconds);
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double hz = Hz(notes[i]), length = last ? seconds - i * step : step + 0.1;
            clip.Add(Tone(length, t => hz * (last ? 1 - 0.03 * t / length : 1), 0.015, last ? length * 0.35 : 0.09,
                new Partial(1, 1), new Partial(2, 0.25, 0.7), new Partial(3, 0.08, 0.5)), i * step);
        }
        return clip.Finish(Loud);
    }

    /// <summary>Quick high notes climbing the pentatonic scale over a shimmer; more notes for a bigger hint.</summary>
    private static float[] Sparkle(int notes)
    {
        const double step = 0.055;
        double seconds = notes * step + 0.35;
        var clip = new Clip(seconds);
        for (int i = 0; i < notes; i++) clip.Add(Glass(Hz(PentatonicStep(C6, i)), 0.35, 0.12), i * step, 0.8);
        clip.Add(Noise(seconds, t => 5000 + 4000 * t / seconds, 2, Swell(seconds, 0.4), 60 + (uint)notes), gain: 0.25);
        return clip.Finish(Loud);
    }

    /// <summary>A soft bell reveal: one, two or three notes struck together.</summary>
    private static float[] HintBell(int[] notes)
    {
        var clip = new Clip(0.45);
        foreach (int n in notes) clip.Add(Chime(Hz(n), 0.45), 0, 1.0 / notes.Length);
        return clip.Finish(Medium);
    }

    private static float[] BuyLife()
    {
        var clip = new Clip(0.65);
        int[] chord = [C4, C4 + 4, C4 + 7, C5];
        for (int i = 0; i < chord.Length; i++) clip.Add(Pad(Hz(chord[i]), 0.65 - i * 0.04), i * 0.04, 0.8);
        clip.Add(Chime(Hz(C6), 0.45), 0.18, 0.35);
        return clip.Finish(Loud);
    }

    /// <summary>The two-step "ding" of a coin, a fourth up.</summary>
    private static float[] Coin(double detuneSemitones)
    {
        var coin = new Clip(0.38);
        coin.Add(Glass(Hz(C6 - 1 + detuneSemitones), 0.07, 0.04), 0, 0.7);
        coin.Add(Glass(Hz(C6 + 4 + detuneSemitones), 0.32, 0.11), 0.06);
        return coin.Finish(0);
    }

    private static float[] EndCoins()
    {
        var clip = new Clip(0.85);
        for (int i = 0; i < 5; i++) clip.Add(Coin(i % 2 == 0 ? 0 : 2), i * 0.1, 1 - 0.12 * i);
        return clip.Finish(Loud);
    }

    /// <summary>A pitched tom, one pentatonic step higher per board row.</summary>
    private static float[] Tom(int row) =>
        new Clip(0.5).Add(Drum(Hz(PentatonicStep(43, row - 1)), 0.5, 70 + (uint)row)).Finish(Loud);

    /// <summary>A short major-key jingle: a climbing line over a bass, ending on a held chord.</summary>
    private static float[] Jingle()
    {
        const double beat = 0.14;
        var clip = new Clip(1.9);
        int[] melody = [C5, C5 + 4, C5 + 7, C5 + 9, C5 + 7, C6];
        for (int i = 0; i < melody.Length; i++)
        {
            bool last = i == melody.Length - 1;
            clip.Add(last ? Chime(Hz(melody[i]), 1.2) : Marimba(Hz(melody[i]), 0.3), i * beat, last ? 0.9 : 0.8);
        }
        double end = (melody.Length - 1) * beat;
        clip.Add(Pluck(Hz(C4 - 12), 0.7), 0, 0.5).Add(Pluck(Hz(C4 - 5), 0.6), 2 * beat, 0.45);
        foreach (int n in new[] { C4, C4 + 4, C4 + 7 }) clip.Add(Pad(Hz(n), 1.9 - end, 0.03), end, 0.3);
        clip.Add(Pluck(Hz(C4 - 12), 1.1), end, 0.55);
        return clip.Finish(Loud);
    }

    /// <summary>A rising harp arpeggio over two octaves of a major chord, each string left ringing.</summary>
    private static float[] Harp()
    {
        int[] strings = [C4 - 5, C4, C4 + 4, C4 + 7, C5, C5 + 4, C5 + 7, C6];
        const double step = 0.075;
        var clip = new Clip(1.7);
        for (int i = 0; i < strings.Length; i++) clip.Add(Pluck(Hz(strings[i]), 1.7 - i * step), i * step, 0.75);
        return clip.Finish(Loud);
    }

    /// <summary>A soft rounded "bloop" gliding between two pitches: up to open, down to close.</summary>
    private static float[] Bloop(double fromHz, double toHz) =>
        new Clip(0.16)
            .Add(Tone(0.16, t => toHz + (fromHz - toHz) * Math.Exp(-t / 0.03), 0.006, 0.05, new Partial(1, 1), new Partial(2, 0.12, 0.5)))
            .Finish(Medium);
}
