#!/usr/bin/env bash
# Lists the name of every test result in the result files under a folder, sorted: compare two runs with diff.
# Usage: scripts/test-names.sh out/test-results
set -euo pipefail
find "$1" -name '*.trx' -print0 2>/dev/null | xargs -0 -r grep -ho '<UnitTestResult [^>]*>' | sed -E 's/.* testName="([^"]*)".*/\1/' \
  | sed -e 's/&quot;/"/g' -e "s/&apos;/'/g" -e 's/&lt;/</g' -e 's/&gt;/>/g' -e 's/&amp;/\&/g' | LC_ALL=C sort
