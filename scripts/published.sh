#!/usr/bin/env bash
# Publishes the game to a scratch folder and starts it from another working directory, as a player would start an
# installed copy: it must find its resources, show a first frame without an error and quit in order.
set -euo pipefail
source "$(dirname "$0")/common.sh"

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
log="$scratch/data/game.log"

output=$(dotnet publish "$root/desktop" --configuration Release --output "$scratch/game" 2>&1) || { echo "$output" >&2; exit 1; }
cd /
"$scratch/game/HushPatrol" --data-dir "$scratch/data" --size 180x320 --seed 1 >"$scratch/output" 2>&1 &
game=$!

for _ in $(seq 600); do
  grep -qs "Showed the first frame" "$log" && break
  kill -0 "$game" 2>/dev/null || break
  sleep 0.1
done
kill -TERM "$game" 2>/dev/null || true
status=0
wait "$game" || status=$?

if [ "$status" -ne 0 ] || ! grep -qs "Showed the first frame" "$log" || grep -qs " Error " "$log"; then
  echo "The published game, started from /, failed with exit code $status:" >&2
  cat "$scratch/output" "$log" >&2 2>/dev/null || true
  exit 1
fi
echo "The published game started from / and quit in order"
