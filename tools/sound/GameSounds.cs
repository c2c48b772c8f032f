/*
 * Synthesizes the game's music, jingles and effects from code and writes each one as a WAV file.
 * WriteAll walks the sound ids, seeds the generator for the id, lets Make pick the method that
 * builds the sound, and stores the track under the name at the same index. The method behind each
 * id creates a track of fixed length, mixes its layers into it, may add reverb, normalizes last
 * and returns it. Music and jingles describe their layers as text, notes with a length in beats
 * and drum patterns with a character per step, while effects add arrays of samples at a time in
 * seconds. The order of NAMES and the numbers in Make have to agree, since nothing else ties a
 * name to its sound.
 */
using System;
using System.Collections.Generic;
using System.IO;
using static tools.sound.Synth;

namespace tools.sound
{
    /// <summary>
    /// Every sound of the game's sound set, in the order of its sound ids: the music loops (title, club,
    /// formation, match, decisive match, mini event), the jingles and the effects. "sounds &lt;folder&gt;"
    /// writes them as WAV files named as the sound set lists them; tools/sound/make-sounds.sh turns them
    /// into the Ogg Vorbis files of content/sound/.
    /// </summary>
    public static class GameSounds
    {
        /// <summary>The file names (without extension) by sound id.</summary>
        public static readonly string[] NAMES =
        {
            "bgm_formation", "se_06decide", "se_kanseia", "se_whistlea", "se_kiran1", "se_miss", "se_bu",
            "se_levelup", "se_kiran2", "se_pingpong", "se_destruct", "se_itemgold", "se_purin_a",
            "bgm_match00", "bgm_match01_intro", "bgm_match01_loop", "bgm_minievent00", "bgm_title", "bgm_main",
            "se_01_goal_score", "se_02_goal_2point", "se_03_goal_3point", "se_04_goal_dunk", "se_05_pass_long",
            "se_06_pass_middle", "se_07_pass_short", "se_08_shoot", "se_09_cut", "se_10_catch", "se_11_block_1",
            "se_11_block_2", "se_12_buzzer_v1", "se_13_pass_long2", "se_14_shoot2", "jingle_glad",
            "jingle_glad_mini", "jingle_sad", "jingle_sad_mini", "jingle_victory",
        };

        /// <summary>Writes every sound into <paramref name="folder"/>; returns how many.</summary>
        public static int WriteAll(string folder)
        {
            // Creates missing parent folders too and does nothing when the folder is already
            // there, so a run can be repeated into the same place.
            Directory.CreateDirectory(folder);
            // The bound comes from NAMES, so a name added without an arm in Make ends the run with
            // ArgumentOutOfRangeException, after the sounds before it were written.
            for (int id = 0; id < NAMES.Length; id++)
            {
                // A seed of its own for each id (17 for id 0, 7936 for id 1, 15855 for id 2) makes
                // a sound's noise depend on its id alone. Without it, an extra Noise call in one
                // sound would change the noise in the sounds made after it. Moving a sound to
                // another id changes its seed, and so its noise.
                Seed((uint)(id * 7919 + 17));
                Track t = Make(id);
                // The same id indexes the name and chose the sound: id 17 writes the Title track
                // as bgm_title.wav. Inserting a name in the middle of the table shifts the later
                // ones against Make.
                WriteWav(t, Path.Combine(folder, NAMES[id] + ".wav"));
            }
            // Reached only when no sound threw, so the count stands for a complete set.
            return NAMES.Length;
        }

        /// <summary>The sound of that id.</summary>
        public static Track Make(int id) => id switch
        {
            0 => Formation(),
            1 => Decide(),
            2 => Cheer(),
            3 => Whistle(),
            4 => Sparkle(),
            5 => Miss(),
            6 => Bu(),
            7 => LevelUp(),
            8 => Glint(),
            9 => PingPong(),
            10 => Destruct(),
            11 => Coin(),
            12 => Purin(),
            13 => Match(),
            14 => DecisiveIntro(),
            15 => DecisiveLoop(),
            16 => MiniEvent(),
            17 => Title(),
            18 => Club(),
            19 => GoalScore(),
            20 => Goal2(),
            21 => Goal3(),
            22 => Dunk(),
            23 => Whoosh(0.45, 350, 1600, 0.5),
            24 => Whoosh(0.28, 450, 1800, 0.5),
            25 => Slap(0.8),
            26 => Whoosh(0.2, 500, 2600, 0.25),
            27 => Cut(),
            28 => Catch(),
            29 => Block(false),
            30 => Block(true),
            31 => Buzzer(),
            32 => Whoosh(0.5, 250, 1200, 0.45),
            33 => Shoot2(),
            34 => Glad(),
            35 => GladMini(),
            36 => Sad(),
            37 => SadMini(),
            38 => Victory(),
            _ => throw new ArgumentOutOfRangeException(nameof(id)),
        };

        // ---- music -----------------------------------------------------------------------------------

        private static Track Song(double bpm, int bars) => new Track(bars * 4 * 60.0 / bpm, true);

        /// <summary>
        /// Puts one space between the bars and none at the ends, which is why callers write a space
        /// themselves before a closing bar that differs: Repeat(bar, 7) + " fill" gives eight bars.
        /// </summary>
        private static string Repeat(string bar, int times) => string.Join(" ", System.Linq.Enumerable.Repeat(bar, times));

        // Chord stabs on the off-beats of one bar.
        private static string OffBeats(string chord) => $"r:.5 {chord}:.5 r:.5 {chord}:.5 r:.5 {chord}:.5 r:.5 {chord}:.5";

        // A bouncing bass bar: root, octave, fifth, root, fifth.
        private static string Bounce(string root, string octave, string fifth) => $"{root}:1 {octave}:.5 {fifth}:.5 {root}:1 {fifth}:1";

        // Driving eighths on the root with the octave on the off-beats of two and four.
        private static string Drive(string root, string octave) => $"{root}:.5 {root}:.5 {octave}:.5 {root}:.5 {root}:.5 {root}:.5 {octave}:.5 {root}:.5";

