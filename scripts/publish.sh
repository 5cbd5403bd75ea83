#!/usr/bin/env bash
# Makes self-contained builds that run without the .NET SDK or runtime: one folder and one archive per target,
# under dist/ (or the folder given). Targets: linux-x64, win-x64 and osx-arm64, or those named in QUILLOP_TARGETS.
#   scripts/publish.sh [out-folder]
# The linux build carries the icon, the desktop entry and install.sh (installs for the current user).
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(mkdir -p "${1:-dist}" && cd "${1:-dist}" && pwd)
read -r -a targets <<< "${QUILLOP_TARGETS:-linux-x64 win-x64 osx-arm64}"

for rid in "${targets[@]}"; do
    dir="$out/quillop-$rid"
    rm -rf "$dir"
    echo "== $rid"
    # The intermediate output gets the target in its path, so a build for another system never lands where
    # `dotnet run` looks.
    dotnet publish src/desktop -c Release -r "$rid" --self-contained true \
        -p:AppendRuntimeIdentifierToOutputPath=true -p:DebugType=none -o "$dir" -v quiet -nologo
    case "$rid" in
        linux-*)
            cp packaging/linux/quillop.desktop packaging/linux/install.sh "$dir/"
            "$dir/Quillop.Desktop" --write-icon "$dir/quillop.png"
            chmod +x "$dir/Quillop.Desktop" "$dir/install.sh"
            tar -C "$out" -czf "$out/quillop-$rid.tar.gz" "quillop-$rid"
            ;;
        osx-*)
            chmod +x "$dir/Quillop.Desktop"
            tar -C "$out" -czf "$out/quillop-$rid.tar.gz" "quillop-$rid"
            ;;
        win-*)
            (cd "$out" && rm -f "quillop-$rid.zip" && zip -qr "quillop-$rid.zip" "quillop-$rid")
            ;;
    esac
    echo "   $dir"
done
