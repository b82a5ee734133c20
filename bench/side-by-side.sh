#!/usr/bin/env bash
# Launches the game and a bare raylib window at the same time, each on its own Xvfb display with
# Mesa's software rasteriser, and prints for both: frames per second, rasteriser (llvmpipe
# threads) CPU per engine frame, whole-process CPU, resident memory and the time from process
# start to the first shown frame; then the game/bare ratio of each.
# Two pairs run one after the other: the game as a player starts it (time to first frame, and the
# memory once its start-up chain has warmed up and settled), then level 1 opened straight away
# by the capture tool at 60 frames a second (idle in a level: fps, rasteriser and process CPU).
#   bench/side-by-side.sh [WARM_SECONDS=14] [MEASURE_SECONDS=10]
set -euo pipefail
cd "$(dirname "$0")/.."
WARM=${1:-14}
MEASURE=${2:-10}
OUT=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$OUT"' EXIT

dotnet build -c Release -v q src/Glintora/Glintora.csproj >/dev/null
dotnet build -c Release -v q tools/Glintora.Capture/Glintora.Capture.csproj >/dev/null
dotnet build -c Release -v q bench/Glintora.BareWindow/Glintora.BareWindow.csproj >/dev/null
GAME=src/Glintora/bin/Release/net10.0/Glintora
CAPTURE=tools/Glintora.Capture/bin/Release/net10.0/Glintora.Capture
BARE=bench/Glintora.BareWindow/bin/Release/net10.0/Glintora.BareWindow

launch() { # name exe args...
  local name=$1; shift
  mkdir -p "$OUT/$name-data"
  XDG_DATA_HOME="$OUT/$name-data" GLINTORA_FRAME_STATS=1 LIBGL_ALWAYS_SOFTWARE=1 \
    xvfb-run -a -s "-screen 0 1280x1024x24" "$@" >"$OUT/$name.log" 2>&1 &
}

pid_of() { # the program itself, not xvfb-run or the X server
  local exe=$1 p
  for _ in $(seq 100); do
    p=$(pgrep -n -f "^($(readlink -f "$exe")|$exe)( |\$)" || true)
    [ -n "$p" ] && { echo "$p"; return; }
    sleep 0.1
  done
  echo "cannot find the process of $exe" >&2; exit 1
}
TCK=$(getconf CLK_TCK)

proc_ticks() { awk '{print $14+$15}' "/proc/$1/stat"; }
raster_ticks() { # every llvmpipe worker thread of the process
  local sum=0 t
  for t in /proc/$1/task/*; do
    if grep -q '^llvmpipe' "$t/comm" 2>/dev/null; then
      sum=$((sum + $(awk '{print $14+$15}' "$t/stat")))
    fi
  done
  echo $sum
}
frames() { grep -a 'frame-stats frames' "$OUT/$1.log" | tail -1 | awk '{print $3}'; }
rss_mb() { awk '/VmRSS/ {printf "%.0f", $2/1024}' "/proc/$1/status"; }

measure() { # game-exe label
  local GPID BPID
  GPID=$(pid_of "$1"); BPID=$(pid_of "$BARE")
  sleep "$WARM"
g0=$(proc_ticks $GPID); b0=$(proc_ticks $BPID); gr0=$(raster_ticks $GPID); br0=$(raster_ticks $BPID)
gf0=$(frames game); bf0=$(frames bare); t0=$(date +%s.%N)
sleep "$MEASURE"
g1=$(proc_ticks $GPID); b1=$(proc_ticks $BPID); gr1=$(raster_ticks $GPID); br1=$(raster_ticks $BPID)
gf1=$(frames game); bf1=$(frames bare); t1=$(date +%s.%N)
grss=$(rss_mb $GPID); brss=$(rss_mb $BPID)
gff=$(grep -a -m1 'first-frame-ms' "$OUT/game.log" | awk '{print $3}')
bff=$(grep -a -m1 'first-frame-ms' "$OUT/bare.log" | awk '{print $3}')

echo "== $2"
  python3 - "$t0" "$t1" "$TCK" "$g0" "$g1" "$gr0" "$gr1" "$gf0" "$gf1" "$grss" "$gff" "$b0" "$b1" "$br0" "$br1" "$bf0" "$bf1" "$brss" "$bff" "$(uptime)" <<'PY'
import sys
a = sys.argv[1:]
t0, t1, tck = float(a[0]), float(a[1]), float(a[2])
secs = t1 - t0
def fig(p0, p1, r0, r1, f0, f1, rss, ff):
    frames = int(f1) - int(f0)
    return dict(fps=frames / secs,
                raster=(int(r1) - int(r0)) / tck * 1000 / max(frames, 1),
                cpu=(int(p1) - int(p0)) / tck / secs * 100,
                rss=float(rss), first=float(ff))
g = fig(*a[3:11]); b = fig(*a[11:19])
print(f"load: {a[19].strip()}")
print(f"{'measure':36} {'game':>10} {'bare':>10} {'ratio':>8}")
rows = [("frames per second", "fps", "{:.1f}"), ("rasteriser CPU per frame (ms)", "raster", "{:.2f}"),
        ("whole-process CPU (%)", "cpu", "{:.0f}"), ("resident memory (MB)", "rss", "{:.0f}"),
        ("process start to first frame (ms)", "first", "{:.0f}")]
for label, k, f in rows:
    ratio = g[k] / b[k] if b[k] else float('nan')
    print(f"{label:36} {f.format(g[k]):>10} {f.format(b[k]):>10} {ratio:>7.2f}x")
PY
  kill $(jobs -p) 2>/dev/null || true
  wait 2>/dev/null || true
}

launch game "$GAME"
launch bare "$BARE"
measure "$GAME" "the game as started (first frame; memory after its start-up chain)"

launch game "$CAPTURE" --scene InGame --level 1 --seed 7 --fps 60 --step 0.016667 --seconds 600 --at 599 --out "$OUT/cap"
launch bare "$BARE"
measure "$CAPTURE" "idle in level 1"
