# Shared by play.sh and test.sh; sourced from the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
    echo "$1" >&2
    exit 1
}

require_toolchain() {
    command -v dotnet >/dev/null || fail "The .NET 10 SDK is missing: install it and run this again."
    command -v npm >/dev/null || fail "Node.js with npm is missing (it fetches the art packages): install it and run this again."
}

held_lock() { grep -q "Could not get lock\|Unable to acquire the dpkg frontend lock\|Unable to lock" "$1"; }

# Runs apt-get as root. Another install that holds the package lock is waited for, with a word, five minutes at most.
apt_get() {
    local sudo=() log status=0
    [ "$(id -u)" = 0 ] || sudo=(sudo -n)
    log=$(mktemp)
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=0 "$@" >"$log" 2>&1 || status=$?
    if [ "$status" != 0 ] && held_lock "$log"; then
        echo "Waiting for the package lock, which another install holds (five minutes at most)..." >&2
        status=0
        "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=300 "$@" >"$log" 2>&1 || status=$?
    fi
    [ "$status" = 0 ] || ! held_lock "$log" || status=75
    rm -f "$log"
    return "$status"
}

# Installs the Debian packages named, or says why that cannot be done.
install_packages() {
    command -v apt-get >/dev/null || fail "Missing system packages: $*. Install them and run this again."
    echo "Installing $*..." >&2
    local status=0
    { apt_get update -qq && apt_get install -y -qq --no-install-recommends "$@"; } || status=$?
    [ "$status" != 75 ] || fail "Another install still holds the package lock, so $* could not be installed. Run this again once it is done."
    [ "$status" = 0 ] || fail "Missing system packages: $*. Install them and run this again."
}

# Each argument is FILE=PACKAGE, where FILE is a command or a shared library. Only Linux needs any of them.
require_system() {
    [ "$(uname)" = Linux ] || return 0
    local libraries missing=() need
    libraries=$(PATH="$PATH:/sbin:/usr/sbin" ldconfig -p)
    for need in "$@"; do
        command -v "${need%=*}" >/dev/null || [[ $libraries == *"${need%=*}"* ]] || missing+=("${need#*=}")
    done
    [ ${#missing[@]} = 0 ] || install_packages "${missing[@]}"
}

require_libraries() {
    require_system libfontconfig.so.1=libfontconfig1 libX11.so.6=libx11-6 libXext.so.6=libxext6
}

# Building also fetches the art packages and builds whatever content has changed. The projects form a chain,
# so more build processes would only cost their start-up.
# It prints nothing when it succeeds, and all that it said when it fails.
build() {
    local said
    said=$(dotnet build "$1" --configuration Release --verbosity quiet -maxcpucount:1 --tl:off -clp:NoSummary 2>&1) || {
        printf '%s\n' "$said" >&2
        return 1
    }
}
