#!/usr/bin/env bash
# Makes every sound of the game into content/sounds/ as 16-bit PCM WAV, mono, 22050 Hz.
# Needs espeak-ng and sox (apt-get install -y espeak-ng sox); players need neither.
set -euo pipefail

RATE=22050
OUT="$(cd "$(dirname "$0")/.." && pwd)/content/sounds"
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT
mkdir -p "$OUT"

FORMAT=(-r "$RATE" -c 1 -b 16 -e signed-integer)

# Writes a sound made by sox's synth: silence generator, then the effects given.
synth() {
  local file="$1"
  shift
  sox -r "$RATE" -c 1 -n "${FORMAT[@]}" "$file" "$@"
}

# The hero's voice: espeak-ng speaks, sox lifts the pitch, adds a little room, and levels it.
voice() {
  local file="$1" words="$2" speed="$3" cents="$4"
  shift 4
  espeak-ng -v en-us+m3 -s "$speed" -p 75 -a 100 -w "$WORK/raw.wav" "$words"
  sox "$WORK/raw.wav" "${FORMAT[@]}" "$WORK/voice.wav" gain -10 pitch "$cents" "$@" highpass 120 reverb 25 40 60 \
    silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse
  # The trimmed length is known only once written, so the fade takes a second pass.
  sox "$WORK/voice.wav" "$file" fade q 0.01 -0 0.08 norm -2
}

alarm() {
  synth "$WORK/up.wav" synth 0.375 sine 650:1250 synth 0.375 square mix 650:1250 gain -12
  synth "$WORK/down.wav" synth 0.375 sine 1250:650 synth 0.375 square mix 1250:650 gain -12
  sox "$WORK/up.wav" "$WORK/down.wav" "$WORK/up.wav" "$WORK/down.wav" "$OUT/alarm.wav" \
    lowpass 4000 fade q 0.02 -0 0.08 norm -8
}

plank_knock() {
  synth "$WORK/tone.wav" synth 0.16 sine 380 synth 0.16 sine mix 610 gain -3 fade l 0 0.16 0.155
  synth "$WORK/tap.wav" synth 0.04 pinknoise gain -3 fade l 0 0.04 0.04 bandpass 1400 800h
  sox -m "$WORK/tone.wav" "$WORK/tap.wav" "$OUT/plank_knock.wav" trim 0 0.16 fade q 0.002 -0 0.02 norm -3
}

ground_knock() {
  synth "$WORK/body.wav" synth 0.38 sine 85:38 gain -3 fade l 0 0.38 0.36
  synth "$WORK/dirt.wav" synth 0.38 brownnoise gain -3 lowpass 260 fade l 0 0.38 0.34
  sox -m "$WORK/body.wav" "$WORK/dirt.wav" "$OUT/ground_knock.wav" fade q 0.003 -0 0.05 norm -3
}

meteor_impact() {
  synth "$WORK/rumble.wav" synth 1.6 brownnoise gain -3 lowpass 420 overdrive 8 fade l 0 1.6 1.5
  synth "$WORK/drop.wav" synth 1.6 sine 110:30 gain -3 fade l 0 1.6 1.45
  synth "$WORK/crack.wav" synth 0.08 whitenoise gain -3 fade l 0 0.08 0.08 lowpass 3000
  sox -m "$WORK/rumble.wav" "$WORK/drop.wav" "$WORK/crack.wav" "$WORK/boom.wav" gain -6 reverb 40 50 80
  # After reverb sox misjudges the length, so the closing fade reads the written file.
  sox "$WORK/boom.wav" "$OUT/meteor_impact.wav" fade q 0.002 -0 0.3 norm -2
}

click() {
  synth "$WORK/snap.wav" synth 0.035 sine 1900 synth 0.035 square mix 950 fade l 0 0.035 0.034 gain -6
  sox "$WORK/snap.wav" "$OUT/click.wav" highpass 300 norm -4
}

gong() {
  # Three inharmonic partials that die away slowly, a soft strike on top and a slow shimmer.
  synth "$WORK/ring.wav" synth 2.2 sine 196 synth 2.2 sine mix 287 synth 2.2 sine mix 413 gain -6 tremolo 4.5 25 fade l 0 2.2 2.1
  synth "$WORK/strike.wav" synth 0.06 pinknoise gain -6 lowpass 1800 fade l 0 0.06 0.06
  sox -m "$WORK/ring.wav" "$WORK/strike.wav" "$OUT/gong.wav" fade q 0.003 -0 0.4 norm -3
}

# ---- the menu tune: 8 bars at 125 beats a minute, every note a whole number of samples --------
EIGHTH=5292 # 0.24 s at 22050 Hz

