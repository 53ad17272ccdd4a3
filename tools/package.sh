#!/usr/bin/env bash
# Makes the download for players: PassAround-VERSION-linux-x64.tar.gz, which unpacks into one folder, PassAround/,
# started with ./PassAround in it (or from the desktop's menu once ./install.sh has put it there).
#
#   tools/package.sh            publish the game and pack it into artifacts/
#   tools/package.sh --out DIR  the same into DIR
set -euo pipefail
cd "$(dirname "$0")/.."

out=artifacts
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out=${2:?--out needs a folder}; shift ;;
    -h|--help) sed -n '2,6p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "package.sh: unknown option '$1' (see --help)" >&2; exit 2 ;;
  esac
  shift
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
mkdir -p "$out"
out=$(cd "$out" && pwd)
version=$(dotnet msbuild src/PassAround.Desktop -getProperty:Version)
stage="$out/package-linux-x64"
# A fresh folder each time, so nothing from an older build rides along.
rm -rf "$stage"
dotnet publish src/PassAround.Desktop -p:PublishProfile=linux-x64 -p:PublishDir="$stage/PassAround/" -nologo -v:q
archive="$out/PassAround-$version-linux-x64.tar.gz"
# Owned by whoever unpacks it, in a stable order.
tar --sort=name --owner=0 --group=0 --numeric-owner -czf "$archive" -C "$stage" PassAround
rm -rf "$stage"
echo "$archive"
