# Installs what the game and its tests need, saying what it installs. Sourced by ./play and ./test.

apt_install() {
    local missing=()
    for package in "$@"; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || missing+=("$package")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    echo "installing: ${missing[*]}" >&2
    local sudo=""
    [ "$(id -u)" -ne 0 ] && sudo="sudo"
    # Waits for another install on the same machine instead of failing on its lock.
    $sudo apt-get -o DPkg::Lock::Timeout=600 update -qq >/dev/null
    DEBIAN_FRONTEND=noninteractive $sudo apt-get -o DPkg::Lock::Timeout=600 install -y -qq "${missing[@]}" >/dev/null
}

need_dotnet() {
    command -v dotnet >/dev/null || { echo "the .NET SDK 10 is needed: https://dot.net" >&2; exit 1; }
}

# Fonts for every language, and OpenGL for the window.
need_game() {
    need_dotnet
    command -v dpkg-query >/dev/null || return 0
    apt_install fonts-noto-core fonts-wqy-microhei libgl1 libegl1 libgl1-mesa-dri
}

# A virtual display and a pointer robot for window tests.
need_tests() {
    need_game
    command -v dpkg-query >/dev/null || return 0
    apt_install xvfb xdotool x11-utils
}

# Screenshots of the window for the README.
need_pictures() {
    need_tests
    command -v dpkg-query >/dev/null || return 0
    apt_install imagemagick
}
