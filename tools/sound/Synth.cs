/*
 * Renders every voice and drum into its own float array at one sample rate, then sums those arrays
 * into a Track. Play and Drums turn text into timed hits: they work out a start time in seconds,
 * have a voice rendered and hand it to Track.Add. Reverb and Normalize then rewrite the track's
 * samples in place, and WriteWav stores them. Mixing is unbounded and WriteWav clips, so Normalize
 * belongs after the last Add or Reverb and before writing. The noise generator is one static state
 * shared by the plucked, breathy and most drum sounds, so the order in which sounds are rendered
 * affects their exact samples.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace tools.sound
{
    /// <summary>
    /// A small synthesiser for the game's music and effects: band-limited oscillators, envelopes, a few
    /// instruments, drums, a sequencer over a compact note text, a room reverb and a WAV writer. It is
    /// deterministic (the noise has a fixed seed), so the same source always makes the same sound.
    /// </summary>
    public static class Synth
    {
        /// <summary>
        /// Times and filter cutoffs given in seconds or Hz are converted through this rate. Some
        /// fades are fixed sample counts (40, 400, 600) and some filters use fixed factors, so
        /// changing the rate also changes their duration or tone.
        /// </summary>
        public const int RATE = 22050;

        // ---- a buffer of samples -------------------------------------------------------------------

        /// <summary>A mono buffer; a looping buffer wraps what runs past its end back to its start.</summary>
        public sealed class Track
        {
            /// <summary>
            /// The reference is fixed but the contents are not: Add, Reverb and Normalize all
            /// change these samples in place.
            /// </summary>
            public readonly float[] Data;
            public readonly bool Loop;

            public Track(double seconds, bool loop)
            {
                // At least one sample is allocated even for zero seconds, which keeps the modulo
                // in Add and the mean in Normalize from dividing by zero.
                Data = new float[Math.Max(1, (int)Math.Round(seconds * RATE))];
                Loop = loop;
            }

            public int Length => Data.Length;

            /// <summary>Mixes <paramref name="sound"/> in at <paramref name="at"/> seconds with <paramref name="gain"/>.</summary>
            public void Add(double at, float[] sound, double gain = 1)
            {
                int start = (int)Math.Round(at * RATE);
                for (int i = 0; i < sound.Length; i++)
                {
                    // A one-shot track drops samples that fall before its start or past its end,
                    // so a late sound is cut off rather than growing the buffer.
                    int p = start + i;
                    // The remainder keeps the sign of p in C#, hence the second step: with 100
                    // samples, p = -3 gives -3, then 97. A sound longer than the loop wraps more
                    // than once and adds onto itself.
                    if (Loop) p = ((p % Data.Length) + Data.Length) % Data.Length;
                    else if (p < 0 || p >= Data.Length) continue;
                    // Sums may go beyond -1 .. 1 here; floats hold that without loss of shape
                    // until Normalize scales the whole track.
                    Data[p] += (float)(sound[i] * gain);
                }
            }
        }

        // ---- noise ---------------------------------------------------------------------------------

        private static uint noiseState_ = 0x9E3779B9u;

        /// <summary>Starts the noise over, so that every sound is made the same each run.</summary>
        public static void Seed(uint seed) => noiseState_ = seed == 0 ? 1u : seed;

        /// <summary>White noise in -1 .. 1.</summary>
        public static double Noise()
        {
            // A xorshift step: a non-zero state never becomes zero, but a zero state would stay
            // zero for good, which is why Seed swaps 0 for 1.
            uint x = noiseState_;
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            noiseState_ = x;
            return x / (double)uint.MaxValue * 2 - 1;
        }

        // ---- notes ---------------------------------------------------------------------------------

        private static readonly Dictionary<char, int> STEPS = new Dictionary<char, int>
        {
            ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11,
        };

        /// <summary>The frequency of a note name such as "C4", "F#3" or "Bb5" (A4 = 440 Hz).</summary>
        public static double Freq(string note)
        {
            // Only the letter ignores case; the flat sign must be a lower-case b, so "bb4" is B
            // flat. The length check also guarantees that note[1] can be read below.
            if (note.Length < 2 || !STEPS.TryGetValue(char.ToUpperInvariant(note[0]), out int step))
                throw new FormatException("not a note: " + note);
            int i = 1;
            // The step may leave 0 .. 11 and still come out right, because it is added to the
            // octave: "Cb4" gives 60 - 1 = 59, the same number as "B3".
            if (note[i] == '#') { step++; i++; }
            else if (note[i] == 'b') { step--; i++; }
            int octave = int.Parse(note.Substring(i), NumberStyles.Integer, CultureInfo.InvariantCulture);
            // Octaves start at C, with C4 = 60. For "A4" this is 5 * 12 + 9 = 69, so the power is
            // 2^0 and the result 440; "C4" lies nine semitones lower, at about 261.6 Hz.
            int midi = (octave + 1) * 12 + step;
            return 440.0 * Math.Pow(2, (midi - 69) / 12.0);
        }

        // ---- oscillators ---------------------------------------------------------------------------

        public enum Wave { Sine, Triangle, Saw, Square, Pulse25, Pulse12 }

        // The step correction that keeps the saw and pulse waves free of the worst aliasing.
        private static double PolyBlep(double t, double dt)
        {
            // Here t is the phase in 0 .. 1 and dt the phase step per sample, so only the samples
            // within one step of the wrap are altered. Just after the wrap the result climbs from
            // -1 to 0, and just before it from 0 to 1.
            if (t < dt)
            {
                t /= dt;
                return t + t - t * t - 1;
            }
            if (t > 1 - dt)
            {
                t = (t - 1) / dt;
                return t * t + t + t + 1;
            }
            return 0;
        }

        /// <summary>
        /// The phase must already lie in 0 .. 1, and dt must be the amount the caller advances it
        /// by, or the correction will not line up with the jump.
        /// </summary>
        private static double Osc(Wave wave, double phase, double dt)
        {
            switch (wave)
            {
                case Wave.Sine: return Math.Sin(2 * Math.PI * phase);
                // Runs from -1 at phase 0 to 1 at phase 0.5 and back. It has no jump, so it needs
                // no step correction.
                case Wave.Triangle: return 1 - 4 * Math.Abs(phase - 0.5);
                // The correction pulls both sides of the wrap to the middle: at phase 0 it gives
                // -1 + 1 = 0, and just below phase 1 it gives 1 - 1 = 0.
                case Wave.Saw: return 2 * phase - 1 - PolyBlep(phase, dt);
                default:
                {
                    double duty = wave == Wave.Square ? 0.5 : wave == Wave.Pulse25 ? 0.25 : 0.125;
                    double v = phase < duty ? 1 : -1;
                    v += PolyBlep(phase, dt);
                    // The falling edge sits at phase = duty, so the phase is shifted to put that
                    // edge at 0, where PolyBlep expects it. With duty 0.25, phase 0.1 becomes
                    // -0.15 and then 0.85. The correction is subtracted because this edge goes
                    // down.
                    double shifted = phase - duty;
                    if (shifted < 0) shifted += 1;
                    v -= PolyBlep(shifted, dt);
                    // a narrow pulse sits off the centre line; take its average away
                    return v - (2 * duty - 1);
                }
            }
        }

        /// <summary>An attack, decay, sustain, release envelope; the note holds for its length, then releases.</summary>
        public readonly record struct Env(double A, double D, double S, double R)
        {
            public double At(double t, double hold)
            {
                if (t < 0) return 0;
                double level;
                // A zero A or D skips its stage without a division, since the matching test can't
                // then be true.
                if (t < A) level = t / A;
                else if (t < A + D) level = 1 - (1 - S) * (t - A) / D;
                else level = S;
                if (t <= hold) return level;
                // The release starts from the level reached at the end of the hold, not from S, so
                // a note cut short in its attack doesn't jump. With A = 0.25, R = 0.5 and hold =
                // 0.1, held is 0.4, and 0.25 s later the level is 0.2.
                double held = hold < A ? hold / A : hold < A + D ? 1 - (1 - S) * (hold - A) / D : S;
                // A zero R gives infinity here, which the next line turns into silence.
                double r = (t - hold) / R;
                return r >= 1 ? 0 : held * (1 - r);
            }

            /// <summary>
            /// Callers size their buffers with this, so the release fits in full after the hold.
            /// </summary>
            public double Length(double hold) => hold + R;
        }

        /// <summary>
        /// One tone: <paramref name="wave"/> at <paramref name="freq"/> held for <paramref name="hold"/> seconds,
        /// shaped by <paramref name="env"/>, softened by a low-pass at <paramref name="cutoff"/> Hz, with an
        /// optional vibrato (depth as a fraction of the pitch) and a pitch glide from <paramref name="glideFrom"/> times the pitch.
        /// </summary>
        public static float[] Tone(Wave wave, double freq, double hold, Env env, double cutoff = 6000, double vibrato = 0,
            double glideFrom = 1, double glideTime = 0)
        {
            int n = (int)(env.Length(hold) * RATE) + 1;
            float[] o = new float[n];
            double phase = 0, lp = 0;
            // The share of the distance to the input that the one-pole low-pass covers per sample:
            // about 0.82 at 6000 Hz and 0.29 at 1200 Hz. A smaller share gives a duller tone.
            double a = 1 - Math.Exp(-2 * Math.PI * cutoff / RATE);
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)RATE;
                double f = freq;
                // The factor moves in a straight line from glideFrom to 1 over glideTime; the
                // default time of 0 turns the glide off.
                if (glideTime > 0 && t < glideTime) f *= glideFrom + (1 - glideFrom) * (t / glideTime);
                // Vibrato waits 0.12 s and then grows to full depth over 0.25 s, so short notes
                // stay steady.
                if (vibrato > 0 && t > 0.12) f *= 1 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, (t - 0.12) * 4);
                double dt = f / RATE;
                double v = Osc(wave, phase, dt);
                // The phase is accumulated rather than computed as f * t, so a changing pitch
                // bends the wave without breaking it. One subtraction is enough to wrap it as long
                // as f stays below RATE.
                phase += dt;
                if (phase >= 1) phase -= 1;
                lp += a * (v - lp);
                o[i] = (float)(lp * env.At(t, hold));
            }
            return o;
        }

        // ---- instruments ---------------------------------------------------------------------------

        public enum Instrument { Lead, SoftLead, Marimba, Pluck, Bass, SlapBass, Pad, Brass, Bell, Organ, Flute }

        /// <summary>One note of <paramref name="ins"/> at <paramref name="freq"/>, held for <paramref name="hold"/> seconds.</summary>
        public static float[] Note(Instrument ins, double freq, double hold)
        {
            // Each instrument needs a case here, as the default throws. The envelope and cutoff
            // numbers are the character of each sound, and layered voices rely on Mix to pad the
            // shorter layer.
            switch (ins)
            {
                case Instrument.Lead:
                    return Tone(Wave.Pulse25, freq, hold, new Env(0.005, 0.08, 0.65, 0.07), 3200, 0.004);
                case Instrument.SoftLead:
                    return Mix(Tone(Wave.Square, freq, hold, new Env(0.01, 0.1, 0.6, 0.1), 1800, 0.004), 0.7,
                        Tone(Wave.Sine, freq * 2, hold, new Env(0.01, 0.1, 0.5, 0.1)), 0.2);
                case Instrument.Flute:
                    // The breath lasts for the hold plus 0.12 s, the same as the tone's release,
                    // so both layers end together.
                    return Mix(Tone(Wave.Triangle, freq, hold, new Env(0.04, 0.1, 0.8, 0.12), 4000, 0.006), 0.9,
                        Breath(hold + 0.12, 0.03), 1);
                case Instrument.Marimba:
                    return Struck(freq, 1.0, 7.0, new[] { (1.0, 1.0, 1.0), (4.0, 0.3, 4.0), (10.0, 0.05, 8.0) }, hold);
                case Instrument.Bell:
                    return Struck(freq, 1.0, 2.2, new[] { (1.0, 1.0, 1.0), (2.0, 0.35, 1.5), (3.0, 0.25, 2.0), (5.4, 0.1, 3.0) }, hold);
                case Instrument.Pluck:
                    return Pluck(freq, Math.Max(0.35, hold + 0.25));
                case Instrument.Bass:
                    return Mix(Tone(Wave.Triangle, freq, hold, new Env(0.004, 0.12, 0.7, 0.05), 1200), 1.0,
                        Tone(Wave.Square, freq, hold, new Env(0.004, 0.08, 0.3, 0.05), 700), 0.25);
                case Instrument.SlapBass:
                    return Mix(Tone(Wave.Saw, freq, hold, new Env(0.003, 0.15, 0.45, 0.05), 1100), 0.6,
                        Tone(Wave.Sine, freq, hold, new Env(0.003, 0.2, 0.6, 0.05)), 0.7);
                case Instrument.Pad:
                    // The two saws are 0.4% above and below the pitch and drift against each
                    // other: at 440 Hz their fundamentals beat about 3.5 times a second.
                    return Mix(Tone(Wave.Saw, freq * 1.004, hold, new Env(0.25, 0.4, 0.75, 0.5), 1400), 0.5,
                        Tone(Wave.Saw, freq * 0.996, hold, new Env(0.25, 0.4, 0.75, 0.5), 1400), 0.5);
                case Instrument.Organ:
                    return Mix(Tone(Wave.Sine, freq, hold, new Env(0.01, 0.05, 0.9, 0.06)), 0.6,
                        Mix(Tone(Wave.Sine, freq * 2, hold, new Env(0.01, 0.05, 0.8, 0.06)), 0.3,
                            Tone(Wave.Sine, freq * 3, hold, new Env(0.01, 0.05, 0.7, 0.06)), 0.15), 1);
                case Instrument.Brass:
                    return BrassNote(freq, hold);
                default:
                    throw new ArgumentOutOfRangeException(nameof(ins));
            }
        }

        /// <summary>A struck bar or bell: partials (ratio, level, extra decay) with an exponential fall.</summary>
        public static float[] Struck(double freq, double level, double decay, (double Ratio, double Level, double Decay)[] partials, double hold)
        {
            // The length follows the decay, not the hold: after 4.5 / decay seconds a partial with
            // extra decay 1 is down to about 1%. The bell (2.2) lasts about 2.05 s and the marimba
            // (7.0) about 0.64 s, though a short hold silences them sooner.
            double len = Math.Min(2.5, Math.Max(0.4, 4.5 / decay));
            int n = (int)(len * RATE);
            float[] o = new float[n];
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)RATE;
                double v = 0;
                foreach ((double ratio, double l, double d) in partials)
                {
                    v += l * Math.Sin(2 * Math.PI * freq * ratio * t) * Math.Exp(-t * decay * d);
                }
                // Ramps in over 2 ms, about 44 samples.
                double attack = Math.Min(1, t / 0.002);
                // a held note lets go at the end of its length
                double release = t > hold + 0.05 ? Math.Max(0, 1 - (t - hold - 0.05) / 0.15) : 1;
                o[i] = (float)(v * level * attack * release);
            }
            return o;
        }

        /// <summary>A plucked string (a delay line that averages itself down).</summary>
        public static float[] Pluck(double freq, double seconds)
        {
            int n = (int)(seconds * RATE);
            // The delay line is a whole number of samples, so pitch is approximate, more coarsely
            // for high notes: 440 Hz needs 50.11 samples and gets 50. The minimum of 2 keeps the
            // current and next cells distinct.
            int period = Math.Max(2, (int)Math.Round(RATE / freq));
            double[] line = new double[period];
            for (int i = 0; i < period; i++) line[i] = Noise() * 0.8;
            float[] o = new float[n];
            int p = 0;
            double prev = 0;
            for (int i = 0; i < n; i++)
            {
                double cur = line[p];
                int next = (p + 1) % period;
                // Averaging neighbours dulls the string on each trip round the line, and the two
                // weights add up to 0.994, so even the lowest part fades. At 0.5 each, a constant
                // level would never die away.
                line[p] = 0.497 * (cur + line[next]);
                p = next;
                prev += 0.6 * (cur - prev);
                // Brings the last 400 samples, about 18 ms, down towards zero so that the cut end
                // doesn't click.
                double fade = i > n - 400 ? (n - i) / 400.0 : 1;
                o[i] = (float)(prev * fade);
            }
            return o;
        }

        /// <summary>
        /// Has its own loop instead of using Tone because the filter opens while the note sounds,
        /// so its coefficient is recomputed for every sample.
        /// </summary>
        private static float[] BrassNote(double freq, double hold)
        {
            Env env = new Env(0.03, 0.12, 0.8, 0.1);
            int n = (int)(env.Length(hold) * RATE) + 1;
            float[] o = new float[n];
            double phase = 0, phase2 = 0, lp = 0;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)RATE;
                // The cutoff rises from 700 to 3300 Hz in 0.07 s, then settles at 700 + 2600 *
                // 0.75 = 2650 Hz from 0.2 s on.
                double cutoff = 700 + 2600 * Math.Min(1, t / 0.07) * (t < 0.2 ? 1 : 0.75);
                double a = 1 - Math.Exp(-2 * Math.PI * cutoff / RATE);
                double f = freq * (1 + 0.003 * Math.Sin(2 * Math.PI * 5 * t) * Math.Min(1, t * 3));
                // The second saw runs 0.3% sharp with its own phase. The step passed to Osc must
                // match the amount added to that phase below.
                double v = 0.5 * Osc(Wave.Saw, phase, f / RATE) + 0.5 * Osc(Wave.Saw, phase2, f * 1.003 / RATE);
                phase += f / RATE;
                if (phase >= 1) phase -= 1;
                phase2 += f * 1.003 / RATE;
                if (phase2 >= 1) phase2 -= 1;
                lp += a * (v - lp);
                o[i] = (float)(lp * env.At(t, hold));
            }
            return o;
        }

        /// <summary>Band-limited breath noise for the flute.</summary>
        private static float[] Breath(double seconds, double level)
        {
            int n = (int)(seconds * RATE);
            float[] o = new float[n];
            double lp = 0, hp = 0;
            for (int i = 0; i < n; i++)
            {
                double x = Noise();
                lp += 0.3 * (x - lp);
                hp = lp - hp * 0.0;
                // Fades in over 0.03 s and out over the last 600 samples, about 27 ms.
                double env = Math.Min(1, i / (0.03 * RATE)) * (i > n - 600 ? (n - i) / 600.0 : 1);
                o[i] = (float)(hp * level * env);
            }
            return o;
        }

        // ---- drums -----------------------------------------------------------------------------------

        public static float[] Kick(double level = 1)
        {
            int n = (int)(0.28 * RATE);
            float[] o = new float[n];
            double phase = 0;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)RATE;
                // The pitch drops from 158 Hz towards 48 Hz and is already near 55 Hz after 0.1 s.
                // The phase is left unwrapped, which the sine accepts.
                double f = 48 + 110 * Math.Exp(-t * 28);
                phase += f / RATE;
                // A burst of noise over the first 40 samples, under 2 ms, gives the beat its edge.
                double click = i < 40 ? Noise() * 0.3 * (1 - i / 40.0) : 0;
                o[i] = (float)((Math.Sin(2 * Math.PI * phase) * Math.Exp(-t * 11) + click) * level);
            }
            return o;
        }

        public static float[] Snare(double level = 1, double length = 0.18)
        {
            int n = (int)(length * RATE);
            float[] o = new float[n];
            double hp = 0, prev = 0;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)RATE;
                double x = Noise();
                // A one-pole high-pass: only changes between samples feed it, so slow movement
                // dies away and the noise turns bright. Hat and Crash use the same form with other
                // factors.
                hp = 0.7 * (hp + x - prev);
                prev = x;
                double tone = Math.Sin(2 * Math.PI * 185 * t) * Math.Exp(-t * 30) * 0.6;
                o[i] = (float)((hp * Math.Exp(-t * 18) * 0.7 + tone) * level);
            }
            return o;
        }

        public static float[] Hat(double level = 1, double length = 0.045)
        {
            int n = (int)(length * RATE);
            float[] o = new float[n];
            double hp = 0, prev = 0;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)RATE;
                double x = Noise();
                hp = 0.5 * (hp + x - prev);
                prev = x;
                // The fall is scaled by the length, so the hat ends at about 4% of its level
                // whether it is closed or open. In Snare the rate is fixed, and length only moves
                // the cut.
                o[i] = (float)(hp * Math.Exp(-t * (3.2 / length)) * level);
            }
            return o;
        }

        public static float[] Clap(double level = 1)
        {
            int n = (int)(0.2 * RATE);
            float[] o = new float[n];
            double bp = 0, lp = 0;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)RATE;
                double x = Noise();
                lp += 0.35 * (x - lp);
                // Taking the low-passed part away from the noise leaves its upper part.
                bp = x - lp;
                // The first 0.03 s holds three 10 ms cycles that switch between full and 0.3
                // level, heard as several hands; after that the tail is even.
                double bursts = t < 0.03 ? (Math.Sin(2 * Math.PI * t / 0.01) > 0 ? 1 : 0.3) : 1;
                o[i] = (float)(bp * Math.Exp(-t * 22) * bursts * level);
            }
            return o;
        }

        public static float[] Tom(double freq, double level = 1)
        {
            int n = (int)(0.3 * RATE);
            float[] o = new float[n];
            double phase = 0;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)RATE;
                // Starts at one and a half times the pitch and sinks to it: 110 Hz begins at 165
                // Hz.
                double f = freq * (1 + 0.5 * Math.Exp(-t * 20));
                phase += f / RATE;
                o[i] = (float)(Math.Sin(2 * Math.PI * phase) * Math.Exp(-t * 9) * level);
            }
            return o;
        }

        /// <summary>A cymbal crash: long bright noise.</summary>
        public static float[] Crash(double level = 1, double length = 1.4)
        {
            int n = (int)(length * RATE);
            float[] o = new float[n];
            double hp = 0, prev = 0;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)RATE;
                double x = Noise();
                hp = 0.6 * (hp + x - prev);
                prev = x;
                o[i] = (float)(hp * Math.Exp(-t * (4.0 / length)) * level);
            }
            return o;
        }

        // ---- the sequencer -------------------------------------------------------------------------

        /// <summary>
        /// Plays a line of notes on <paramref name="track"/>: tokens "C5:1" (a note for one beat), "r:0.5" (a rest),
        /// "C4+E4+G4:2" (a chord); a token's length is in beats and a note sounds for <paramref name="legato"/> of it.
        /// Returns the beat after the last token.
        /// </summary>
        public static double Play(Track track, double bpm, double startBeat, Instrument ins, string line, double gain, double legato = 0.9)
        {
            double beat = startBeat;
            // Seconds per beat: at 120 bpm this is 0.5, so a token of length 2 takes 1 s and, at
            // the default legato, is held for 0.9 s before its release.
            double spb = 60.0 / bpm;
            // Bar lines only separate tokens; nothing checks that a bar adds up.
            foreach (string token in line.Split(new[] { ' ', '\n', '\t', '|' }, StringSplitOptions.RemoveEmptyEntries))
            {
                int colon = token.IndexOf(':');
                if (colon < 0) throw new FormatException("a note needs its length: " + token);
                double len = double.Parse(token.Substring(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
                string notes = token.Substring(0, colon);
                if (notes != "r")
                {
                    foreach (string note in notes.Split('+'))
                    {
                        // Each chord note goes in at the full gain, so chords come out louder than
                        // single notes.
                        track.Add(beat * spb, Note(ins, Freq(note), len * spb * legato), gain);
                    }
                }
                // Advances by the full length whatever the legato, and for rests too, so the
                // returned beat can start the next line.
                beat += len;
            }
            return beat;
        }

        /// <summary>
        /// Plays drum bars: each bar of <paramref name="pattern"/> is 16 steps of "k" kick, "s" snare, "S" loud
        /// snare, "h" hat, "o" open hat, "c" clap, "t"/"T" low and high tom, "x" crash, "." rest; bars are separated by "|".
        /// </summary>
        public static void Drums(Track track, double bpm, double startBeat, string pattern, double gain)
        {
            // A step is a quarter of a beat: at 120 bpm 0.125 s, so 16 steps fill four beats or 2
            // s.
            double step = 60.0 / bpm / 4;
            double at = startBeat * 60.0 / bpm;
            foreach (char ch in pattern)
            {
                // These characters take no time. Any other character without a drum falls to null
                // below and still uses up a step, as "." does.
                if (ch == ' ' || ch == '|' || ch == '\n') continue;
                float[]? hit = ch switch
                {
                    'k' => Kick(),
                    's' => Snare(0.6),
                    'S' => Snare(0.9),
                    'h' => Hat(0.35),
                    'o' => Hat(0.35, 0.16),
                    'c' => Clap(0.7),
                    't' => Tom(110, 0.8),
                    'T' => Tom(165, 0.8),
                    'x' => Crash(0.45),
                    _ => null,
                };
                if (hit != null) track.Add(at, hit, gain);
                at += step;
            }
        }

        // ---- finishing -------------------------------------------------------------------------------

        public static float[] Mix(float[] a, double ga, float[] b, double gb)
        {
            // The result is a new array as long as the longer input, with the shorter one counted
            // as silent after its end. Gains are applied as given, without rescaling the sum.
            float[] o = new float[Math.Max(a.Length, b.Length)];
            for (int i = 0; i < a.Length; i++) o[i] += (float)(a[i] * ga);
            for (int i = 0; i < b.Length; i++) o[i] += (float)(b[i] * gb);
            return o;
        }

        /// <summary>
        /// A small room (four combs and two all-passes) mixed in at <paramref name="wet"/>. A looping track is
        /// run through twice so that the tail of its end sounds at its start.
        /// </summary>
        public static void Reverb(Track track, double wet)
        {
            float[] src = track.Data;
            int passes = track.Loop ? 2 : 1;
            int[] combs = { 1116, 1188, 1277, 1356 };
            int[] alls = { 556, 441 };
            // The delay lengths are written for 44100 Hz and scaled to RATE: 1116 becomes 558
            // samples, about 25 ms. They differ so that the echoes don't fall together.
            double[][] cb = Array.ConvertAll(combs, c => new double[c * RATE / 44100]);
            int[] cp = new int[combs.Length];
            double[][] ab = Array.ConvertAll(alls, c => new double[c * RATE / 44100]);
            int[] ap = new int[alls.Length];
            float[] output = new float[src.Length];
            for (int pass = 0; pass < passes; pass++)
            {
                for (int i = 0; i < src.Length; i++)
                {
                    double x = src[i] * 0.25;
                    double y = 0;
                    for (int c = 0; c < cb.Length; c++)
                    {
                        double d = cb[c][cp[c]];
                        // The oldest sample is read before its cell is overwritten with the input
                        // plus 0.78 of itself. That factor must stay below 1 or the echoes would
                        // grow instead of dying out.
                        cb[c][cp[c]] = x + d * 0.78;
                        cp[c] = (cp[c] + 1) % cb[c].Length;
                        y += d;
                    }
                    for (int a = 0; a < ab.Length; a++)
                    {
                        double d = ab[a][ap[a]];
                        double v = y + d * 0.5;
                        ab[a][ap[a]] = v;
                        ap[a] = (ap[a] + 1) % ab[a].Length;
                        // With the same 0.5 in both places, this stage spreads the echoes in time
                        // while leaving the level of each frequency alone.
                        y = d - v * 0.5;
                    }
                    // For a loop, the first pass only fills the delay lines. The second must read
                    // the same dry samples again, so results go to a separate buffer and are
                    // copied back at the end.
                    if (pass == passes - 1) output[i] = (float)(src[i] + y * wet);
                }
            }
            Array.Copy(output, src, src.Length);
        }

        /// <summary>Scales the track so that its loudest sample is <paramref name="peak"/>; a short fade at each end of a one-shot.</summary>
        public static void Normalize(Track track, double peak)
        {
            float[] d = track.Data;
            double mean = 0;
            foreach (float v in d) mean += v;
            // The mean is removed before the peak is sought, because shifting the samples changes
            // which one is loudest.
            mean /= d.Length;
            for (int i = 0; i < d.Length; i++) d[i] = (float)(d[i] - mean);
            double max = 0;
            foreach (float v in d) max = Math.Max(max, Math.Abs(v));
            // A silent or constant track has nothing to scale, and dividing by its zero peak is
            // avoided.
            if (max <= 0) return;
            double k = peak / max;
            for (int i = 0; i < d.Length; i++) d[i] = (float)(d[i] * k);
            if (!track.Loop)
            {
                // The fade takes 220 samples, about 10 ms, or a quarter of a shorter track. It
                // counts back from the end, so the last sample becomes 0. Loops are left out,
                // since a fade would leave a dip at the seam.
                int fade = Math.Min(d.Length / 4, RATE / 100);
                for (int i = 0; i < fade; i++) d[d.Length - 1 - i] *= i / (float)fade;
            }
        }

        /// <summary>Writes the track as 16-bit mono PCM WAV.</summary>
        public static void WriteWav(Track track, string file)
        {
            using FileStream fs = File.Create(file);
            using BinaryWriter w = new BinaryWriter(fs);
            int bytes = track.Length * 2;
            w.Write("RIFF"u8.ToArray());
            // The RIFF size leaves out its own first 8 bytes: the 44-byte header less 8 is 36,
            // plus the samples.
            w.Write(36 + bytes);
            w.Write("WAVE"u8.ToArray());
            w.Write("fmt "u8.ToArray());
            w.Write(16);
            // The casts matter, as they pick the two-byte Write overload; a plain int would write
            // four bytes and shift the rest of the header.
            w.Write((short)1);
            w.Write((short)1);
            w.Write(RATE);
            w.Write(RATE * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8.ToArray());
            w.Write(bytes);
            foreach (float v in track.Data)
            {
                // Clamping comes before the cast so that loud samples flatten instead of wrapping
                // to the opposite sign: 1.2 gives 39320 and is stored as 32767.
                w.Write((short)Math.Clamp((int)Math.Round(v * 32767), -32768, 32767));
            }
        }
    }
}
