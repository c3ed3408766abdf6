#!/usr/bin/env bash
# Checks the formatting, builds, and runs every test. Arguments go to the test runner,
# for example: scripts/test.sh --filter-class '*ProgressFileTests'
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# A virtual display, a hand on the mouse, software OpenGL, the X libraries that SDL loads, its message box's font, and
# eyes that read what the window says.
window_test_packages=(xvfb xdotool libgl1 libglx-mesa0 libgl1-mesa-dri
  libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 xfonts-base tesseract-ocr)

install_missing_packages() {
  command -v apt-get >/dev/null || return 0
  local missing=() as_root=() package
  for package in "${window_test_packages[@]}"; do
    [[ $(dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing for the window tests: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}"
}

# One figure out of the runner's summary.
count() {
  awk -v label="$1:" '$1 == label && NF == 2 { figure = $2 } END { print figure + 0 }' "$report"
}

install_missing_packages || echo "The packages could not be installed; the window tests may not run." >&2
dotnet format --verify-no-changes
dotnet build -c Release

report=artifacts/test-output.txt
status=0
DOTNET_CLI_UI_LANGUAGE=en dotnet test -c Release --no-build --no-ansi --no-progress "$@" | tee "$report" || status=$?
echo "$(count succeeded) passed, $(count failed) failed, $(count skipped) skipped"
exit "$status"
