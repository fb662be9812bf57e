#!/usr/bin/env bash
# Lists the mutable process-wide state of the game, its engine and its tools: static fields that
# are neither const nor readonly, and static properties with a setter, then their count.
# Usage: scripts/count-static-state.sh [ROOT]   (ROOT: a checkout, default this one)
root=${1:-$(cd "$(dirname "$0")/.." && pwd)}
cd "$root" || exit 1
found=$(grep -rnP --include=*.cs --exclude-dir=obj --exclude-dir=bin \
  '^\s*((public|internal|private|protected)\s+)*static\s+(?!readonly\b|class\b|partial\b|extern\b|implicit\b|explicit\b)[\w<>\[\]?,. ]+?\s+\w+(\s*,\s*\w+)*\s*(=(?!>).*)?;\s*$|^\s*((public|internal|private|protected)\s+)*static\s+(?!readonly\b|class\b)[\w<>\[\]?,. ]+?\s+\w+\s*\{[^}]*\bset\b' \
  src/Engine src/Game $( [ -d src/Tools ] && echo src/Tools ) | grep -vP '\bconst\b')
[ -n "$found" ] && printf '%s\n' "$found"
printf '%s mutable static members\n' "$(printf '%s' "$found" | grep -c .)"
