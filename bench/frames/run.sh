#!/usr/bin/env bash
# Frame benchmark: the CPU the game's process uses on each main screen, next to the empty Raylib-cs window
# (same size and hints) clearing at 60 frames a second, alternating in one run. Each screen is measured twice:
# "as played", drawn as free play draws (a frame only when the picture changed, and then only the parts that
# changed where the driver draws in software), and "drawn whole", every frame drawn whole and shown
# (--redraw full with KNOTWIT_BENCH_ALWAYS_DRAW=1: what a frame costs when all of it changes, as on a
# machine where frames cannot be partial). The wheel is measured while it turns.
# Needs a display; without one it runs itself under Xvfb.
#   bench/frames/run.sh [runs] [seconds] [screens...]   (default 2 runs of 6 s on every screen)
# Game options can be added with KNOTWIT_BENCH_GAME_ARGS (for example "--antialias msaa"); the empty window
# asks for the same hints (4x multisampling only when the game does), or for KNOTWIT_BENCH_EMPTY_ARGS (msaa).
# KNOTWIT_BENCH_CPUS=12-14 pins the measured programs to those cores; KNOTWIT_BENCH_NO_BUILD=1 uses what is built;
# KNOTWIT_BENCH_GAME=path measures another build of the game.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
. "$here/../window-bench.sh"
bench_display "$0" "$@"

runs="${1:-2}"
seconds="${2:-6}"
shift $(( $# > 2 ? 2 : $# ))
screens=("$@")
[ ${#screens[@]} -gt 0 ] || screens=(start levels level win shop settings wheel)
if [ -z "${KNOTWIT_BENCH_EMPTY_ARGS+set}" ]; then
  case " ${KNOTWIT_BENCH_GAME_ARGS:-} " in
    *" --antialias msaa "*|*" --antialias=msaa "*) KNOTWIT_BENCH_EMPTY_ARGS=msaa ;;
    *) KNOTWIT_BENCH_EMPTY_ARGS= ;;
  esac
fi

bench_build
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The steps that reach each screen. The first line: the seconds from launch to the start of the measurement,
# and the longest the measurement may last (0: any).
script_for() {
  case "$1" in
    start) echo 2 0 ;;
    levels) echo 4 0; printf '%s\n' '{"wait": 1}' '{"tap": {"name": "Load_LevelListScene"}}' ;;
    level) echo 4 0; printf '%s\n' '{"level": 9}' ;;
    win) echo 5 0; printf '%s\n' '{"level": 9}' '{"wait": 0.7}' '{"tap": {"name": "LevelWin"}}' ;;
    shop) echo 4 0; printf '%s\n' '{"wait": 1}' '{"tap": {"name": "Load_ShopScene"}}' ;;
    settings) echo 4 0; printf '%s\n' '{"wait": 1}' '{"tap": {"name": "Load_SettingsScene"}}' ;;
    # The wheel turns from about 3.5 s to 10.5 s after launch: the measurement lies inside the spin.
    wheel) echo 4.5 5; printf '%s\n' '{"level": 5}' '{"wait": 2}' '{"tap": {"name": "SkipButton"}}' '{"wait": 1}' '{"tap": {"name": "SpinAdButton"}}' ;;
    *) echo "unknown screen $1" >&2; exit 2 ;;
  esac
}

cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat" 2>/dev/null || echo 0; }

# Starts a program, waits SETTLE seconds, then measures its CPU over SECONDS; prints % of a core.
measure() {
  local settle="$1" seconds="$2"; shift 2
  "${pin[@]}" "$@" >/dev/null 2>&1 &
  local pid=$!
  sleep "$settle"
  local a b
  a=$(cpu_ticks $pid)
  sleep "$seconds"
  b=$(cpu_ticks $pid)
  kill $pid 2>/dev/null || true
  wait $pid 2>/dev/null || true
  awk -v a="$a" -v b="$b" -v t="$ticks" -v s="$seconds" 'BEGIN { printf "%.0f", (b - a) / t / s * 100 }'
}

median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

total=$(awk -v s="$seconds" 'BEGIN { print s + 12 }')
echo "game: ${KNOTWIT_BENCH_GAME_ARGS:-default options}; empty window: ${KNOTWIT_BENCH_EMPTY_ARGS:-no multisampling}"
printf '%-9s %7s %8s %7s %8s %7s   (%s runs of %s s, %% of a core, medians; ratio: median over runs of game / empty)\n' \
  screen empty played ratio whole ratio "$runs" "$seconds"
for screen in "${screens[@]}"; do
  file="$work/$screen.jsonl"
  read -r settle longest < <(script_for "$screen" | head -1)
  script_for "$screen" | tail -n +2 > "$file"
  echo "{\"wait\": $total}" >> "$file"
  secs=$seconds
  [ "$longest" != 0 ] && secs=$(awk -v a="$seconds" -v b="$longest" 'BEGIN { print (a < b) ? a : b }')
  e=(); p=(); w=(); pr=(); wr=()
  for i in $(seq 1 "$runs"); do
    e+=("$(measure "$settle" "$secs" "$empty" $size_w $size_h "$total" ${KNOTWIT_BENCH_EMPTY_ARGS:-})")
    mkdir -p "$work/p-$screen-$i" "$work/w-$screen-$i"
    # shellcheck disable=SC2086
    p+=("$(KNOTWIT_BENCH_REAL_TIME=1 KNOTWIT_BENCH_ALWAYS_DRAW=0 measure "$settle" "$secs" "$game" --window ${size_w}x${size_h} \
      --data-dir "$work/p-$screen-$i" --seed 3 --ads instant --log-level warning --script "$file" ${KNOTWIT_BENCH_GAME_ARGS:-})")
    # shellcheck disable=SC2086
    w+=("$(KNOTWIT_BENCH_REAL_TIME=1 KNOTWIT_BENCH_ALWAYS_DRAW=1 measure "$settle" "$secs" "$game" --window ${size_w}x${size_h} \
      --data-dir "$work/w-$screen-$i" --seed 3 --ads instant --log-level warning --script "$file" --redraw full ${KNOTWIT_BENCH_GAME_ARGS:-})")
    pr+=("$(awk -v a="${p[-1]}" -v b="${e[-1]}" 'BEGIN { printf "%.3f", (b > 0 ? a / b : 0) }')")
    wr+=("$(awk -v a="${w[-1]}" -v b="${e[-1]}" 'BEGIN { printf "%.3f", (b > 0 ? a / b : 0) }')")
  done
  em=$(printf '%s\n' "${e[@]}" | median)
  pm=$(printf '%s\n' "${p[@]}" | median)
  wm=$(printf '%s\n' "${w[@]}" | median)
  prm=$(printf '%s\n' "${pr[@]}" | median)
  wrm=$(printf '%s\n' "${wr[@]}" | median)
  awk -v s="$screen" -v e="$em" -v p="$pm" -v w="$wm" -v pr="$prm" -v wr="$wrm" -v es="${e[*]}" -v ps="${p[*]}" -v ws="${w[*]}" -v secs="$secs" \
    'BEGIN { printf "%-9s %5.0f %% %6.0f %% %7.2f %6.0f %% %7.2f   (empty %s; played %s; whole %s; over %s s; target whole <= 1.3)\n",
      s, e, p, pr, w, wr, es, ps, ws, secs }'
done
