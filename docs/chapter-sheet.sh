#!/bin/sh
# Takes the README's contact sheet: one picture per chapter, half a second into its first intro (its opening shot), in the window.
# Run it from the repository root (with a display, or under xvfb-run); it stops at the first level number the
# catalogue does not have and says how many chapters it took.
set -e
data=$(mktemp -d)
dotnet build src/SecondChance.Desktop > /dev/null
n=1
while dotnet run --no-build --project src/SecondChance.Desktop -- --data-dir "$data" --preview "$n:0:intro" --at 0.5 --paused --seconds 2 --screenshot "docs/chapter-$n.png" 2> /dev/null; do
    n=$((n + 1))
done
rm -rf "$data"
echo "$((n - 1)) chapters: docs/chapter-1.png to docs/chapter-$((n - 1)).png"
