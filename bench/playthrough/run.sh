#!/usr/bin/env bash
# Play-through benchmark: every level's solution script (tests/solutions/level-NNN.jsonl) back to back in one
# window, at the clock's pace as a player would play (KNOTWIT_BENCH_REAL_TIME=1), drawn as free play draws;
# next to the empty Raylib-cs window (same size and hints) clearing at 60 frames a second for the same time,
# alternating. Prints the CPU of each (% of a core, from the first level to the end), their ratio, the
# game's resident memory at the first level, at its highest and at the end, and the share of the window's
# pixels its frames put on screen.
# Needs a display; without one it runs itself under Xvfb.
#   bench/playthrough/run.sh [runs] [first-level] [last-level]   (default 1 run of levels 1 to 90)
# KNOTWIT_BENCH_GAME_ARGS adds game options; KNOTWIT_BENCH_CPUS=12-14 pins both programs to those cores;
# KNOTWIT_BENCH_NO_BUILD=1 uses what is built; KNOTWIT_BENCH_GAME=path measures another build of the game
# (for example artifacts/publish/knotwit); KNOTWIT_BENCH_RSS_LOG=file keeps the memory samples (seconds, MB).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
. "$here/../window-bench.sh"
bench_display "$0" "$@"

runs="${1:-1}"
first="${2:-1}"
last="${3:-999}"
empty_hints=
case " ${KNOTWIT_BENCH_GAME_ARGS:-} " in *" --antialias msaa "*|*" --antialias=msaa "*) empty_hints=msaa ;; esac
bench_build
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
# Measured from here on: the first level is open and drawn.
settle=3

script="$work/playthrough.jsonl"
: > "$script"
for f in "$root"/tests/solutions/level-[0-9][0-9][0-9].jsonl; do
  n=$(basename "$f" .jsonl); n=$((10#${n#level-}))
  [ "$n" -ge "$first" ] && [ "$n" -le "$last" ] || continue
  grep -v -e '^//' -e '^[[:space:]]*$' -e '"snapshot"' "$f" >> "$script"
done
echo '{"wait": 2}' >> "$script"

cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat" 2>/dev/null || echo 0; }
rss_kb() { awk '/^VmRSS/ {print $2}' "/proc/$1/status" 2>/dev/null || echo 0; }
now_ms() { echo $(( $(date +%s%N) / 1000000 )); }

# Plays the script; prints "cpu% seconds first-MB peak-MB end-MB share".
play() {
  local out="$work/game.out" samples="$work/rss.txt" data="$work/data-$1"
  mkdir -p "$data"
  : > "$samples"
  # shellcheck disable=SC2086
  KNOTWIT_BENCH_REAL_TIME=1 KNOTWIT_BENCH_PRESENTED=1 "${pin[@]}" "$game" --window ${size_w}x${size_h} \
    --data-dir "$data" --seed 3 --ads instant --log-level warning --script "$script" ${KNOTWIT_BENCH_GAME_ARGS:-} > "$out" 2>&1 &
  local pid=$! start a b t0 t1 kb=0 firstkb=0 lastkb=0 peak=0 lastticks=0
  start=$(now_ms)
  sleep "$settle"
  a=$(cpu_ticks $pid); t0=$(now_ms); firstkb=$(rss_kb $pid)
  while kill -0 $pid 2>/dev/null; do
    kb=$(rss_kb $pid); [ "${kb:-0}" -gt 0 ] || break
    b=$(cpu_ticks $pid); [ "$b" -gt 0 ] && { lastticks=$b; t1=$(now_ms); lastkb=$kb; }
    [ "$kb" -gt "$peak" ] && peak=$kb
    echo "$(( ($(now_ms) - start) / 1000 )) $(( kb / 1024 ))" >> "$samples"
    sleep 0.5
  done
  wait $pid || { echo "the play-through failed:" >&2; tail -20 "$out" >&2; exit 1; }
  [ -n "${KNOTWIT_BENCH_RSS_LOG:-}" ] && cp "$samples" "${KNOTWIT_BENCH_RSS_LOG}.$1"
  local share
  share=$(sed -n 's/^presented-share \([0-9.]*\).*/\1/p' "$out" | tail -1)
  awk -v a="$a" -v b="$lastticks" -v t="$ticks" -v t0="$t0" -v t1="$t1" -v f="$firstkb" -v p="$peak" -v e="$lastkb" -v sh="${share:-0}" \
    'BEGIN { s = (t1 - t0) / 1000; printf "%.1f %.1f %.1f %.1f %.1f %s\n", (b - a) / t / s * 100, s, f / 1024, p / 1024, e / 1024, sh }'
}

# The empty window for SECONDS after the same settling time; prints its cpu%.
empty_for() {
  local total
  total=$(awk -v s="$1" -v w="$settle" 'BEGIN { print s + w + 2 }')
  "${pin[@]}" "$empty" $size_w $size_h "$total" $empty_hints >/dev/null 2>&1 &
  local pid=$! a b t0 t1
  sleep "$settle"
  a=$(cpu_ticks $pid); t0=$(now_ms)
  sleep "$1"
  b=$(cpu_ticks $pid); t1=$(now_ms)
  kill $pid 2>/dev/null || true
  wait $pid 2>/dev/null || true
  awk -v a="$a" -v b="$b" -v t="$ticks" -v t0="$t0" -v t1="$t1" 'BEGIN { printf "%.1f\n", (b - a) / t / ((t1 - t0) / 1000) * 100 }'
}

median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

echo "game: ${KNOTWIT_BENCH_GAME_ARGS:-default options} ($game); empty window: ${empty_hints:-no multisampling}; levels $first to $last"
ratios=();
for i in $(seq 1 "$runs"); do
  read -r g secs fmb pmb emb share < <(play "$i")
  e=$(empty_for "$secs")
  r=$(awk -v g="$g" -v e="$e" 'BEGIN { printf "%.2f", (e > 0 ? g / e : 0) }')
  ratios+=("$r")
  line=$(printf 'run %d: game %5.1f %%  empty %5.1f %%  ratio %s  over %.0f s;  resident %.0f MB at the first level, %.0f MB at most, %.0f MB at the end (+%.0f);  %.0f %% of the window presented per frame' \
    "$i" "$g" "$e" "$r" "$secs" "$fmb" "$pmb" "$emb" "$(awk -v a="$emb" -v b="$fmb" 'BEGIN { print a - b }')" "$(awk -v s="$share" 'BEGIN { print s * 100 }')")
  echo "$line"
done
echo "play-through ratio $(printf '%s\n' "${ratios[@]}" | median) (median of $runs: ${ratios[*]}; target <= 1.2)"
