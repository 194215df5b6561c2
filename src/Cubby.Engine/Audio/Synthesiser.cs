/*
 * Render turns lines into notes, adds each note to one buffer, then applies the room, the
 * high-pass and the peak level in that order. A "master" line sets the loop length, room and peak,
 * and the other lines are instruments. For a loop the buffer is just as long as the loop, and each
 * stage that carries sound over time wraps round its end, so the end runs into the start. Each
 * note has its own oscillator, but all noise draws on one generator.
 */
namespace Cubby.Engine;

/// <summary>Turns a sound's recipe into samples. docs/content.md describes the lines.</summary>
static class Synthesiser
{
    const float Rate = Mixer.SampleRate;
    const float EchoTailSeconds = 0.45f;
    const float Attack = 0.003f;
    const float Release = 0.03f;

    // Below this a small speaker only moves air, and the headroom it takes makes the rest quieter.
    const float LowestHertz = 35;

    // The delays of a small room, in samples; primes, so that the echoes never line up.
    static readonly int[] Echoes = [1327, 1801, 2311, 3001];

    public static float[] Render(IReadOnlyList<RecipeLine> lines)
    {
        var master = lines.LastOrDefault(line => line.Verb == "master");
        var notes = lines.Where(line => line.Verb != "master").SelectMany(NotesOf).ToArray();
        var loop = master?.Number("loop") ?? 0;
        // Without a loop there must be a note, as Max throws on none. A last note at 0.2 that
        // lasts 0.3 gives 0.95 seconds, which leaves the echoes time to fade.
        var seconds = loop > 0 ? loop : notes.Max(note => note.Start + note.Length) + EchoTailSeconds;
        var samples = new float[(int)(seconds * Rate)];

        // The fixed seed makes a recipe sound the same each time. Notes draw from it in turn, so a
        // changed noise note also changes the noise of those after it.
        var noise = new Rng(seed: 1);
        foreach (var note in notes)
            Add(samples, note, noise);
        AddRoom(samples, master?.Number("room", 0.12f) ?? 0.12f, wraps: loop > 0);
        CutRumble(samples, wraps: loop > 0);
        // The level comes last because the room and the filter both change it.
        Normalise(samples, master?.Number("peak", 0.45f) ?? 0.45f);
        return samples;
    }

    /// <summary>
    /// Each word fills one step: "." rests, "-" holds the note before it, "+" joins a chord, and
    /// "|" is dropped and takes no time. With the default step and length, "c4 - . e4+g4" gives c4
    /// at 0 for 0.38 seconds, then e4 and g4 together at 0.24 for 0.3.
    /// </summary>
    static IEnumerable<Note> NotesOf(RecipeLine line)
    {
        if (line.Verb is not ("tone" or "noise") || line.Words.Length == 0)
            throw line.Error($"'{line.Verb}' is neither an instrument with notes nor a sound");
        var step = line.Number("step", 0.08f);
        var words = Enumerable
            .Repeat(line.Words, (int)line.Number("times", 1))
            .SelectMany(bar => bar)
            .Where(word => word != "|")
            .ToArray();
        for (var i = 0; i < words.Length; i++)
        {
            if (words[i] is "." or "-")
                continue;
            var held = words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            foreach (var name in words[i].Split('+'))
                yield return new(
                    line,
                    line.Number("at") + i * step,
                    line.Number("len", 0.3f) + held * step,
                    Frequency(line, name)
                );
        }
    }

    static float Frequency(RecipeLine line, string note)
    {
        // A letter's index is its semitone above c, and the spaces stand for the sharps between.
        const string scale = "c d ef g a b";
        const int concertA = 57;
        var semitone = scale.IndexOf(note[0]);
        if (semitone < 0 || !char.IsAsciiDigit(note[^1]))
            throw line.Error($"'{note}' is no note");
        // Twelve semitones to an octave: a4 is 4 * 12 + 9 = 57, so 440 Hz, and c#5 is 61, four
        // semitones higher, about 554 Hz.
        var number = (note[^1] - '0') * 12 + semitone + (note.Contains('#') ? 1 : 0) + line.Number("shift");
        return 440 * MathF.Pow(2, (number - concertA) / 12);
    }

    // A note that runs past the end of a loop sounds on at its start.
    static void Add(float[] samples, Note note, Rng noise)
    {
        var line = note.Line;
        var (volume, slide, decay) = (line.Number("vol", 1), line.Number("slide"), line.Number("decay", 5));
        // "swell" is a share of the note's length, and the floor keeps even a plain note from
        // starting with a click.
        var attack = MathF.Max(Attack, line.Number("swell") * note.Length);
        var (wobbleRate, wobbleDepth) = (line.Pair("wobble").X, line.Pair("wobble").Y);
        IOscillator oscillator =
            line.Verb == "noise" ? new FilteredNoise(noise, line.Number("narrow", 1)) : new Partials(line);
        var first = (int)(note.Start * Rate);
        for (var i = 0; i < note.Length * Rate; i++)
        {
            var time = i / Rate;
            var share = time / note.Length;
            // The slide is in semitones and is complete at the note's end, so 12 ends an octave
            // up.
            var semitones =
                slide * share + (wobbleDepth == 0 ? 0 : wobbleDepth * MathF.Sin(time * wobbleRate * MathF.Tau));
            var frequency = semitones == 0 ? note.Frequency : note.Frequency * MathF.Pow(2, semitones / 12);
            // Three factors: a linear rise, a decay over the note's share and a linear fade in the
            // last 0.03 seconds, which prevents a click. Decay goes by share, not seconds, so 5
            // brings a note of any length to under 1% by its end.
            var envelope =
                MathF.Min(1, time / attack) * MathF.Exp(-decay * share) * MathF.Min(1, (note.Length - time) / Release);
            samples[(first + i) % samples.Length] += oscillator.Next(frequency, share) * envelope * volume;
        }
    }

