#!/bin/sh
# Frame times of the drawn mine with five shafts, under a virtual X server (llvmpipe):
#   bench/window/run.sh [OUT_DIR]
# Prints the average frame time of every 300 frames; leaves deep.png and top.png in OUT_DIR.
set -e
here=$(cd "$(dirname "$0")" && pwd)
out=${1:-/tmp/damar-fps}
rm -rf "$out" && mkdir -p "$out/data"
cp "$here/store.json" "$out/data/store.json"
cp "$here/five-shafts.txt" "$out/script.txt"
dotnet build -c Release "$here/../../src/Damar.Desktop" >/dev/null
cd "$out"
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$here/../../src/Damar.Desktop/bin/Release/net10.0/Damar.dll" \
  --data-dir "$out/data" --script script.txt --debug 2>&1 | grep 'frames'
