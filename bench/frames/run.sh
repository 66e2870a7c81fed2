#!/usr/bin/env bash
# Frame benchmark: the CPU the game's process uses on each main screen at 60 frames a second, next to the
# empty Raylib-cs window (same size and hints) drawing at 60 frames a second, alternating in one run.
# Every screen but "idle start" is drawn each frame (KNOTWIT_BENCH_ALWAYS_DRAW), so it shows what a frame
# costs; "idle start" runs as the game does, drawing only pictures that changed.
# Needs a display; without one it runs itself under Xvfb.
#   bench/frames/run.sh [runs] [seconds] [screens...]   (default 2 runs of 6 s on every screen)
# Game options can be added with KNOTWIT_BENCH_GAME_ARGS (for example "--antialias msaa"); the empty window
# asks for the same hints (4x multisampling only when the game does), or for KNOTWIT_BENCH_EMPTY_ARGS (msaa).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
if [ -z "${DISPLAY:-}" ] && [ -z "${KNOTWIT_BENCH_INNER:-}" ]; then
  command -v xvfb-run >/dev/null || { echo "no display and no xvfb-run" >&2; exit 1; }
  KNOTWIT_BENCH_INNER=1 exec xvfb-run -a -s "-screen 0 1280x1400x24" "$0" "$@"
fi

runs="${1:-2}"
seconds="${2:-6}"
shift $(( $# > 2 ? 2 : $# ))
screens=("$@")
[ ${#screens[@]} -gt 0 ] || screens=(start levels level win shop settings wheel idle-start)
size_w=709; size_h=1260
if [ -z "${KNOTWIT_BENCH_EMPTY_ARGS+set}" ]; then
  case " ${KNOTWIT_BENCH_GAME_ARGS:-} " in
    *" --antialias msaa "*|*" --antialias=msaa "*) KNOTWIT_BENCH_EMPTY_ARGS=msaa ;;
    *) KNOTWIT_BENCH_EMPTY_ARGS= ;;
  esac
fi

echo "building (Release)…" >&2
dotnet build -c Release "$root/src/Knotwit.Desktop" -v q -nologo >/dev/null
dotnet build -c Release "$root/bench/startup/EmptyWindow" -v q -nologo >/dev/null
game="$root/src/Knotwit.Desktop/bin/Release/net10.0/knotwit"
empty="$root/bench/startup/EmptyWindow/bin/Release/net10.0/empty-window"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
ticks=$(getconf CLK_TCK)

# The steps that reach each screen, and the seconds they take.
script_for() {
  case "$1" in
    start|idle-start) echo 0 ;;
    levels) echo 2; printf '%s\n' '{"wait": 1}' '{"tap": {"name": "Load_LevelListScene"}}' ;;
    level) echo 2; printf '%s\n' '{"level": 9}' ;;
    win) echo 3; printf '%s\n' '{"level": 9}' '{"wait": 0.7}' '{"tap": {"name": "LevelWin"}}' ;;
    shop) echo 2; printf '%s\n' '{"wait": 1}' '{"tap": {"name": "Load_ShopScene"}}' ;;
    settings) echo 2; printf '%s\n' '{"wait": 1}' '{"tap": {"name": "Load_SettingsScene"}}' ;;
    # The wheel turns for about 13 s after the advert; the measurement falls inside the spin.
    wheel) echo 4; printf '%s\n' '{"level": 5}' '{"wait": 2}' '{"tap": {"name": "SkipButton"}}' '{"wait": 1}' '{"tap": {"name": "SpinAdButton"}}' ;;
    *) echo "unknown screen $1" >&2; exit 2 ;;
  esac
}

cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat" 2>/dev/null || echo 0; }

# Starts a program, waits SETTLE seconds, then measures its CPU over the benchmark's seconds; prints % of a core.
measure() {
  local settle="$1"; shift
  "$@" >/dev/null 2>&1 &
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
printf '%-11s %12s %14s %7s   (%s runs of %s s, %% of a core, median)\n' screen game empty-window ratio "$runs" "$seconds"
for screen in "${screens[@]}"; do
  file="$work/$screen.jsonl"
  nav=$(script_for "$screen" | head -1)
  script_for "$screen" | tail -n +2 > "$file"
  echo "{\"wait\": $total}" >> "$file"
  settle=$(awk -v n="$nav" 'BEGIN { print n + 2 }')
  draw=1; [ "$screen" = idle-start ] && draw=0
  g=(); e=()
  for i in $(seq 1 "$runs"); do
    e+=("$(measure "$settle" "$empty" $size_w $size_h "$total" ${KNOTWIT_BENCH_EMPTY_ARGS:-})")
    data="$work/data-$screen-$i"
    mkdir -p "$data"
    # shellcheck disable=SC2086
    g+=("$(KNOTWIT_BENCH_REAL_TIME=1 KNOTWIT_BENCH_ALWAYS_DRAW=$draw measure "$settle" "$game" --window ${size_w}x${size_h} \
      --data-dir "$data" --seed 3 --ads instant --log-level warning --script "$file" ${KNOTWIT_BENCH_GAME_ARGS:-})")
  done
  gm=$(printf '%s\n' "${g[@]}" | median)
  em=$(printf '%s\n' "${e[@]}" | median)
  target="<= 1.2"; [ "$screen" = idle-start ] && target="far below 1"
  awk -v s="$screen" -v g="$gm" -v e="$em" -v gs="${g[*]}" -v es="${e[*]}" -v t="$target" \
    'BEGIN { printf "%-11s %10.0f %% %12.0f %% %7.2f   (game %s; empty %s; target %s)\n", s, g, e, (e > 0 ? g / e : 0), gs, es, t }'
done
