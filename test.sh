#!/usr/bin/env bash
# Runs every test: builds once, runs the headless tests, then the window tests under a virtual X screen.
# As root on a Debian-like machine it first installs whatever the window tests need and is missing.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

missing=()
need_tool() { command -v "$1" >/dev/null 2>&1 || missing+=("$2"); }
need_lib() { ldconfig -p 2>/dev/null | grep -qF "$1" || missing+=("$2"); }
# The Release build links its native code with clang or gcc.
command -v clang >/dev/null 2>&1 || need_tool gcc gcc
need_tool xvfb-run xvfb
need_tool xauth xauth
need_tool xdotool xdotool
need_tool import imagemagick
need_tool convert imagemagick
# raylib's window loads these at run time.
need_lib libGL.so.1 libgl1
need_lib libX11.so.6 libx11-6
need_lib libXrandr.so.2 libxrandr2
need_lib libXinerama.so.1 libxinerama1
need_lib libXcursor.so.1 libxcursor1
need_lib libXi.so.6 libxi6
if [ -z "$(find /usr/lib /usr/lib64 -maxdepth 3 -name swrast_dri.so 2>/dev/null | head -n 1)" ]; then missing+=(libgl1-mesa-dri); fi
if ((${#missing[@]})); then
    if [ "$(id -u)" -ne 0 ] || ! command -v apt-get >/dev/null 2>&1; then
        echo "test.sh: the window tests need: ${missing[*]} (install them and run again)" >&2
        exit 1
    fi
    echo "Installing ${missing[*]}"
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq
    apt-get install -y -qq --no-install-recommends $(printf '%s\n' "${missing[@]}" | sort -u) >/dev/null
fi
# Sound is optional (the game then plays silently), but with the library a null device lets the audio code run too.
if ! ldconfig -p 2>/dev/null | grep -qF libasound.so.2 && [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
    export DEBIAN_FRONTEND=noninteractive
    { apt-get install -y -qq --no-install-recommends libasound2t64 || apt-get install -y -qq --no-install-recommends libasound2; } >/dev/null 2>&1 \
        || echo "test.sh: no ALSA library; the game will run silently"
fi

scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT
# The default sound device accepts everything and plays nothing, so the audio device opens on a machine without sound.
printf 'pcm.!default { type null }\n' > "$scratch/asound.conf"
export ALSA_CONFIG_PATH="$scratch/asound.conf"

dotnet build Ravelin.slnx -c Release -nologo -v quiet
status=0
dotnet test tests/Ravelin.Tests -c Release --no-build -nologo || status=1
# Window-test classes run side by side, each game on a virtual screen of its own: half as many as there are cores.
windows=$(( $(nproc) / 2 )); (( windows >= 1 )) || windows=1
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test tests/Ravelin.WindowTests -c Release --no-build -nologo -- xUnit.MaxParallelThreads="$windows" || status=1
if [ "$status" -ne 0 ]; then echo "test.sh: some tests failed" >&2; fi
exit "$status"
