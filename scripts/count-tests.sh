#!/usr/bin/env bash
# Sums the test result files into one closing line: N passed, N failed, N skipped.
set -euo pipefail
find "$1" -name '*.trx' -print0 2>/dev/null | xargs -0 -r grep -ho '<Counters [^>]*>' | awk '
  function field(name,   m) { return match($0, name "=\"[0-9]+\"") ? substr($0, RSTART + length(name) + 2, RLENGTH - length(name) - 3) + 0 : 0 }
  { passed += field("passed"); failed += field("failed") + field("error") + field("timeout"); skipped += field("notExecuted") }
  END { printf "%d passed, %d failed, %d skipped\n", passed, failed, skipped }'