note() {
  # note FILE WAVE SEMITONES-FROM-A440 EIGHTHS VOLUME-DB ; "r" as the pitch is a rest
  local file="$1" wave="$2" pitch="$3" eighths="$4" gain="$5"
  local samples=$((EIGHTH * eighths))
  if [[ "$pitch" == r ]]; then
    synth "$file" synth "${samples}s" sine 0 vol 0
  else
    synth "$file" synth "${samples}s" "$wave" "%$pitch" fade q 0.008 "${samples}s" 0.09 gain "$gain"
  fi
}

# track NAME WAVE VOLUME "PITCH:EIGHTHS ..."
track() {
  local name="$1" wave="$2" gain="$3" notes="$4"
  local i=0 parts=()
  for n in $notes; do
    note "$WORK/$name-$i.wav" "$wave" "${n%%:*}" "${n##*:}" "$gain"
    parts+=("$WORK/$name-$i.wav")
    i=$((i + 1))
  done
  sox "${parts[@]}" "$WORK/$name.wav"
}

menu_music() {
  # Bars: C G Am F C G F G, melody in quarter and eighth notes.
  track melody triangle -10 "7:2 10:2 7:2 3:2 5:2 2:1 5:1 10:4 3:2 7:2 12:2 10:2 8:2 7:2 5:2 3:2 \
    7:1 8:1 10:2 15:2 10:2 2:2 5:2 10:2 8:2 12:2 10:2 8:2 5:2 5:2 7:1 5:1 2:2 -2:2"
  local bass="" root
  for root in -21 -26 -24 -28 -21 -26 -28 -26; do
    bass+="$root:2 $((root + 7)):2 $((root + 12)):2 $((root + 7)):2 "
  done
  track bass triangle -8 "$bass"
  local arp="" chord
  for chord in "-9 -5 -2" "-14 -10 -7" "-12 -9 -5" "-16 -12 -9" "-9 -5 -2" "-14 -10 -7" "-16 -12 -9" "-14 -10 -7"; do
    read -r a b c <<<"$chord"
    arp+="r:1 $((a + 12)):1 $((b + 12)):1 $((c + 12)):1 r:1 $((b + 12)):1 $((c + 12)):1 $((a + 24)):1 "
  done
  track arp sine -14 "$arp"
  local beat="" hats="" bar
  for bar in 1 2 3 4 5 6 7 8; do
    beat+="kick:2 r:2 kick:2 r:2 "
    hats+="r:1 hat:1 r:1 hat:1 r:1 hat:1 r:1 hat:1 "
  done
  # Each hit is padded with silence to fill its slot exactly.
  synth "$WORK/kick-hit.wav" synth 4410s sine 120:45 fade l 0 4410s 4400s gain -6
  sox "$WORK/kick-hit.wav" "$WORK/kick.wav" pad 0 "$((EIGHTH * 2 - 4410))s"
  synth "$WORK/hat-hit.wav" synth 1100s whitenoise gain -22 highpass 6000 fade l 0 1100s 1090s
  sox "$WORK/hat-hit.wav" "$WORK/hat.wav" pad 0 "$((EIGHTH - 1100))s"
  drum_track kicks "$beat"
  drum_track hats "$hats"
  sox -m "$WORK/melody.wav" "$WORK/bass.wav" "$WORK/arp.wav" "$WORK/kicks.wav" "$WORK/hats.wav" "$WORK/mix.wav" lowpass 6000 norm -1
  local rms_db gain_db
  rms_db=$(sox "$WORK/mix.wav" -n stat 2>&1 | awk '/RMS +amplitude/ { printf "%.2f", 20 * log($3) / log(10) }')
  gain_db=$(awk -v r="$rms_db" 'BEGIN { printf "%.2f", -14 - r }')
  sox "$WORK/mix.wav" "$OUT/menu_music.wav" gain "$gain_db"
}

drum_track() {
  local name="$1" hits="$2" i=0 parts=()
  for h in $hits; do
    local kind="${h%%:*}" eighths="${h##*:}"
    if [[ "$kind" == r ]]; then
      note "$WORK/$name-$i.wav" sine r "$eighths" 0
    else
      cp "$WORK/$kind.wav" "$WORK/$name-$i.wav"
    fi
    parts+=("$WORK/$name-$i.wav")
    i=$((i + 1))
  done
  sox "${parts[@]}" "$WORK/$name.wav"
}

alarm
voice "$OUT/scream.wav" "Aaaaaaaaah!" 90 400 tremolo 7 30
voice "$OUT/hurt.wav" "Ouch!" 150 350
voice "$OUT/cheer.wav" "Woo hoo!" 140 350
plank_knock
ground_knock
meteor_impact
click
gong
menu_music

for f in "$OUT"/*.wav; do
  printf '%s: %s s\n' "$(basename "$f")" "$(soxi -D "$f")"
done
