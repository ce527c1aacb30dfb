#!/bin/sh
# Frame costs of the drawn game under a virtual X server (llvmpipe), as a player gets them: at the
# game's cap of 50 frames a second with real frame times (--real-time).
#   bench/window/run.sh [OUT_DIR]
# For a new game and for a mine of thirty shafts with managers (thirty-shafts.json, crews at work,
# seen from the top) it prints the median busy time of a frame, the share of frames over 20 ms (a
# frame that misses the cap), the CPU the process used, in cores, and the frames in which the game
# saved (it saves every 5 s here, not 30, so that a run holds several): how many of those were over
# 20 ms and the longest. LP_NUM_THREADS (the software renderer's threads) is 4 unless set. Leaves
# new-game.png and top.png in OUT_DIR.
set -e
here=$(cd "$(dirname "$0")" && pwd)
out=${1:-/tmp/damar-fps}
export LP_NUM_THREADS=${LP_NUM_THREADS:-4}
dotnet build -c Release "$here/../../src/Damar.Desktop" >/dev/null
rm -rf "$out" && mkdir -p "$out"

run() { # name store script
  mkdir -p "$out/$1"
  if [ -n "$2" ]; then cp "$here/$2" "$out/$1/store.json"; else echo '{"ints":{"TermsAccepted":1,"UserConsent":1}}' > "$out/$1/store.json"; fi
  (cd "$out" && xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$here/../../src/Damar.Desktop/bin/Release/net10.0/Damar.dll" \
    --data-dir "$out/$1" --script "$here/$3" --real-time --debug --autosave 5 2>&1) \
    | sed -n "s/^damar: \([0-9]* frames in .*\)/$1: \1/p"
}

echo "LP_NUM_THREADS=$LP_NUM_THREADS"
run new-game "" new-game.txt
run thirty-shafts thirty-shafts.json thirty-shafts.txt
