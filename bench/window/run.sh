#!/bin/sh
# Frame costs of the drawn game under a virtual X server (llvmpipe), as a player gets them: at the
# game's cap of 50 frames a second with real frame times (--real-time, --debug's frame stats).
#   bench/window/run.sh [OUT_DIR]
# Every main screen of a mine of thirty shafts with managers (thirty-shafts.json: crews at work,
# seen from the top): the mine, the world map, the first shaft's upgrade panel, the shop and the
# collection, each at every window size and every renderer thread count, one run each. For each it
# prints the median busy time of a frame, the share of frames over 20 ms (a frame that misses the
# cap), the frames drawn a second, the CPU the process used per frame, and the frames with a save
# (the game saves every 5 s here, not 30, so a run holds a couple). Then a table of medians.
#
# Set in the environment (the defaults in brackets):
#   SCREENS  [mine map upgrade shop collection]
#   SIZES    [540x960 1080x1920]       window sizes (--size)
#   THREADS  [default 4]               LP_NUM_THREADS for the software renderer; "default" leaves it unset
#                                      (the game then sets its own, content/renderer.json); "driver" is one a
#                                      processor, the driver's own choice; e.g. THREADS="1 2 4 8 driver"
#   ROUNDS   [1]                       every case once per round, the rounds one after the other, so the
#                                      cases of a round are measured side by side; the table takes medians
#   SECONDS_MEASURED [10]
#   BUILDS   [this checkout]            repository roots to compare, each built and run on every case
#                                      side by side within a round, e.g. BUILDS="/work/main ." (the
#                                      table then names each case's build by its folder)
# The machine's load before and after is printed: on a shared machine compare only figures of one run.
# Leaves a PNG of every case in OUT_DIR (default /tmp/damar-fps).
set -e
here=$(cd "$(dirname "$0")" && pwd)
out=${1:-/tmp/damar-fps}
SCREENS=${SCREENS:-mine map upgrade shop collection}
SIZES=${SIZES:-540x960 1080x1920}
THREADS=${THREADS:-default 4}
ROUNDS=${ROUNDS:-1}
SECONDS_MEASURED=${SECONDS_MEASURED:-10}
abs=""; for b in ${BUILDS:-$here/../..}; do abs="$abs $(cd "$b" && pwd)"; done; BUILDS=$abs
for b in $BUILDS; do dotnet build -c Release "$b/src/Damar.Desktop" >/dev/null; done
rm -rf "$out" && mkdir -p "$out"

# Where each screen is opened, in canvas pixels of the 720 x 1280 picture: the buttons of the
# mine's bottom bar, and the first shaft's level sign for its upgrade panel.
tap() {
  case $1 in
    mine) ;;
    map) echo "click 420 1210" ;;
    collection) echo "click 540 1210" ;;
    shop) echo "click 660 1210" ;;
    upgrade) echo "click 308 648" ;;
    *) echo "bench: no screen $1" >&2; exit 2 ;;
  esac
}

run() { # screen size threads round build
  tag=$3
  [ "$(echo $BUILDS | wc -w)" -gt 1 ] && tag="$(basename "$(cd "$5" && pwd)")/$3"
  name="$1-$2-t$(echo "$tag" | tr / -)-r$4"
  dir="$out/$name"
  mkdir -p "$dir"
  cp "$here/thirty-shafts.json" "$dir/store.json"
  { echo "wait 2"; tap "$1"; echo "wait 1.5"; echo "measure"; echo "wait $SECONDS_MEASURED"; echo "shot $out/$name.png"; echo "quit"; } > "$dir/script.txt"
  line=$( (cd "$dir" && case $3 in default) unset LP_NUM_THREADS ;; driver) export LP_NUM_THREADS="$(nproc)" ;; *) export LP_NUM_THREADS="$3" ;; esac
    xvfb-run -a -s "-screen 0 1200x2000x24" dotnet "$5/src/Damar.Desktop/bin/Release/net10.0/Damar.dll" \
      --data-dir "$dir" --size "$2" --script "$dir/script.txt" --real-time --debug --autosave 5 2>&1) \
    | sed -n 's/^damar: \([0-9]* frames in .*\)/\1/p')
  echo "$1 $2 $tag $4 | $line" >> "$out/runs.txt"
  echo "$1 $2 threads=$tag round $4: $line"
}

echo "load before: $(cat /proc/loadavg) on $(nproc) cores"
r=1
while [ "$r" -le "$ROUNDS" ]; do
  for screen in $SCREENS; do
    for size in $SIZES; do
      for threads in $THREADS; do for b in $BUILDS; do run "$screen" "$size" "$threads" "$r" "$b"; done; done
    done
  done
  r=$((r + 1))
done
echo "load after: $(cat /proc/loadavg)"

# The table: per case the median over the rounds of each figure.
echo
awk '
  function med(list,   n, a, i, j, t) {
    n = split(list, a, " ")
    for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (a[j] + 0 < a[i] + 0) { t = a[i]; a[i] = a[j]; a[j] = t }
    return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2
  }
  {
    key = $1 " " $2 " " $3
    if (!(key in seen)) { seen[key] = 1; order[++cases] = key }
    match($0, /in [0-9.]+ s/); wall = substr($0, RSTART + 3, RLENGTH - 5)
    frames = $6
    match($0, /median [0-9.]+/); m[key] = m[key] " " substr($0, RSTART + 7, RLENGTH - 7)
    match($0, /[0-9.]+% over/); s[key] = s[key] " " substr($0, RSTART, RLENGTH - 6)
    match($0, /\([0-9.]+ ms a frame\)/); c[key] = c[key] " " substr($0, RSTART + 1, RLENGTH - 12)
    f[key] = f[key] " " (wall > 0 ? frames / wall : 0)
  }
  END {
    printf "%-11s %-10s %-14s %10s %9s %8s %11s\n", "screen", "size", "threads", "median ms", "over 20ms", "fps", "CPU ms/frm"
    for (i = 1; i <= cases; i++) {
      k = order[i]; split(k, p, " ")
      printf "%-11s %-10s %-14s %10.2f %8.1f%% %8.1f %11.1f\n", p[1], p[2], p[3], med(m[k]), med(s[k]), med(f[k]), med(c[k])
    }
  }' "$out/runs.txt"
