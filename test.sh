#!/usr/bin/env bash
# Runs every test of PassAround on this machine, from a fresh Debian install with only the .NET SDK:
# installs the Debian packages the window tests need (when it may), gives those tests a virtual screen large
# enough for the game's default window, and runs `dotnet test` over the whole solution.
#
#   ./test.sh              set up what is missing, then run every test
#   ./test.sh --dry-run    only say what would be installed and run
#   ./test.sh -- ARGS      pass ARGS on to dotnet test (e.g. -- --filter Wheel)
set -euo pipefail
cd "$(dirname "$0")"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# Mesa's software renderer needs no extra threads for the tests' small frames; OpenAL's null driver lets the
# sound tests run without playing anything through the speakers.
export LP_NUM_THREADS="${LP_NUM_THREADS:-0}" ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

# The window tests open a real 540x1170 window; a smaller screen would shrink it.
screen="1920x1600x24"
# dbus-daemon: the notification tests start a session bus of their own. postgresql: the content server's tests
# start a throwaway cluster of their own with its initdb and pg_ctl (as the postgres user it creates, when root).
# desktop-file-utils, appstream: the package tests check the desktop entry and the metainfo with their validators.
# libharfbuzz-bin: the text tests hold names drawn by the game to hb-view's pictures of them.
# chromium: the operator console's browser tests drive Debian's own build (/usr/bin/chromium) through Playwright.
packages=(xvfb xauth libegl1 libegl-mesa0 libgl1-mesa-dri dbus-daemon postgresql desktop-file-utils appstream libharfbuzz-bin chromium)

dry_run=0
test_args=()
while [ $# -gt 0 ]; do
  case "$1" in
    --dry-run) dry_run=1 ;;
    --) shift; test_args+=("$@"); break ;;
    -h|--help) sed -n '2,8p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "test.sh: unknown option '$1' (see --help)" >&2; exit 2 ;;
  esac
  shift
done

missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
# .NET needs ICU for the translations' cultures; the package name carries the library's version.
if ! ldconfig -p 2>/dev/null | grep -q 'libicuuc\.so'; then
  icu=$(apt-cache search --names-only '^libicu[0-9]+$' 2>/dev/null | awk '{print $1}' | sort -V | tail -1)
  missing+=("${icu:-libicu72}")
fi

install_line="apt-get install -y --no-install-recommends ${missing[*]:-}"
if [ ${#missing[@]} -eq 0 ]; then
  echo "test.sh: every package the tests need is installed"
elif [ "$dry_run" -eq 1 ]; then
  echo "test.sh: would install: ${missing[*]}"
else
  if [ "$(id -u)" -eq 0 ]; then
    as_root=()
  elif command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
    as_root=(sudo -n)
  else
    echo "test.sh: these Debian packages are missing: ${missing[*]}" >&2
    echo "test.sh: install them as root, then run ./test.sh again:" >&2
    echo "  apt-get update && $install_line" >&2
    exit 3
  fi
  echo "test.sh: installing ${missing[*]}"
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

run=(xvfb-run -a -s "-screen 0 $screen" dotnet test PassAround.slnx "${test_args[@]}")
if [ "$dry_run" -eq 1 ]; then
  echo "test.sh: would run: xvfb-run -a -s \"-screen 0 $screen\" dotnet test PassAround.slnx ${test_args[*]:-}"
  exit 0
fi
command -v dotnet >/dev/null 2>&1 || { echo "test.sh: the .NET SDK (dotnet) is not on PATH" >&2; exit 3; }
exec "${run[@]}"
