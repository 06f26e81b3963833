#!/usr/bin/env bash
# Builds the player's package: a self-contained linux-x64 folder with the game as one program (cargo-road), the
# native libraries beside it, content/, and the licence (LICENSE) with the notices of the libraries it ships
# (THIRD-PARTY-NOTICES). It needs no .NET on the player's machine.
#
#   tools/publish.sh [OUT_DIR [dotnet publish options...]]      (default OUT_DIR: out/cargo-road-linux-x64)
#
# e.g. tools/publish.sh out/pkg -p:GameCommit=1a2b3c names the commit where there is no git checkout.
# The package is checked before it is put in place: when its content files fail the game's own check, nothing
# is written to OUT_DIR and the script exits 1.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-$root/out/cargo-road-linux-x64}")"
if [ $# -gt 0 ]; then shift; fi
# A folder that is not an earlier package is never replaced.
if [ -e "$out" ] && [ ! -x "$out/cargo-road" ]; then
  echo "publish: '$out' exists and is not a package; choose another OUT_DIR" >&2
  exit 1
fi
# A package without its licence and the notices of the libraries it ships is not made.
for notice in LICENSE THIRD-PARTY-NOTICES; do
  if [ ! -f "$root/$notice" ]; then
    echo "publish: $root/$notice is missing; no package written" >&2
    exit 1
  fi
done
work="$(mktemp -d "${TMPDIR:-/tmp}/cargo-road-publish.XXXXXX")"
trap 'rm -rf "$work"' EXIT

# Its own build folders, so a publish never disturbs the working copy's builds (or a test run using them).
# Compiled ahead of time (ReadyToRun): the first frame comes about a third sooner, for some 12 MB more.
dotnet publish "$root/src/CargoRoad.Desktop/CargoRoad.Desktop.csproj" -c Release -r linux-x64 --self-contained \
  -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:DebugType=none \
  --artifacts-path "$work/build" -o "$work/package" -v quiet -nologo "$@"

# The licences travel with the program they cover.
cp "$root/LICENSE" "$root/THIRD-PARTY-NOTICES" "$work/package/"

# The program checks the content that ships with it, exactly as it will at start-up.
if ! "$work/package/cargo-road" --check-content; then
  echo "publish: content check failed; no package written" >&2
  exit 1
fi

rm -rf "$out"
mkdir -p "$(dirname "$out")"
mv "$work/package" "$out"
echo "package: $out ($(du -sh "$out" | cut -f1)); $("$out/cargo-road" --version | head -n 1)"
