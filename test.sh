#!/usr/bin/env bash
# Installs what the window tests need, builds, checks formatting, runs every test and plays the main tasks.
set -euo pipefail
cd "$(dirname "$0")"

missing=()
for package in xvfb xauth xdotool openbox x11-apps libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libegl-mesa0 \
  libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1; do
  dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
done
if ((${#missing[@]})); then
  as_root=()
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
fi

dotnet build -c Release
dotnet format --no-restore --verify-no-changes
dotnet test -c Release --no-build
dotnet run -c Release --no-build --project tools -- play