        /// <summary>The title: a bright, bouncy C major tune at 128 beats a minute, eight bars.</summary>
        private static Track Title()
        {
            // Eight bars of four beats at 128 make 8 * 4 * 60 / 128 = 15 seconds. Every layer
            // below has to fill the same 32 beats, or it drifts from the others or leaves a hole
            // before the loop starts again.
            const double bpm = 128;
            Track t = Song(bpm, 8);
            // Each item is a pitch and a length in beats, with r for a rest and + joining the
            // notes of a chord. The lengths between two bar lines add up to four, as in the first
            // bar: six halves and a one. Keep that sum when changing a note, since a wrong length
            // moves everything after it.
            Play(t, bpm, 0, Instrument.Lead,
                "G4:.5 C5:.5 E5:.5 G5:1 E5:.5 G5:.5 A5:.5 | G5:1.5 F5:.5 E5:.5 D5:.5 B4:1 | " +
                "C5:.5 E5:.5 A5:1 G5:.5 E5:.5 C5:1 | D5:.5 E5:.5 F5:1 A5:1 G5:1 | " +
                "G4:.5 C5:.5 E5:.5 G5:1 C6:1 B5:.5 | A5:.5 G5:.5 F5:.5 E5:.5 D5:1 G5:1 | " +
                "A5:1 G5:.5 F5:.5 E5:1 D5:1 | B4:1 D5:1 G5:1.5 r:.5", 0.2, 0.85);
            // the same tune an octave lower on the marimba, soft, for body
            Play(t, bpm, 0, Instrument.Marimba,
                "G3:.5 C4:.5 E4:.5 G4:1 E4:.5 G4:.5 A4:.5 | G4:1.5 F4:.5 E4:.5 D4:.5 B3:1 | " +
                "C4:.5 E4:.5 A4:1 G4:.5 E4:.5 C4:1 | D4:.5 E4:.5 F4:1 A4:1 G4:1 | " +
                "G3:.5 C4:.5 E4:.5 G4:1 C5:1 B4:.5 | A4:.5 G4:.5 F4:.5 E4:.5 D4:1 G4:1 | " +
                "A4:1 G4:.5 F4:.5 E4:1 D4:1 | B3:1 D4:1 G4:1.5 r:.5", 0.12);
            // One chord for each of the eight bars. The off-beat stabs and the held pad are both
            // built from this table, so a change here reaches both; the bass bars below are
            // written out by hand and need the matching root.
            string[] chords = { "C4+E4+G4", "B3+D4+G4", "A3+C4+E4", "A3+C4+F4", "C4+E4+G4", "B3+D4+G4", "A3+C4+F4", "B3+D4+G4" };
            string stabs = string.Join(" ", Array.ConvertAll(chords, OffBeats));
            Play(t, bpm, 0, Instrument.Marimba, stabs, 0.09);
            Play(t, bpm, 0, Instrument.Pad, string.Join(" ", Array.ConvertAll(chords, c => c + ":4")), 0.035, 1.0);
            // Each Bounce bar is 1 + .5 + .5 + 1 + 1 = 4 beats, and the eight roots C G A F C G F
            // G follow the chord table bar by bar.
            Play(t, bpm, 0, Instrument.Bass,
                Bounce("C3", "C4", "G3") + " " + Bounce("G2", "G3", "D3") + " " + Bounce("A2", "A3", "E3") + " " + Bounce("F2", "F3", "C3") + " " +
                Bounce("C3", "C4", "G3") + " " + Bounce("G2", "G3", "D3") + " " + Bounce("F2", "F3", "C3") + " " + Bounce("G2", "G3", "D3"), 0.32, 0.8);
            // A bar of drums is 16 characters, four to the beat, and a dot is a silent step. Seven
            // equal bars and a fill make the eight; the fill marks the turn back to the start of
            // the loop.
            Drums(t, bpm, 0, Repeat("k...s...k.k.s...", 7) + " k...s...k.k.sTTt", 0.5);
            Drums(t, bpm, 0, "x.h.h.h.h.h.h.h. " + Repeat("h.h.h.h.h.h.h.h.", 7), 0.4);
            Reverb(t, 0.18);
            // Normalizing comes after the layers and the reverb, so that the level it sets is that
            // of the finished mix. A layer added below this line would escape it.
            Normalize(t, 0.85);
            return t;
        }

        /// <summary>The club grounds: a relaxed F major marimba tune at 100 beats a minute, sixteen bars.</summary>
        private static Track Club()
        {
            // Sixteen bars at 100 give 64 beats, 38.4 seconds. The tables of roots, arpeggios and
            // pads below each hold sixteen entries, one for a bar, and describe the same harmony:
            // entry 3 is B flat in all of them. Change a bar's chord in the three together.
            const double bpm = 100;
            Track t = Song(bpm, 16);
            Play(t, bpm, 0, Instrument.Marimba,
                "A4:1 C5:1 F5:1.5 E5:.5 | D5:1 F5:1 A5:2 | G5:.5 F5:.5 D5:1 Bb4:1 D5:1 | C5:1 E5:1 G5:1.5 r:.5 | " +
                "A4:1 C5:1 F5:1 A5:1 | G5:.5 E5:.5 C5:1 E5:2 | F5:.5 G5:.5 F5:.5 D5:.5 Bb4:1 D5:1 | C5:3 r:1 | " +
                "F5:1 A5:1 D6:1.5 C6:.5 | C6:1 A5:1 E5:2 | D5:.5 F5:.5 Bb5:1 A5:1 G5:1 | A5:1 F5:1 C5:2 | " +
                "Bb4:1 D5:1 G5:1 F5:1 | E5:1 G5:1 C6:1 Bb5:1 | A5:1.5 G5:.5 F5:1 C5:1 | E5:1 G5:1 C5:1 r:1", 0.3);
            // a flute doubles the second half, an octave down
            Play(t, bpm, 32, Instrument.Flute,
                "F4:1 A4:1 D5:1.5 C5:.5 | C5:1 A4:1 E4:2 | D4:.5 F4:.5 Bb4:1 A4:1 G4:1 | A4:1 F4:1 C4:2 | " +
                "Bb3:1 D4:1 G4:1 F4:1 | E4:1 G4:1 C5:1 Bb4:1 | A4:1.5 G4:.5 F4:1 C4:1 | E4:1 G4:1 C4:1 r:1", 0.1, 0.95);
            string[] roots = { "F", "D", "Bb", "C", "F", "A", "Bb", "C", "D", "A", "Bb", "F", "G", "C", "F", "C" };
            string[] arps =
            {
                "F3 A3 C4 A3", "D3 F3 A3 F3", "Bb2 D3 F3 D3", "C3 E3 G3 E3", "F3 A3 C4 A3", "A2 C3 E3 C3", "Bb2 D3 F3 D3", "C3 E3 G3 E3",
                "D3 F3 A3 F3", "A2 C3 E3 C3", "Bb2 D3 F3 D3", "F3 A3 C4 A3", "G2 Bb2 D3 Bb2", "C3 E3 G3 E3", "F3 A3 C4 A3", "C3 E3 G3 Bb3",
            };
            // Collects 16 * 8 = 128 half-beat notes, the 64 beats of the tune.
            List<string> pluck = new List<string>();
            foreach (string a in arps)
            {
                // The four notes of an arpeggio last two beats at .5 each, so the figure is played
                // twice to fill its bar. Up lifts it an octave, away from the pad, which lies in
                // the octave the table is written in.
                foreach (string n in a.Split(' ')) pluck.Add(Up(n) + ":.5");
                foreach (string n in a.Split(' ')) pluck.Add(Up(n) + ":.5");
            }
            Play(t, bpm, 0, Instrument.Pluck, string.Join(" ", pluck), 0.16);
            string[] pads =
            {
                "F3+A3+C4", "D3+F3+A3", "D3+F3+Bb3", "E3+G3+C4", "F3+A3+C4", "E3+A3+C4", "D3+F3+Bb3", "E3+G3+C4",
                "D3+F3+A3", "E3+A3+C4", "D3+F3+Bb3", "F3+A3+C4", "D3+G3+Bb3", "E3+G3+C4", "F3+A3+C4", "E3+G3+Bb3",
            };
            Play(t, bpm, 0, Instrument.Pad, string.Join(" ", Array.ConvertAll(pads, c => c + ":4")), 0.035, 1.0);
            List<string> bass = new List<string>();
            // A root carries no octave, so the 2 is added here, while Fifth returns a whole note:
            // "F" becomes "F2:2 C3:2", one bar. A root that Fifth doesn't list throws
            // ArgumentException.
            foreach (string r in roots) bass.Add(r + "2:2 " + Fifth(r) + ":2");
            Play(t, bpm, 0, Instrument.Bass, string.Join(" ", bass), 0.28, 0.85);
            Drums(t, bpm, 0, Repeat("k.......k.....k.", 16), 0.35);
            // Fifteen equal bars and a busier last one, sixteen in all like the other two drum
            // lines.
            Drums(t, bpm, 0, Repeat("..h...h...h...h.", 15) + " ..h...h...h.hhh.", 0.4);
            Drums(t, bpm, 0, Repeat("....c.......c...", 16), 0.18);
            Reverb(t, 0.22);
            Normalize(t, 0.8);
            return t;
        }

