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

# Installs the Debian packages named, or says that they are missing where that cannot be done.
install_packages() {
    local sudo=()
    [ "$(id -u)" = 0 ] || sudo=(sudo -n)
    echo "Installing $*..." >&2
    {
        command -v apt-get &&
            "${sudo[@]}" apt-get update -qq &&
            "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$@"
    } >/dev/null 2>&1 || fail "Missing system packages: $*. Install them and run this again."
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
build() {
    dotnet build "$1" --configuration Release --verbosity quiet -maxcpucount:1 --tl:off -clp:NoSummary
}
