#!/usr/bin/env bash
# Installs what the drawing and window tests lack, builds, checks formatting and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

packages=(libegl1 libegl-mesa0 libgl1 libgl1-mesa-dri libglx-mesa0 libxext6 openbox procps wmctrl x11-utils xdotool xvfb)
results=artifacts/test-results

install_lacking_packages() {
    command -v apt-get >/dev/null || return 0
    local lacking=() as_root=() package
    for package in "${packages[@]}"; do
        [[ $(dpkg-query -W -f='${db:Status-Status}\n' "$package" 2>/dev/null) =~ (^|$'\n')installed ]] || lacking+=("$package")
    done
    ((${#lacking[@]})) || return 0

    echo "Installing ${lacking[*]}"
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq &&
        "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${lacking[@]}" >/dev/null
}

# Adds up one counter over every project's results.
count() {
    find "$results" -name '*.trx' -exec grep -h '<Counters ' {} + |
        sed -E "s/.* $1=\"([0-9]+)\".*/\1/" |
        awk '{ sum += $1 } END { print sum + 0 }'
}

install_lacking_packages || echo "Some packages could not be installed; the tests that need them will say so." >&2
rm -rf "$results"
mkdir -p "$results"

# A step that fails outside any test counts as one failure, so that the last line never reads as a success.
broken_steps=0
if dotnet build --configuration Release --verbosity quiet; then
    dotnet format whitespace --folder --exclude artifacts --verify-no-changes || broken_steps=1
    if ! dotnet test --configuration Release --no-build --logger trx --results-directory "$results" && (($(count failed) == 0)); then
        broken_steps=$((broken_steps + 1))
    fi
else
    broken_steps=1
fi

failed=$(($(count failed) + broken_steps))
echo "$(count passed) passed, $failed failed"
((failed == 0))