        // One octave up of a note such as "F3".
        private static string Up(string note)
        {
            // The octave is read from the last character alone, so the note must end in a single
            // digit. What stands before it is kept, accidentals included: "Bb2" becomes "Bb3".
            int octave = note[^1] - '0';
            return note.Substring(0, note.Length - 1) + (octave + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // The fifth above a root, in the bass octave.
        private static string Fifth(string root) => root switch
        {
            "F" => "C3", "D" => "A2", "Bb" => "F2", "C" => "G2", "A" => "E2", "G" => "D3", "E" => "B2",
            _ => throw new ArgumentException(root),
        };

        /// <summary>The team formation: thoughtful plucked arpeggios in A minor at 96, with a bell tune; eight bars.</summary>
        private static Track Formation()
        {
            // Eight bars at 96 last 20 seconds. The arpeggios, bass and pad change chord together
            // once a bar, through A minor, F, C, G, A minor, F, G and E.
            const double bpm = 96;
            Track t = Song(bpm, 8);
            string[] arps =
            {
                "A3 C4 E4 A4 E4 C4 E4 C4", "F3 A3 C4 F4 C4 A3 C4 A3", "C4 E4 G4 C5 G4 E4 G4 E4", "G3 B3 D4 G4 D4 B3 D4 B3",
                "A3 C4 E4 A4 E4 C4 E4 C4", "F3 A3 C4 F4 C4 A3 C4 A3", "G3 B3 D4 G4 D4 B3 D4 B3", "E3 G#3 B3 E4 B3 G#3 B3 G#3",
            };
            List<string> notes = new List<string>();
            // These arpeggios have eight notes each, a full bar at half a beat, so unlike the club
            // tune's they are played once and in the octave written.
            foreach (string a in arps) foreach (string n in a.Split(' ')) notes.Add(n + ":.5");
            Play(t, bpm, 0, Instrument.Pluck, string.Join(" ", notes), 0.22);
            // The closing G sharp belongs to the E chord of the last bar and pulls back to the A
            // minor on which the loop begins again.
            Play(t, bpm, 0, Instrument.Bell,
                "E5:2 A5:2 | C6:2 A5:1 F5:1 | G5:3 E5:1 | D5:2 B4:2 | E5:2 A5:2 | C6:2 D6:1 C6:1 | B5:2 G5:2 | G#5:3 r:1", 0.16);
            Play(t, bpm, 0, Instrument.Bass, "A2:4 F2:4 C3:4 G2:4 A2:4 F2:4 G2:4 E2:4", 0.3, 0.95);
            Play(t, bpm, 0, Instrument.Pad, "A3+C4+E4:4 A3+C4+F4:4 G3+C4+E4:4 G3+B3+D4:4 A3+C4+E4:4 A3+C4+F4:4 G3+B3+D4:4 G#3+B3+E4:4", 0.03, 1.0);
            Drums(t, bpm, 0, Repeat("k.......k.k.....", 8), 0.32);
            Drums(t, bpm, 0, Repeat("....s.......s...", 8), 0.22);
            Drums(t, bpm, 0, Repeat("h.h.h.h.h.h.h.h.", 8), 0.3);
            Reverb(t, 0.25);
            Normalize(t, 0.8);
            return t;
        }

        /// <summary>An ordinary match: an energetic A minor riff at 144 with driving bass and drums; eight bars.</summary>
        private static Track Match()
        {
            // Eight bars at 144 last about 13.3 seconds.
            const double bpm = 144;
            Track t = Song(bpm, 8);
            Play(t, bpm, 0, Instrument.Lead,
                "A4:.5 C5:.5 E5:.5 A5:1 G5:.5 E5:.5 C5:.5 | F5:.5 E5:.5 C5:.5 A4:1 C5:.5 F5:.5 A5:.5 | " +
                "G5:1 F5:.5 E5:.5 D5:1 B4:1 | E5:1.5 G5:.5 B5:1 G5:1 | " +
                "A5:.5 G5:.5 E5:.5 A5:1 C6:.5 B5:.5 A5:.5 | A5:.5 G5:.5 F5:.5 C5:1 F5:.5 A5:.5 C6:.5 | " +
                "B5:1 D6:1 B5:.5 G5:.5 D5:1 | E5:1 G#5:1 B5:1 E6:1", 0.19, 0.8);
            // Each bar hits on its first beat and again one and a half beats in, then rests: .5 +
            // 1 + .5 + 2 = 4. The last bar holds its second chord for 2.5 beats in place of the
            // rest, and its G sharp leads back to the opening A minor.
            Play(t, bpm, 0, Instrument.Brass,
                "A3+C4+E4:.5 r:1 A3+C4+E4:.5 r:2 | A3+C4+F4:.5 r:1 A3+C4+F4:.5 r:2 | B3+D4+G4:.5 r:1 B3+D4+G4:.5 r:2 | B3+E4+G4:.5 r:1 B3+E4+G4:.5 r:2 | " +
                "A3+C4+E4:.5 r:1 A3+C4+E4:.5 r:2 | A3+C4+F4:.5 r:1 A3+C4+F4:.5 r:2 | B3+D4+G4:.5 r:1 B3+D4+G4:.5 r:2 | B3+E4+G#4:.5 r:1 B3+E4+G#4:2.5", 0.08, 0.8);
            Play(t, bpm, 0, Instrument.SlapBass,
                Drive("A2", "A3") + " " + Drive("F2", "F3") + " " + Drive("G2", "G3") + " " + Drive("E2", "E3") + " " +
                Drive("A2", "A3") + " " + Drive("F2", "F3") + " " + Drive("G2", "G3") + " " + Drive("E2", "E3"), 0.3, 0.7);
            Drums(t, bpm, 0, Repeat("k.....k.k.....k.", 7) + " k...k...k.k.k.k.", 0.55);
            Drums(t, bpm, 0, Repeat("....s.......s...", 7) + " ....s...sTsTtTtt", 0.55);
            // The first and last bars differ from the rest, so only six are repeated: 1 + 6 + 1 =
            // 8.
            Drums(t, bpm, 0, "x.h.h.h.h.h.h.h. " + Repeat("h.h.h.h.h.h.h.h.", 6) + " hhhhhhhhhhhhhhhh", 0.35);
            Reverb(t, 0.14);
            Normalize(t, 0.85);
            return t;
        }

        /// <summary>The decisive match's introduction, played once: brass hits over rising drums in D minor; four bars.</summary>
        private static Track DecisiveIntro()
        {
            const double bpm = 150;
            // Sixteen beats at 150 are 6.4 seconds. The track is built directly because Song
            // always passes true for the loop, and this part is played once. Tempo and key match
            // DecisiveLoop, which continues it, so change them in both.
            Track t = new Track(16 * 60.0 / bpm, false);
            // The last bar holds an A major chord, whose C sharp leads into the D minor that opens
            // the loop.
            Play(t, bpm, 0, Instrument.Brass,
                "D4+F4+A4:1.5 D4+F4+A4:.5 r:1 D4+F4+A4:1 | Bb3+D4+F4:1.5 Bb3+D4+F4:.5 r:1 Bb3+D4+F4:1 | " +
                "C4+E4+G4:1.5 C4+E4+G4:.5 r:1 C4+E4+G4:1 | C#4+E4+A4:4", 0.16, 0.85);
            Play(t, bpm, 0, Instrument.Pad, "D3+A3+D4:4 Bb2+F3+D4:4 C3+G3+E4:4 A2+E3+C#4:4", 0.06, 1.0);
            Play(t, bpm, 0, Instrument.Bass, "D2:4 Bb1:4 C2:4 A1:4", 0.35, 1.0);
            Drums(t, bpm, 0, "t..t..t.t..t..t. t..t..t.t..t..t. t..t..t.t..t.TT. tTtTtTtTTTTTTTTT", 0.7);
            // The snares enter at step 56 of 64, beat 14, and fill the last 0.8 seconds before the
            // loop takes over.
            Drums(t, bpm, 0, "x............... ................ ................ ........ssssSSSS", 0.5);
            Reverb(t, 0.2);
            Normalize(t, 0.85);
            return t;
        }

        /// <summary>The decisive match's loop: an intense D minor drive at 150; eight bars.</summary>
        private static Track DecisiveLoop()
        {
            // Eight bars at 150 last 12.8 seconds, twice the introduction.
            const double bpm = 150;
            Track t = Song(bpm, 8);
            Play(t, bpm, 0, Instrument.Lead,
                "D5:.5 F5:.5 A5:1 G5:.5 F5:.5 E5:.5 F5:.5 | D5:1 Bb4:.5 D5:.5 F5:1 D5:1 | " +
                "E5:.5 G5:.5 C6:1 Bb5:.5 A5:.5 G5:.5 E5:.5 | C#5:1.5 E5:.5 A5:2 | " +
                "D6:.5 C6:.5 A5:1 F5:.5 G5:.5 A5:1 | Bb5:.5 A5:.5 F5:1 D5:1 F5:1 | " +
                "G5:.5 A5:.5 Bb5:1 D6:1 Bb5:1 | A5:1 G5:.5 F5:.5 E5:1 C#5:1", 0.19, 0.8);
            // One chord a bar, each turned into two short brass hits of .5 + 1 + .5 + 2 = 4 beats.
            // The slap bass below spells out the same roots, D Bb C A D Bb G A, and has to follow
            // any change.
            string[] chords = { "D4+F4+A4", "D4+F4+Bb4", "E4+G4+C5", "C#4+E4+A4", "D4+F4+A4", "D4+F4+Bb4", "D4+G4+Bb4", "C#4+E4+A4" };
            Play(t, bpm, 0, Instrument.Brass, string.Join(" ", Array.ConvertAll(chords, c => $"{c}:.5 r:1 {c}:.5 r:2")), 0.085, 0.8);
            Play(t, bpm, 0, Instrument.SlapBass,
                Drive("D2", "D3") + " " + Drive("Bb1", "Bb2") + " " + Drive("C2", "C3") + " " + Drive("A1", "A2") + " " +
                Drive("D2", "D3") + " " + Drive("Bb1", "Bb2") + " " + Drive("G1", "G2") + " " + Drive("A1", "A2"), 0.32, 0.7);
            Drums(t, bpm, 0, Repeat("k...k...k...k...", 7) + " k...k...k.k.k.kk", 0.55);
            Drums(t, bpm, 0, Repeat("....S.......S...", 7) + " ....S...SsSsSSSS", 0.5);
            Drums(t, bpm, 0, "x.hhh.hhh.hhh.hh " + Repeat("h.hhh.hhh.hhh.hh", 7), 0.28);
            Reverb(t, 0.14);
            Normalize(t, 0.85);
            return t;
        }

        /// <summary>Mini events: a bouncy, light G major tune at 112 with staccato marimba and claps; eight bars.</summary>
        private static Track MiniEvent()
        {
            // Eight bars at 112 last about 17.1 seconds.
            const double bpm = 112;
            Track t = Song(bpm, 8);
            Play(t, bpm, 0, Instrument.Marimba,
                "D5:.5 B4:.5 G4:.5 B4:.5 D5:1 G5:1 | E5:.5 G5:.5 E5:.5 C5:.5 E5:1 r:1 | " +
                "F#5:.5 A5:.5 F#5:.5 D5:.5 E5:.5 F#5:.5 A5:1 | G5:1 D5:1 B4:1 r:1 | " +
                "E5:.5 G5:.5 B5:.5 G5:.5 E5:1 B4:1 | C5:.5 E5:.5 G5:.5 E5:.5 C6:1 B5:1 | " +
                "A5:.5 G5:.5 F#5:.5 E5:.5 D5:.5 E5:.5 F#5:.5 A5:.5 | G5:1.5 D5:.5 G4:1 r:1", 0.32, 0.6);
            Play(t, bpm, 0, Instrument.Pluck,
                OffBeats("B3+D4+G4") + " " + OffBeats("C4+E4+G4") + " " + OffBeats("A3+D4+F#4") + " " + OffBeats("B3+D4+G4") + " " +
                OffBeats("B3+E4+G4") + " " + OffBeats("C4+E4+G4") + " " + OffBeats("A3+D4+F#4") + " " + OffBeats("B3+D4+G4"), 0.08);
            // One note to the beat, 32 in all. The bass rests on the last beat together with the
            // marimba tune, which leaves a short breath before the loop starts over; the F sharp a
            // bar earlier steps up into the G of the last bar.
            Play(t, bpm, 0, Instrument.Bass,
                "G2:1 D3:1 G2:1 D3:1 C3:1 G2:1 C3:1 G2:1 D3:1 A2:1 D3:1 A2:1 G2:1 D3:1 G2:1 B2:1 " +
                "E2:1 B2:1 E2:1 B2:1 C3:1 G2:1 C3:1 G2:1 D3:1 A2:1 D3:1 F#2:1 G2:1 D3:1 G2:1 r:1", 0.3, 0.5);
            Drums(t, bpm, 0, Repeat("k.......k.......", 8), 0.4);
            Drums(t, bpm, 0, Repeat("....c.......c...", 7) + " ....c.......c.cc", 0.35);
            Drums(t, bpm, 0, Repeat("..h...h...h...h.", 8), 0.35);
            Reverb(t, 0.18);
            Normalize(t, 0.8);
            return t;
        }

        // ---- jingles ---------------------------------------------------------------------------------

        private static Track Shot(double seconds) => new Track(seconds, false);

        /// <summary>Glad: a short rising fanfare in C.</summary>
        private static Track Glad()
        {
            const double bpm = 140;
            Track t = Shot(3.0);
            // The lengths .333, .333 and .334 add up to exactly one beat, so the long note lands
            // on the beat with the bell, which rests for 1. The longest layers take 5.5 beats,
            // about 2.36 seconds at 140, and the rest of the 3 seconds is left for the sound to
            // die away.
            Play(t, bpm, 0, Instrument.Lead, "C5:.333 E5:.333 G5:.334 C6:1.5 B5:.25 C6:.25 E6:2", 0.22, 0.9);
            Play(t, bpm, 0, Instrument.Brass, "C4+E4+G4:.333 C4+E4+G4:.333 C4+E4+G4:.334 E4+G4+C5:1.5 r:.5 E4+G4+C5:2", 0.12, 0.9);
            Play(t, bpm, 0, Instrument.Bell, "r:1 C6:2.5 E6:2", 0.12);
            Play(t, bpm, 0, Instrument.Bass, "C3:1 G2:1.5 C3:3", 0.3);
            Drums(t, bpm, 0, "k...k...k.....S.x...............", 0.5);
            Reverb(t, 0.2);
            Normalize(t, 0.8);
            return t;
        }

        /// <summary>Glad, short: three quick bright notes.</summary>
        private static Track GladMini()
        {
            const double bpm = 130;
            Track t = Shot(1.5);
            // Two beats at 130 take about 0.92 seconds of the 1.5, leaving room for the tail. The
            // bell plays the same rhythm, so the two layers strike as one.
            Play(t, bpm, 0, Instrument.Lead, "G5:.25 C6:.25 E6:1.5", 0.22, 0.9);
            Play(t, bpm, 0, Instrument.Bell, "G5:.25 C6:.25 E6+G6:1.5", 0.18);
            Reverb(t, 0.2);
            Normalize(t, 0.75);
            return t;
        }

        /// <summary>Sad: a slow falling line in A minor.</summary>
        private static Track Sad()
        {
            const double bpm = 80;
            Track t = Shot(3.4);
            // Four beats at 80 take 3.0 of the 3.4 seconds, and the pad and bass change at the
            // second beat pair, just as the tune reaches its long A.
            Play(t, bpm, 0, Instrument.SoftLead, "E5:.5 D5:.5 C5:.5 B4:.5 A4:2", 0.25, 0.95);
            Play(t, bpm, 0, Instrument.Pad, "A3+C4+E4:2 F3+A3+D4:2", 0.08, 1.0);
            Play(t, bpm, 0, Instrument.Bass, "A2:2 F2:2", 0.3, 1.0);
            Reverb(t, 0.3);
            Normalize(t, 0.7);
            return t;
        }

        /// <summary>Sad, short: a sinking "wah wah".</summary>
        private static Track SadMini()
        {
            const double bpm = 100;
            Track t = Shot(1.8);
            // The tune and the bass sink by semitones in the same rhythm, E, E flat, D over C, B,
            // B flat. That parallel slide makes the "wah wah"; altering the lengths of one alone
            // would break it.
            Play(t, bpm, 0, Instrument.Brass, "E4:.5 Eb4:.5 D4:1.5", 0.3, 0.9);
            Play(t, bpm, 0, Instrument.Bass, "C3:.5 B2:.5 Bb2:1.5", 0.2, 0.9);
            Reverb(t, 0.2);
            Normalize(t, 0.7);
            return t;
        }

        /// <summary>Victory: a proud brass fanfare with a snare roll and a cymbal.</summary>
        private static Track Victory()
        {
            const double bpm = 120;
            // The fanfare lasts ten beats, 5.0 seconds at 120, and the bell and pad end half a
            // beat later at 5.25. The track must stay longer than that for the final chord to
            // fade.
            Track t = Shot(5.6);
            Play(t, bpm, 0, Instrument.Brass,
                "G4:.333 G4:.333 G4:.334 C5:1.5 G4:.5 C5:.5 E5:.5 G5:2 E5:.5 G5:.5 C6:3", 0.2, 0.92);
            Play(t, bpm, 0, Instrument.Lead, "r:1 C5:1.5 G4:.5 C5:.5 E5:.5 G5:2 E5:.5 G5:.5 C6:3", 0.12, 0.92);
            Play(t, bpm, 0, Instrument.Bell, "r:4.5 E5+G5+C6:1 r:2 C6+E6+G6:3", 0.12);
            Play(t, bpm, 0, Instrument.Pad, "C4+E4+G4:4.5 E4+G4+C5:1 r:2 E4+G4+C5:3", 0.05, 1.0);
            Play(t, bpm, 0, Instrument.Bass, "C3:1 C3:1.5 G2:.5 C3:.5 E3:.5 G2:2 C3:1 C2:3", 0.3);
            Drums(t, bpm, 0, "k...k...k.......ssssssssSSSSSSSSk.......................", 0.5);
            Drums(t, bpm, 0, "................................x.......................", 0.6);
            Reverb(t, 0.22);
            Normalize(t, 0.8);
            return t;
        }

        // ---- effects ---------------------------------------------------------------------------------

        /// <summary>The cursor and confirm blip: two quick clean tones.</summary>
        private static Track Decide()
        {
            Track t = Shot(0.13);
            t.Add(0, Tone(Wave.Square, 1318.5, 0.035, new Env(0.001, 0.02, 0.5, 0.01), 3500), 0.3);
            // The second tone is a fifth above the first and starts 0.04 seconds in, just after
            // the first one's 0.035, so the two are heard as a step and not as a chord.
            t.Add(0.04, Tone(Wave.Square, 1975.5, 0.05, new Env(0.001, 0.03, 0.4, 0.03), 3500), 0.3);
            Normalize(t, 0.6);
            return t;
        }

        /// <summary>A crowd's cheer: many voices rising together over a roar of noise.</summary>
        private static Track Cheer()
        {
            const double len = 2.4;
            Track t = Shot(len);
            int n = t.Length;
            float[] roar = new float[n];
            // The state of the filter, carried from sample to sample; resetting it inside the loop
            // would undo the filtering.
            double low = 0, band = 0;
            // The coefficient of a state-variable filter centred on 900 Hz. It is constant here,
            // so it is worked out once, whereas Swish moves its centre and computes it for each
            // sample.
            double f = 2 * Math.Sin(Math.PI * 900 / RATE);
            for (int i = 0; i < n; i++)
            {
                double x = Noise();
                // The high part is taken from the previous low and band, then band is updated, and
                // low uses the new band; the order is part of the filter. The 0.9 is the damping:
                // a smaller factor narrows the band and makes it ring more.
                double high = x - low - 0.9 * band;
                band += f * high;
                low += f * band;
                double time = i / (double)RATE;
                // Rises over the first 0.35 seconds, holds, and falls in a straight line over the
                // last 0.9: at 1.95 seconds it is (2.4 - 1.95) / 0.9 = 0.5. The Max keeps the
                // factor from going below zero.
                double env = Math.Min(1, time / 0.35) * (time > len - 0.9 ? Math.Max(0, (len - time) / 0.9) : 1);
                // The sine makes the roar swell between 0.6 and 1.0 of its strength about three
                // times a second, so that it doesn't sound like steady hiss.
                roar[i] = (float)(band * env * (0.8 + 0.2 * Math.Sin(2 * Math.PI * 3.1 * time)));
            }
            t.Add(0, roar, 0.5);
            for (int v = 0; v < 14; v++)
            {
                // With Noise between -1 and 1, the pitch falls between 220 and 580 Hz, the start
                // between 0 and 0.3 seconds and the hold between 1.2 and 1.8. The spread turns
                // fourteen equal tones into a crowd. The draws come from the seeded sequence, so
                // their order is part of the result.
                double pitch = 220 + (Noise() + 1) * 180;
                double start = (Noise() + 1) * 0.15;
                double hold = 1.2 + (Noise() + 1) * 0.3;
                float[] voice = Tone(Wave.Saw, pitch, hold, new Env(0.15, 0.3, 0.7, 0.5), 1400, 0.012, 0.85, 0.3);
                t.Add(start, voice, 0.05);
            }
            Normalize(t, 0.75);
            return t;
        }

        /// <summary>The referee's whistle: a short and a long trilling blast.</summary>
        private static Track Whistle()
        {
            Track t = Shot(0.85);
            t.Add(0, WhistleBlast(0.12), 1);
            // The short blast is over at 0.15 seconds with its fade, which leaves a gap of 0.05
            // before the long one; that one ends at 0.73, inside the track.
            t.Add(0.2, WhistleBlast(0.5), 1);
            Normalize(t, 0.75);
            return t;
        }

        /// <summary>
        /// Builds one blast as a sine whose pitch and loudness both follow a 28 Hz trill, with a
        /// little noise for breath. The result is 0.03 seconds longer than asked, to hold the fade
        /// after the blast.
        /// </summary>
        private static float[] WhistleBlast(double seconds)
        {
            int n = (int)((seconds + 0.03) * RATE);
            float[] o = new float[n];
            double phase = 0;
            for (int i = 0; i < n; i++)
            {
                double time = i / (double)RATE;
                double trill = 0.5 + 0.5 * Math.Sin(2 * Math.PI * 28 * time);
                // The trill runs from 0 to 1, so the pitch moves between 2850 and about 2884 Hz.
                double fr = 2850 * (1 + 0.012 * trill);
                // The phase is summed in cycles, sample by sample, because the frequency keeps
                // changing. Multiplying the current frequency by the time instead would make the
                // phase jump and distort the tone.
                phase += fr / RATE;
                // A rise of 0.01 seconds and a fall of 0.03 keep the blast from starting or
                // stopping with a click.
                double env = Math.Min(1, time / 0.01) * (time > seconds ? Math.Max(0, 1 - (time - seconds) / 0.03) : 1);
                o[i] = (float)((Math.Sin(2 * Math.PI * phase) * (0.7 + 0.3 * trill) + Noise() * 0.06) * env);
            }
            return o;
        }

        /// <summary>A sparkle: a fast rising run of bell notes.</summary>
        private static Track Sparkle()
        {
            Track t = Shot(0.75);
            string[] run = { "C6", "E6", "G6", "C7", "E7" };
            // The notes start 0.045 seconds apart, the last at 0.18, each while the one before
            // still sounds, so the run blurs into a shimmer.
            for (int i = 0; i < run.Length; i++) t.Add(i * 0.045, Note(Instrument.Bell, Freq(run[i]), 0.1), 0.25);
            Reverb(t, 0.25);
            Normalize(t, 0.6);
            return t;
        }

        /// <summary>A glint: one high shimmering note.</summary>
        private static Track Glint()
        {
            Track t = Shot(0.6);
            t.Add(0, Note(Instrument.Bell, Freq("G6"), 0.2), 0.3);
            t.Add(0.06, Note(Instrument.Bell, Freq("D7"), 0.2), 0.2);
            Reverb(t, 0.25);
            Normalize(t, 0.55);
            return t;
        }

        /// <summary>A miss: a falling "pew".</summary>
        private static Track Miss()
        {
            Track t = Shot(0.4);
            t.Add(0, Tone(Wave.Square, 220, 0.3, new Env(0.005, 0.05, 0.8, 0.06), 1800, 0, 2.6, 0.3), 0.4);
            Normalize(t, 0.6);
            return t;
        }

        /// <summary>A refusal: two low buzzes.</summary>
        private static Track Bu()
        {
            Track t = Shot(0.3);
            t.Add(0, Tone(Wave.Square, 155.6, 0.08, new Env(0.002, 0.02, 0.8, 0.02), 1200), 0.5);
            // A semitone below the first buzz, and started at 0.13 seconds, after the first one's
            // 0.08, so that the two stay apart.
            t.Add(0.13, Tone(Wave.Square, 146.8, 0.12, new Env(0.002, 0.02, 0.8, 0.03), 1200), 0.5);
            Normalize(t, 0.6);
            return t;
        }

        /// <summary>A level-up: a quick arpeggio up to a ringing chord.</summary>
        private static Track LevelUp()
        {
            Track t = Shot(1.3);
            string[] run = { "C5", "E5", "G5", "C6", "E6", "G6" };
            // Six notes 0.06 seconds apart, the last starting at 0.30; the chord below waits until
            // 0.38 so that the run is finished first. A longer run needs a later chord.
            for (int i = 0; i < run.Length; i++) t.Add(i * 0.06, Tone(Wave.Pulse25, Freq(run[i]), 0.05, new Env(0.002, 0.03, 0.6, 0.03), 3500), 0.2);
            foreach (string c in new[] { "C6", "E6", "G6" }) t.Add(0.38, Note(Instrument.Bell, Freq(c), 0.6), 0.15);
            Reverb(t, 0.2);
            Normalize(t, 0.65);
            return t;
        }

        /// <summary>A notice: a two-tone door chime.</summary>
        private static Track PingPong()
        {
            Track t = Shot(1.1);
            t.Add(0, Note(Instrument.Bell, Freq("E6"), 0.3), 0.3);
            t.Add(0.28, Note(Instrument.Bell, Freq("C6"), 0.5), 0.3);
            Reverb(t, 0.2);
            Normalize(t, 0.6);
            return t;
        }

        /// <summary>Demolition: a rumble with falling rubble.</summary>
        private static Track Destruct()
        {
            const double len = 1.1;
            Track t = Shot(len);
            int n = t.Length;
            float[] rumble = new float[n];
            double lp = 0;
            for (int i = 0; i < n; i++)
            {
                double time = i / (double)RATE;
                // A one-pole low-pass: each step moves 4% of the way towards a new noise value,
                // which leaves only the low rumble. A larger factor lets more of the hiss through.
                lp += 0.04 * (Noise() - lp);
                // The factor 4 makes up for the level the low-pass takes away. The rumble swells
                // in over 0.02 seconds and then decays, down to about 6% at the end of the 1.1
                // seconds.
                rumble[i] = (float)(lp * 4 * Math.Exp(-time * 2.5) * Math.Min(1, time / 0.02));
            }
            t.Add(0, rumble, 0.8);
            t.Add(0, Kick(1), 0.7);
            // Nine pieces of rubble fall at random moments, between 0.08 and 0.78 seconds with
            // Noise between -1 and 1, so they begin after the first impact and before the rumble
            // is gone.
            for (int k = 0; k < 9; k++) t.Add(0.08 + (Noise() + 1) * 0.35, Snare(0.4, 0.08), 0.35);
            Normalize(t, 0.75);
            return t;
        }

        /// <summary>Money: a bright coin, a short note and a ringing higher one.</summary>
        private static Track Coin()
        {
            Track t = Shot(0.55);
            t.Add(0, Tone(Wave.Square, Freq("B5"), 0.06, new Env(0.001, 0.02, 0.8, 0.01), 4000), 0.3);
            // A fourth higher, starting 0.07 seconds in, just after the first note's 0.06.
            t.Add(0.07, Tone(Wave.Square, Freq("E6"), 0.1, new Env(0.001, 0.1, 0.5, 0.3), 4000), 0.3);
            Normalize(t, 0.6);
            return t;
        }

        /// <summary>A soft jelly pop.</summary>
        private static Track Purin()
        {
            Track t = Shot(0.22);
            t.Add(0, Tone(Wave.Sine, 880, 0.12, new Env(0.003, 0.05, 0.6, 0.06), 6000, 0, 0.45, 0.08), 0.6);
            Normalize(t, 0.6);
            return t;
        }

        /// <summary>A rushing "whoosh": noise through a band that sweeps up and down.</summary>
        private static Track Whoosh(double len, double f0, double f1, double peakAt)
        {
            // The track is 0.05 seconds longer than the swish. The passes and the plain shot
            // differ only in the arguments given in Make: id 23 sweeps from 350 to 1600 Hz and
            // back in 0.45 seconds, with its peak halfway.
            Track t = Shot(len + 0.05);
            t.Add(0, Swish(len, f0, f1, peakAt), 1);
            Normalize(t, 0.55);
            return t;
        }

        /// <summary>
        /// Filters noise through a band whose centre starts at f0, reaches f1 at the fraction
        /// peakAt of the length, and returns to f0. With f1 below f0, as in Cut and the goals, the
        /// band dips instead of rising.
        /// </summary>
        private static float[] Swish(double len, double f0, double f1, double peakAt)
        {
            int n = (int)(len * RATE);
            float[] o = new float[n];
            double low = 0, band = 0;
            for (int i = 0; i < n; i++)
            {
                double p = i / (double)n;
                // A triangle from 0 up to 1 at peakAt and back towards 0. With peakAt at 0.15 it
                // is 0.5 at p = 0.075 and again at p = 0.575.
                double shape = p < peakAt ? p / peakAt : (1 - p) / (1 - peakAt);
                // Halfway up the triangle, a sweep from 2500 to 900 Hz is centred on 1700.
                double fc = f0 + (f1 - f0) * shape;
                // Recomputed for each sample because the centre moves. This kind of filter becomes
                // unstable as the centre gets high against the sample rate, so raise f0 and f1
                // with care.
                double f = 2 * Math.Sin(Math.PI * fc / RATE);
                double x = Noise();
                double high = x - low - 0.5 * band;
                band += f * high;
                low += f * band;
                // The loudness follows the square of the triangle, 0.25 at the halfway point, so
                // the sound is strongest where the band is at f1 and fades to nothing at both ends
                // without a click.
                o[i] = (float)(band * shape * shape);
            }
            return o;
        }

        /// <summary>A ball slapped into hands.</summary>
        private static Track Slap(double level)
        {
            Track t = Shot(0.14);
            t.Add(0, Thump(170, 0.1), level);
            t.Add(0, Snare(0.5, 0.05), 0.4 * level);
            Normalize(t, 0.6);
            return t;
        }

        /// <summary>
        /// A sine that drops in pitch as it dies away, the body of the slaps, catches and blocks.
        /// </summary>
        private static float[] Thump(double freq, double len)
        {
            int n = (int)(len * RATE);
            float[] o = new float[n];
            double phase = 0;
            for (int i = 0; i < n; i++)
            {
                double time = i / (double)RATE;
                // The pitch slides to 60% of where it began: 170 Hz ends near 102 over the given
                // length. As in the whistle, the phase is summed because the frequency changes.
                phase += freq * (1 - 0.4 * time / len) / RATE;
                // The decay depends on time and not on len: about 5% is left after 0.1 seconds. A
                // much shorter len would therefore cut the sound off audibly.
                o[i] = (float)(Math.Sin(2 * Math.PI * phase) * Math.Exp(-time * 30));
            }
            return o;
        }

        /// <summary>A steal: a sharp high swipe and a slap.</summary>
        private static Track Cut()
        {
            Track t = Shot(0.25);
            t.Add(0, Swish(0.14, 3000, 1200, 0.2), 1);
            // The slap comes at 0.1 seconds, while the 0.14 second swipe is still fading, so the
            // two join into one movement.
            t.Add(0.1, Thump(200, 0.1), 0.6);
            Normalize(t, 0.6);
            return t;
        }

        /// <summary>A catch: a soft "pamp".</summary>
        private static Track Catch()
        {
            Track t = Shot(0.13);
            t.Add(0, Thump(140, 0.1), 1);
            t.Add(0, Hat(0.3, 0.03), 0.5);
            Normalize(t, 0.55);
            return t;
        }

        /// <summary>A blocked shot: a slap and a thud, the strong one with a rattle.</summary>
        private static Track Block(bool strong)
        {
            // The strong block needs the longer track for the kick at 0.05 and the second snare at
            // 0.12 seconds, which the plain one leaves out. It also uses a lower thump, 95 instead
            // of 120 Hz, for more weight.
            Track t = Shot(strong ? 0.4 : 0.22);
            t.Add(0, Snare(0.8, 0.09), 0.7);
            t.Add(0, Thump(strong ? 95 : 120, 0.18), 1);
            if (strong)
            {
                t.Add(0.05, Kick(0.8), 0.6);
                t.Add(0.12, Snare(0.4, 0.1), 0.3);
            }
            Normalize(t, strong ? 0.75 : 0.65);
            return t;
        }

        /// <summary>The game buzzer: a loud, rough low tone.</summary>
        private static Track Buzzer()
        {
            Track t = Shot(1.2);
            t.Add(0, Tone(Wave.Square, 196, 1.05, new Env(0.005, 0.05, 0.95, 0.08), 2200), 0.4);
            // A semitone above the square tone. The two pitches lie 11.7 Hz apart and beat against
            // each other, which gives the buzzer its roughness; tuning them alike would smooth it
            // out.
            t.Add(0, Tone(Wave.Saw, 207.7, 1.05, new Env(0.005, 0.05, 0.95, 0.08), 1800), 0.25);
            Normalize(t, 0.75);
            return t;
        }

        /// <summary>A shot with spin: a rising swish with a faint flutter.</summary>
        private static Track Shoot2()
        {
            Track t = Shot(0.3);
            float[] s = Swish(0.25, 600, 2400, 0.35);
            // Scales the finished swish by a factor between 0.5 and 1.0, thirty times a second.
            // The product is a double before it is divided by RATE, so no fraction is lost.
            for (int i = 0; i < s.Length; i++) s[i] *= (float)(0.75 + 0.25 * Math.Sin(2 * Math.PI * 30 * i / RATE));
            t.Add(0, s, 1);
            Normalize(t, 0.55);
            return t;
        }

        /// <summary>The ball through the net: a swish and a chime.</summary>
        private static Track GoalScore()
        {
            Track t = Shot(0.9);
            // Goal2, Goal3 and Dunk use a swish with these same arguments as the sound of the net,
            // so change it in all four to keep them alike.
            t.Add(0, Swish(0.3, 2500, 900, 0.15), 0.8);
            t.Add(0.08, Note(Instrument.Bell, Freq("C6"), 0.3), 0.25);
            Reverb(t, 0.15);
            Normalize(t, 0.65);
            return t;
        }

        /// <summary>Two points: the swish and a rising two-note chime.</summary>
        private static Track Goal2()
        {
            Track t = Shot(1.0);
            t.Add(0, Swish(0.3, 2500, 900, 0.15), 0.8);
            t.Add(0.08, Note(Instrument.Bell, Freq("G5"), 0.15), 0.25);
            t.Add(0.2, Note(Instrument.Bell, Freq("C6"), 0.4), 0.25);
            Reverb(t, 0.15);
            Normalize(t, 0.65);
            return t;
        }

        /// <summary>Three points: the swish, a three-note chime and a burst of cheering.</summary>
        private static Track Goal3()
        {
            Track t = Shot(1.4);
            t.Add(0, Swish(0.3, 2500, 900, 0.15), 0.8);
            string[] run = { "C6", "E6", "G6" };
            for (int i = 0; i < run.Length; i++) t.Add(0.08 + i * 0.1, Note(Instrument.Bell, Freq(run[i]), 0.3), 0.22);
            // Builds a whole cheer only to cut a piece from it. It draws on this sound's seed,
            // after the swish has taken its share, so the crowd differs from the one in Cheer's
            // own file.
            Track cheer = Cheer();
            float[] burst = new float[(int)(1.1 * RATE)];
            // Skips the first 0.3 seconds, where the cheer is still rising, and takes the next
            // 1.1. The piece ends at 1.4 of the cheer's 2.4 seconds; a longer one must stay within
            // that, or Array.Copy throws.
            Array.Copy(cheer.Data, (int)(0.3 * RATE), burst, 0, burst.Length);
            // Fades the piece in a straight line to almost nothing, since it is cut from the
            // middle of the cheer and would otherwise stop abruptly. The cast keeps the division
            // from being done in integers, which would give 0 throughout.
            for (int i = 0; i < burst.Length; i++) burst[i] *= (float)Math.Max(0, 1 - i / (double)burst.Length);
            // Starts at 0.25 seconds, under the chime, and ends at 1.35, just inside the 1.4
            // second track.
            t.Add(0.25, burst, 0.35);
            Reverb(t, 0.15);
            Normalize(t, 0.7);
            return t;
        }

        /// <summary>A dunk: the rim's clang, a thud and the net.</summary>
        private static Track Dunk()
        {
            Track t = Shot(1.0);
            float[] rim = Struck(590, 1, 5, new[] { (1.0, 1.0, 1.0), (1.93, 0.6, 1.3), (3.04, 0.4, 1.8), (4.3, 0.2, 2.5) }, 0.6);
            t.Add(0, rim, 0.4);
            t.Add(0, Kick(1), 0.6);
            // The net follows the rim and the kick by 0.05 seconds, so the impact is heard first.
            t.Add(0.05, Swish(0.3, 2500, 900, 0.15), 0.6);
            Reverb(t, 0.15);
            Normalize(t, 0.75);
            return t;
        }
    }
}
