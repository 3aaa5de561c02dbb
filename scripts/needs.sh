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

# A virtual display and a pointer robot for window tests, and the stock socket.io peer of the link's test.
need_tests() {
    need_game
    command -v dpkg-query >/dev/null || return 0
    apt_install xvfb xdotool x11-utils
    need_peer
}

# A stock socket.io 2.5 server from npm, in .tools/peer (git-ignored), for the server link's test.
need_peer() {
    command -v npm >/dev/null || apt_install nodejs npm
    [ -f .tools/peer/node_modules/socket.io/package.json ] && return 0
    echo "installing: socket.io 2.5 from npm into .tools/peer" >&2
    mkdir -p .tools/peer
    npm install --prefix .tools/peer --no-audit --no-fund --silent socket.io@2.5 >/dev/null
}

# Screenshots of the window for the README.
need_pictures() {
    need_tests
    command -v dpkg-query >/dev/null || return 0
    apt_install imagemagick
}
