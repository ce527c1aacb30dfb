namespace Damar.Desktop;

/// <summary>
/// The three continent tunes: eight bars each, written out by a few rules (chord tones on the
/// strong beats, steps between them, the second half answering the first) so that each loops
/// without a seam. Forest is bright and plucked, ice slow and bell-like, desert in a Hijaz mode
/// over a hand-drum pattern.
/// </summary>
internal static class Tunes
{
    public static readonly string[] Names = ["Music_ForestContinent", "Music_IceContinent", "Music_DesertContinent"];

    private enum Drums : byte { Shaker, Chimes, HandDrum }

    private sealed record Style(
        float Bpm,
        int Root,           // MIDI note of the scale's first degree
        int[] Scale,        // semitones of the seven degrees
        int[] Chords,       // chord root degree per bar
        int[] Rhythm,       // melody onsets on the eighth-note grid of a bar (1 = a note)
        int[] Avoid,        // degrees the melody leaves out
        Waveform Lead,
        float LeadDecay,
        Waveform Bass,
        Drums Drums,
        uint Seed);

    private static readonly Style Forest = new(104, 60, [0, 2, 4, 5, 7, 9, 11], [0, 4, 5, 3, 0, 4, 3, 4],
        [1, 0, 1, 1, 1, 0, 1, 0], [3, 6], Waveform.Pluck, 3.5f, Waveform.Triangle, Drums.Shaker, 11);

    private static readonly Style Ice = new(84, 57, [0, 2, 3, 5, 7, 8, 10], [0, 5, 2, 6, 0, 5, 6, 4],
        [1, 0, 0, 1, 1, 0, 0, 0], [], Waveform.Bell, 2.2f, Waveform.Sine, Drums.Chimes, 23);

    private static readonly Style Desert = new(96, 62, [0, 1, 4, 5, 7, 8, 10], [0, 1, 0, 6, 0, 1, 6, 0],
        [1, 1, 0, 1, 1, 0, 1, 1], [], Waveform.Saw, 4f, Waveform.Pluck, Drums.HandDrum, 37);

    public static Synth? Make(string name) => name switch
    {
        "Music_ForestContinent" => Compose(Forest),
        "Music_IceContinent" => Compose(Ice),
        "Music_DesertContinent" => Compose(Desert),
        _ => null,
    };

    private const int Bars = 8, BeatsPerBar = 4, Slots = 8;

    private static Synth Compose(Style st)
    {
        float beat = 60f / st.Bpm, slot = beat / 2f, bar = beat * BeatsPerBar;
        var s = new Synth(bar * Bars, loop: true);
        uint rng = st.Seed;

        int Pitch(int degree)
        {
            int octave = (int)Math.Floor(degree / 7.0);
            int d = degree - octave * 7;
            return st.Root + octave * 12 + st.Scale[d];
        }

        // Melody: a four-bar phrase, then the same phrase again closing on the root.
        var phrase = new List<(int Slot, int Degree)>();
        int current = 7 + st.Chords[0];
        for (int b = 0; b < 4; b++)
        {
            int chord = st.Chords[b];
            for (int k = 0; k < Slots; k++)
            {
                if (st.Rhythm[k] == 0) continue;
                if (k % 4 == 0)
                {
                    // Strong beat: the nearest tone of the chord.
                    int best = current, bestDistance = int.MaxValue;
                    for (int d = 5; d <= 14; d++)
                    {
                        int rel = ((d - chord) % 7 + 7) % 7;
                        if (rel is not (0 or 2 or 4)) continue;
                        int dist = Math.Abs(d - current) * 4 + (int)(Next(ref rng) % 3);
                        if (dist < bestDistance) { bestDistance = dist; best = d; }
                    }
                    current = best;
                }
                else
                {
                    int step = (int)(Next(ref rng) % 5) - 2;
                    if (step == 0) step = current > 10 ? -1 : 1;
                    int next = Math.Clamp(current + step, 5, 14);
                    while (Array.IndexOf(st.Avoid, ((next % 7) + 7) % 7) >= 0) next += step > 0 ? 1 : -1;
                    current = Math.Clamp(next, 5, 14);
                }
                phrase.Add((b * Slots + k, current));
            }
        }

        for (int half = 0; half < 2; half++)
        {
            for (int i = 0; i < phrase.Count; i++)
            {
                var (at, degree) = phrase[i];
                int nextAt = i + 1 < phrase.Count ? phrase[i + 1].Slot : 4 * Slots;
                bool last = half == 1 && i == phrase.Count - 1;
                if (last) degree = 7;
                float length = Math.Min(nextAt - at, 4) * slot * (last ? 1.6f : 1.1f);
                float start = half * 4 * bar + at * slot;
                s.Note(start, length + 0.25f, SoundBook.M(Pitch(degree)), SoundBook.M(Pitch(degree)), st.Lead, 0.32f, st.LeadDecay, 0.008f);
            }
        }

        for (int b = 0; b < Bars; b++)
        {
            int chord = st.Chords[b];
            float t0 = b * bar;
            // Pad: the chord held softly through the bar.
            for (int n = 0; n < 3; n++)
                s.Note(t0, bar + 0.3f, SoundBook.M(Pitch(chord + n * 2)), SoundBook.M(Pitch(chord + n * 2)), Waveform.Sine, 0.07f, 0.6f, 0.25f);
            // Bass on the first and third beats, the fifth on the third.
            s.Note(t0, beat * 1.8f, SoundBook.M(Pitch(chord) - 24), SoundBook.M(Pitch(chord) - 24), st.Bass, 0.34f, 2.5f, 0.01f);
            s.Note(t0 + 2 * beat, beat * 1.8f, SoundBook.M(Pitch(chord + 4) - 24), SoundBook.M(Pitch(chord + 4) - 24), st.Bass, 0.28f, 2.5f, 0.01f);
            Percussion(s, st.Drums, t0, beat, slot);
        }
        return s;
    }

    private static void Percussion(Synth s, Drums kind, float t0, float beat, float slot)
    {
        switch (kind)
        {
            case Drums.Shaker:
                for (int k = 0; k < Slots; k++)
                    s.Noise(t0 + k * slot, 0.06f, k % 2 == 0 ? 0.05f : 0.09f, 7000f, 7000f, 40f);
                s.Note(t0, 0.18f, 110f, 45f, Waveform.Sine, 0.35f, 14f);
                s.Note(t0 + 2 * beat, 0.18f, 110f, 45f, Waveform.Sine, 0.3f, 14f);
                break;
            case Drums.Chimes:
                for (int k = 1; k < Slots; k += 2)
                    s.Note(t0 + k * slot, 0.4f, SoundBook.M(93 + (k % 4 == 1 ? 0 : 3)), Waveform.Bell, 0.035f, 6f);
                break;
            case Drums.HandDrum:
                // Doum on 1 and 3, tek between: a light Middle Eastern pattern.
                foreach (int k in (int[])[0, 4])
                    s.Note(t0 + k * slot, 0.22f, 140f, 70f, Waveform.Sine, 0.4f, 11f);
                foreach (int k in (int[])[1, 3, 6])
                {
                    s.Noise(t0 + k * slot, 0.07f, 0.22f, 5000f, 3000f, 45f);
                    s.Note(t0 + k * slot, 0.05f, 420f, 380f, Waveform.Sine, 0.12f, 50f);
                }
                break;
        }
    }

    private static uint Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
