#!/usr/bin/env bash
# Fuzzes the save-record and content readers with afl++ for a while (default 10 minutes), by hand.
# Findings land in artifacts/fuzz/findings/default/crashes; replay one with
#   dotnet artifacts/fuzz/bin/Ravelin.Fuzz.dll afl < FILE
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/../.."
seconds="${1:-600}"
out=artifacts/fuzz
if ! command -v afl-fuzz >/dev/null 2>&1; then
    if [ "$(id -u)" -ne 0 ]; then echo "afl.sh: install afl++ first (apt-get install afl++)" >&2; exit 1; fi
    apt-get install -y -qq afl++ >/dev/null
fi
[ -x "$out/tools/sharpfuzz" ] || dotnet tool install SharpFuzz.CommandLine --version 2.3.0 --tool-path "$out/tools" >/dev/null
rm -rf "$out/bin"
dotnet publish tests/Ravelin.Fuzz -c Release -o "$out/bin" -nologo -v quiet
# The seeds are written first: instrumented code runs only under afl.
rm -rf "$out/in"
dotnet "$out/bin/Ravelin.Fuzz.dll" corpus "$out/in"
# afl sees the branches of the readers, not of the harness or the framework.
for dll in Ravelin.Engine.dll Ravelin.Game.dll; do "$out/tools/sharpfuzz" "$out/bin/$dll"; done
export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_SKIP_CPUFREQ=1
afl-fuzz -V "$seconds" -i "$out/in" -o "$out/findings" -t 10000 -m none -- dotnet "$out/bin/Ravelin.Fuzz.dll" afl
