#!/usr/bin/env bash
# Makes the game's sounds as Ogg Vorbis in content/sound/. Run it again after changing a note; the results
# are committed, so the build needs neither sox nor this script.
#
# Every sound of the sound set (its ids and file names are tools/sound/GameSounds.cs) is synthesised by the
# tools' own synthesiser ("Tools sounds", tools/sound/Synth.cs) as WAV and encoded with sox. The music
# loops are exact bars, so they loop without a seam.
#
# Two demonstration sounds of the host's drawing demo are made here with sox's own synthesiser:
#   bgm_demo.ogg  an 8-second loop: plucked arpeggios over C, Am, F, G with a soft bass
#   se_demo.ogg   a short two-note chime for a button press
set -eu
if ! command -v sox >/dev/null 2>&1; then
  echo "make-sounds.sh needs sox with its Ogg Vorbis support: sudo apt-get install sox libsox-fmt-base" >&2
  exit 1
fi
cd "$(dirname "$0")/../.."
out=content/sound
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
mkdir -p "$out"
rate=22050

# ---- the game's sounds ------------------------------------------------------------------------------
dotnet run --project tools -v q -- sounds "$tmp/game"
for wav in "$tmp"/game/*.wav; do
  name=$(basename "$wav" .wav)
  sox "$wav" -C 3 "$out/$name.ogg"
done

# ---- the drawing demo's sounds ------------------------------------------------------------------------
note() { # name length file: one plucked note with a quick fade
  sox -n -r $rate -c 1 "$3" synth "$2" pluck "$1" fade 0 "$2" 0.08 vol 0.5
}
bass() { # name length file: a soft sine bass note
  sox -n -r $rate -c 1 "$3" synth "$2" sine "$1" fade 0.02 "$2" 0.2 vol 0.25
}

# Four chords, each two bars of eighth-note arpeggios (0.25 s a note, eight notes a chord = 2 s).
chords=("C4 E4 G4 C5 G4 E4 G4 E4:C3" "A3 C4 E4 A4 E4 C4 E4 C4:A2" "F3 A3 C4 F4 C4 A3 C4 A3:F2" "G3 B3 D4 G4 D4 B3 D4 F4:G2")
arp=(); low=()
i=0
for c in "${chords[@]}"; do
  notes=${c%%:*}; root=${c##*:}
  for n in $notes; do
    f="$tmp/a$i.wav"; note "$n" 0.25 "$f"; arp+=("$f"); i=$((i + 1))
  done
  f="$tmp/b$i.wav"; bass "$root" 2 "$f"; low+=("$f")
done
sox "${arp[@]}" "$tmp/arp.wav"
sox "${low[@]}" "$tmp/bass.wav"
sox -m "$tmp/arp.wav" "$tmp/bass.wav" -C 2 "$out/bgm_demo.ogg" norm -3

sox -n -r $rate -c 1 "$tmp/s1.wav" synth 0.09 sine E6 fade 0 0.09 0.03
sox -n -r $rate -c 1 "$tmp/s2.wav" synth 0.18 sine B6 fade 0 0.18 0.12
sox "$tmp/s1.wav" "$tmp/s2.wav" -C 2 "$out/se_demo.ogg" norm -4
echo "wrote the sounds into $out"
