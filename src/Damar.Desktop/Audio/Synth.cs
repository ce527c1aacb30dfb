namespace Damar.Desktop;

/// <summary>
/// A mono sample buffer that notes and noise are mixed into, then written as 16-bit WAV. Every
/// sound of the game is made this way at start: no sound files ship with it.
/// </summary>
public sealed class Synth
{
    public const int Rate = 22050;

    private readonly float[] samples;
    private readonly bool loop;
    private uint noiseState = 0x9E3779B9u;

    /// <summary>A buffer of <paramref name="seconds"/>; in a loop, notes running past the end wrap to the start.</summary>
    public Synth(float seconds, bool loop = false)
    {
        samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * Rate))];
        this.loop = loop;
    }

    public int Length => samples.Length;

    public float Seconds => samples.Length / (float)Rate;

    /// <summary>
    /// A note from <paramref name="start"/> for <paramref name="duration"/> seconds, gliding from
    /// <paramref name="freq"/> to <paramref name="freqEnd"/> Hz, with a short attack and an
    /// exponential fade set by <paramref name="decay"/> (larger fades faster; 0 holds, then releases).
    /// </summary>
    public void Note(float start, float duration, float freq, float freqEnd, Waveform wave, float volume, float decay = 6f, float attack = 0.004f)
    {
        int first = (int)(start * Rate);
        int count = (int)(duration * Rate);
        if (count <= 0 || volume <= 0) return;
        float release = MathF.Min(0.03f, duration * 0.3f);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float k = i / (float)count;
            float f = freq + (freqEnd - freq) * k;
            phase += f / Rate;
            float env = t < attack ? t / attack : MathF.Exp(-decay * (t - attack));
            float tail = duration - t;
            if (tail < release) env *= tail / release;
            Put(first + i, Shape(wave, phase, t) * env * volume);
        }
    }

    /// <summary>A note that keeps its pitch.</summary>
    public void Note(float start, float duration, float freq, Waveform wave, float volume, float decay = 6f) =>
        Note(start, duration, freq, freq, wave, volume, decay);

    /// <summary>
    /// A burst of noise through a low-pass filter whose corner glides from <paramref name="cutoff"/>
    /// to <paramref name="cutoffEnd"/> Hz: hiss, thumps, whooshes and rumbles.
    /// </summary>
    public void Noise(float start, float duration, float volume, float cutoff, float cutoffEnd, float decay = 8f, float attack = 0.002f)
    {
        int first = (int)(start * Rate);
        int count = (int)(duration * Rate);
        if (count <= 0 || volume <= 0) return;
        float low = 0, release = MathF.Min(0.03f, duration * 0.3f);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float c = cutoff + (cutoffEnd - cutoff) * (i / (float)count);
            float alpha = 1f - MathF.Exp(-2f * MathF.PI * MathF.Max(20f, c) / Rate);
            low += (NextNoise() - low) * alpha;
            float env = t < attack ? t / attack : MathF.Exp(-decay * (t - attack));
            float tail = duration - t;
            if (tail < release) env *= tail / release;
            Put(first + i, low * env * volume * 1.8f);
        }
    }

    /// <summary>A quick arpeggio of <paramref name="freqs"/>, one every <paramref name="gap"/> seconds.</summary>
    public void Arpeggio(float start, float gap, float noteLength, Waveform wave, float volume, params float[] freqs)
    {
        for (int i = 0; i < freqs.Length; i++)
            Note(start + i * gap, noteLength, freqs[i], wave, volume, 7f);
    }

    /// <summary>The samples, peak-limited so nothing clips, as 16-bit mono WAV bytes.</summary>
    public byte[] ToWav(float peak = 0.85f)
    {
        float max = 0;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        float gain = max > peak ? peak / max : 1f;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);            // size of the format block
        w.Write((short)1);      // PCM
        w.Write((short)1);      // mono
        w.Write(Rate);
        w.Write(Rate * 2);      // bytes per second
        w.Write((short)2);      // bytes per frame
        w.Write((short)16);     // bits per sample
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in samples)
            w.Write((short)Math.Clamp(MathF.Round(s * gain * short.MaxValue), short.MinValue, short.MaxValue));
        return bytes;
    }

    private void Put(int index, float value)
    {
        if (loop) index %= samples.Length;
        else if (index >= samples.Length) return;
        if (index >= 0) samples[index] += value;
    }

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState & 0xFFFFFF) / (float)0x800000 - 1f;
    }

    private static float Shape(Waveform wave, double phase, float t)
    {
        double p = phase - Math.Floor(phase);
        float x = (float)(2 * Math.PI * phase);
        return wave switch
        {
            Waveform.Sine => MathF.Sin(x),
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            // Softened edges: a square made of its first few odd harmonics.
            Waveform.Square => (MathF.Sin(x) + MathF.Sin(3 * x) / 3f + MathF.Sin(5 * x) / 5f) * 0.8f,
            Waveform.Saw => (MathF.Sin(x) - MathF.Sin(2 * x) / 2f + MathF.Sin(3 * x) / 3f - MathF.Sin(4 * x) / 4f) * 0.6f,
            // A struck bar: a fundamental and an inharmonic partial that dies away sooner.
            Waveform.Bell => MathF.Sin(x) * 0.7f + MathF.Sin(x * 2.76f) * 0.3f * MathF.Exp(-t * 9f),
            // A plucked string: bright at first, mellowing to the fundamental.
            Waveform.Pluck => MathF.Sin(x) * 0.6f + (MathF.Sin(2 * x) * 0.3f + MathF.Sin(3 * x) * 0.2f) * MathF.Exp(-t * 7f),
            _ => 0f,
        };
    }
}
