# Shared set-up of the window benchmarks (sourced, not run): a display (the script runs itself under Xvfb when
# there is none), the window size, the cores to pin to, the Release builds, and the programs measured.
# Before sourcing, set `here` to the sourcing script's folder.
#   bench_display "$0" "$@"   re-runs the benchmark under Xvfb when there is no display
#   bench_build [extra…]      builds the game and the empty window in Release (skipped with KNOTWIT_BENCH_NO_BUILD=1)
root="$(cd "$here/../.." && pwd)"
size_w=709; size_h=1260
# KNOTWIT_BENCH_CPUS=12-14 pins the measured programs to those cores.
pin=(); [ -n "${KNOTWIT_BENCH_CPUS:-}" ] && pin=(taskset -c "$KNOTWIT_BENCH_CPUS")
# KNOTWIT_BENCH_GAME=path measures another build of the game.
game="${KNOTWIT_BENCH_GAME:-$root/src/Knotwit.Desktop/bin/Release/net10.0/knotwit}"
empty="$root/bench/startup/EmptyWindow/bin/Release/net10.0/empty-window"
ticks=$(getconf CLK_TCK)

bench_display() {
  if [ -z "${DISPLAY:-}" ] && [ -z "${KNOTWIT_BENCH_INNER:-}" ]; then
    command -v xvfb-run >/dev/null || { echo "no display and no xvfb-run" >&2; exit 1; }
    KNOTWIT_BENCH_INNER=1 exec xvfb-run -a -s "-screen 0 1280x1400x24" "$@"
  fi
}

bench_build() {
  [ -z "${KNOTWIT_BENCH_NO_BUILD:-}" ] || return 0
  echo "building (Release)…" >&2
  dotnet build -c Release "$root/src/Knotwit.Desktop" -v q -nologo >/dev/null
  dotnet build -c Release "$root/bench/startup/EmptyWindow" -v q -nologo >/dev/null
}
