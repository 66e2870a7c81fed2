#!/usr/bin/env bash
# Startup benchmark: time from launching the process to its first full-size frame, for the game (built as the
# README's run command builds it: Release, ReadyToRun) and for an empty Raylib-cs program that opens the same
# window, alternating in one run, with the game's next frame (the first that shows the start screen); then the bytes allocated by
# steady frames of the game (input, step, collect, draw), and the resident memory of each once started. Needs a
# display; without one it runs itself under Xvfb.
# When the published game is there (artifacts/publish/knotwit, see the README) it is measured as well, against
# the empty window published the same way (NativeAOT, into artifacts/publish-empty-window): its ratio is to that.
#   bench/startup/run.sh [runs]        (default 15 runs of each)
# KNOTWIT_BENCH_CPUS=12-14 pins the measured programs to those cores; KNOTWIT_BENCH_NO_BUILD=1 uses what is built;
# KNOTWIT_BENCH_GAME=path measures another build of the game.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
. "$here/../window-bench.sh"
runs="${1:-15}"
bench_display "$0" "$@"

published="$root/artifacts/publish/knotwit"
empty_published="$root/artifacts/publish-empty-window/empty-window"
bench_build
if [ -z "${KNOTWIT_BENCH_NO_BUILD:-}" ]; then
  if [ -x "$published" ]; then
    echo "publishing the empty window (NativeAOT)…" >&2
    dotnet publish "$here/EmptyWindow" -c Release -r linux-x64 -p:PublishAot=true -o "$root/artifacts/publish-empty-window" -v q -nologo >/dev/null
  fi
fi
have_published=; [ -x "$published" ] && [ -x "$empty_published" ] && have_published=1
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

now_us() { echo $(( $(date +%s%N) / 1000 )); }

# One launch: prints microseconds from exec to the program's first-frame mark, and (the game) to its next-frame mark.
measure() {
  local start out first next
  start=$(now_us)
  out=$("${pin[@]}" "$@" 2>/dev/null)
  first=$(sed -n 's/^first-frame-unix-us //p' <<<"$out" | head -1)
  next=$(sed -n 's/^next-frame-unix-us //p' <<<"$out" | head -1)
  [ -n "$first" ] || { echo "no first-frame mark from: $*" >&2; exit 1; }
  echo $(( first - start )) $(( ${next:-$first} - start ))
}

median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : int((a[NR/2] + a[NR/2+1]) / 2)}'; }
median_of() { if [ $# -gt 0 ]; then printf '%s\n' "$@" | median; else echo 0; fi; }

# The empty windows' figures and the game's against them:
# report TITLE UNIT PER-UNIT EMPTY GAME EMPTY-PUBLISHED PUBLISHED JIT-TARGET PUBLISHED-TARGET (0: not there)
report() {
  awk -v title="$1" -v unit="$2" -v per="$3" -v e="$4" -v g="$5" -v ep="$6" -v p="$7" -v gt="$8" -v pt="$9" 'BEGIN {
    print title
    printf "  empty Raylib-cs window (JIT)        %6.1f %s\n", e / per, unit
    printf "  knotwit (README run build, JIT)     %6.1f %s   ratio %.2f  (target <= %s)\n", g / per, unit, g / e, gt
    if (p > 0 && ep > 0) {
      printf "  empty Raylib-cs window (published)  %6.1f %s\n", ep / per, unit
      printf "  knotwit (published)                 %6.1f %s   published ratio %.2f  (to the published empty window; target <= %s; %.2f to the JIT one)\n", p / per, unit, p / ep, pt, p / e
    }
  }'
}

# Warm the file cache and the JIT's disk caches once each.
KNOTWIT_BENCH_FIRST_FRAME=1 "$game" --window ${size_w}x${size_h} --data-dir "$data" >/dev/null 2>&1 || true
"$empty" $size_w $size_h >/dev/null 2>&1 || true

if [ -n "$have_published" ]; then
  KNOTWIT_BENCH_FIRST_FRAME=1 "$published" --window ${size_w}x${size_h} --data-dir "$data" >/dev/null 2>&1 || true
  "$empty_published" $size_w $size_h >/dev/null 2>&1 || true
fi

game_times=(); empty_times=(); published_times=(); empty_published_times=(); game_next=(); published_next=()
for i in $(seq 1 "$runs"); do
  read -r t _ <<<"$(measure "$empty" $size_w $size_h)"; empty_times+=("$t")
  read -r t n <<<"$(KNOTWIT_BENCH_FIRST_FRAME=1 measure "$game" --window ${size_w}x${size_h} --data-dir "$data")"; game_times+=("$t"); game_next+=("$n")
  if [ -n "$have_published" ]; then
    read -r t _ <<<"$(measure "$empty_published" $size_w $size_h)"; empty_published_times+=("$t")
    read -r t n <<<"$(KNOTWIT_BENCH_FIRST_FRAME=1 measure "$published" --window ${size_w}x${size_h} --data-dir "$data")"; published_times+=("$t"); published_next+=("$n")
  fi
done
report "startup to the first full-size frame, median of $runs runs:" ms 1000 \
  "$(median_of "${empty_times[@]}")" "$(median_of "${game_times[@]}")" \
  "$(median_of "${empty_published_times[@]}")" "$(median_of "${published_times[@]}")" 1.3 1.05
# The first picture is the start screen's entry cover, whole; the next one is the first that shows the screen under it.
awk -v g="$(median_of "${game_next[@]}")" -v p="$(median_of "${published_next[@]}")" 'BEGIN {
  printf "  the next frame, the first to show the start screen (under its fading cover): %.1f ms built", g / 1000
  if (p > 0) printf ", %.1f ms published", p / 1000
  printf "\n"
}'

echo "steady frames (start scene, after 180 frames to settle):"
KNOTWIT_BENCH_ALLOC_FRAMES=600 "$game" --window ${size_w}x${size_h} --data-dir "$data" --log-level warning 2>/dev/null | sed -n 's/^steady-frame-bytes \([0-9]*\) frames \([0-9]*\)/  \1 bytes allocated over \2 frames (input, step, collect, draw)/p'

# Resident memory once the start screen has settled: a running window, killed after reading it.
rss_kb() {
  "${pin[@]}" "$@" >/dev/null 2>&1 &
  local pid=$! kb
  sleep 4
  kb=$(awk '/^VmRSS/ {print $2}' "/proc/$pid/status" 2>/dev/null || echo 0)
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  echo "${kb:-0}"
}
game_rss=(); empty_rss=(); published_rss=(); empty_published_rss=()
for i in 1 2 3; do
  empty_rss+=("$(rss_kb "$empty" $size_w $size_h 8)")
  game_rss+=("$(rss_kb "$game" --window ${size_w}x${size_h} --data-dir "$data")")
  if [ -n "$have_published" ]; then
    empty_published_rss+=("$(rss_kb "$empty_published" $size_w $size_h 8)")
    published_rss+=("$(rss_kb "$published" --window ${size_w}x${size_h} --data-dir "$data")")
  fi
done
report "resident memory 4 s after start, median of 3 runs:" MB 1024 \
  "$(median_of "${empty_rss[@]}")" "$(median_of "${game_rss[@]}")" \
  "$(median_of "${empty_published_rss[@]}")" "$(median_of "${published_rss[@]}")" "none set" 1.2