    static void AddRoom(float[] samples, float amount, bool wraps)
    {
        const float feedback = 0.5f;
        const float damping = 0.4f;
        // Each delay line reads this copy, so the echoes run side by side and don't feed one
        // another.
        var dry = (float[])samples.Clone();
        foreach (var delay in Echoes)
        {
            var (line, smoothed) = (new float[delay], 0f);
            // A loop first runs up to a second of its end through the line without output, so that
            // its start already carries the echoes of its end. Adding the length keeps the index
            // from going negative.
            for (var i = wraps ? -Math.Min(dry.Length, (int)Rate) : 0; i < dry.Length; i++)
            {
                // The slot still holds what was stored one delay ago, so it is read before it is
                // overwritten. Each pass is smoothed and halved, so echoes grow duller and die
                // away.
                ref var slot = ref line[(i + dry.Length) % delay];
                smoothed += (slot - smoothed) * damping;
                slot = dry[(i + dry.Length) % dry.Length] + smoothed * feedback;
                if (i >= 0)
                    samples[i] += smoothed * amount;
            }
        }
    }

    /// <summary>A gentle high-pass, which also takes away any offset. A loop starts it on its own end, so it joins.</summary>
    static void CutRumble(float[] samples, bool wraps)
    {
        // About 0.995. A constant input adds nothing through input - previous, so any offset
        // shrinks by this factor each sample.
        var keep = 1 / (1 + MathF.Tau * LowestHertz / Rate);
        var (previous, output) = (0f, 0f);
        var filtered = new float[samples.Length];
        for (var i = wraps ? -Math.Min(samples.Length, (int)Rate) : 0; i < samples.Length; i++)
        {
            var input = samples[(i + samples.Length) % samples.Length];
            (output, previous) = (keep * (output + input - previous), input);
            if (i >= 0)
                filtered[i] = output;
        }
        filtered.CopyTo(samples, 0);
    }

    static void Normalise(float[] samples, float peak)
    {
        // The loudest sample of either sign sets the gain: at 1.5, a peak of 0.45 scales
        // everything by 0.3.
        var gain = peak / MathF.Max(samples.Max(MathF.Abs), float.Epsilon);
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
    }

    readonly record struct Note(RecipeLine Line, float Start, float Length, float Frequency);

    interface IOscillator
    {
        /// <summary>
        /// Called once for each sample, in order, as oscillators keep state between calls. The
        /// share runs from 0 at the note's start towards 1 at its end.
        /// </summary>
        float Next(float frequency, float share);
    }

    /// <summary>Sines at multiples of the pitch. The higher ones die sooner, as in anything that is struck.</summary>
    sealed class Partials(RecipeLine line) : IOscillator
    {
        readonly float mellowing = line.Number("mellow", 2);
        /// <summary>
        /// "1*1,2*0.5" is the pitch and its octave at half level. A number without "*" serves as
        /// both ratio and level.
        /// </summary>
        readonly (float Ratio, float Level)[] partials =
        [
            .. line.Text("partials", "1*1")
                .Split(',')
                .Select(text => text.Split('*'))
                .Select(pair => (line.ToNumber(pair[0]), line.ToNumber(pair[^1]))),
        ];
        /// <summary>
        /// Summed step by step, so that a sliding pitch bends the wave without a jump.
        /// </summary>
        double phase;

        public float Next(float frequency, float share)
        {
            phase += frequency / Rate;
            var sum = 0f;
            // Partials from a third of the sample rate up are left out, well short of the half at
            // which they would fold back as false tones. With mellow 2, a partial at ratio 3 ends
            // at a fifth of its level, while ratio 1 keeps its own.
            foreach (var (ratio, level) in partials)
                if (frequency * ratio < Rate / 3)
                    sum +=
                        MathF.Sin((float)(phase * ratio % 1) * MathF.Tau)
                        * level
                        / (1 + share * mellowing * MathF.Abs(ratio - 1));
            return sum;
        }
    }

    /// <summary>
    /// Noise through a band-pass filter at the pitch, and then a gentle low-pass: the band's skirt alone lets through
    /// enough above 7 kHz to hiss on a small speaker.
    /// </summary>
    sealed class FilteredNoise(Rng noise, float narrowness) : IOscillator
    {
        const float TopHertz = 6000;
        static readonly float Smoothing = 1 - MathF.Exp(-MathF.Tau * TopHertz / Rate);

        float low;
        float band;
        float smooth;

        public float Next(float frequency, float share)
        {
            // The cap at an eighth of the sample rate keeps this coefficient below 0.77, since the
            // filter grows unstable as it rises.
            var rate = 2 * MathF.Sin(MathF.PI * MathF.Min(frequency, Rate / 8) / Rate);
            low += rate * band;
            band += rate * (noise.Range(-1f, 1f) - low - band / MathF.Max(narrowness, 0.7f));
            // A higher pitch or a narrower band makes the filter's output stronger, roughly by
            // this root, so dividing by it keeps the loudness of noise notes even.
            smooth += (band / MathF.Sqrt(rate * narrowness) - smooth) * Smoothing;
            return smooth;
        }
    }
}
