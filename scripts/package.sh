#!/usr/bin/env bash
# Builds the game's packages into dist/:
#   tiletiers_VERSION_amd64.deb          the native build for Debian and Ubuntu (system SDL 2 and OpenAL)
#   tiletiers-VERSION-linux-x64.tar.gz   the same native build with its own SDL 2 and OpenAL, to unpack anywhere
#   TileTiers-VERSION-windows-x64.zip    self-contained builds (with the .NET runtime, not native):
#   TileTiers-VERSION-macos-arm64.zip      built here, never run here
#   TileTiers-VERSION-macos-x64.zip
#
# Usage: scripts/package.sh [VERSION] [--out DIR] [--only deb,tar,windows,macos]
#   VERSION  X.Y.Z; default: the <Version> of Directory.Build.props. The build is stamped with it, so
#            the program's --version, its log and credits name the version the package is named by.
#   --out    where the packages go (default: dist/ in the repository)
#   --only   build only these packages
# Needs the .NET SDK, clang or gcc (the native build), dpkg-deb and dpkg-shlibdeps (dpkg-dev), zip.
# The same sources and version give the same files: every time stamp is the last commit's
# (or SOURCE_DATE_EPOCH's).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
packaging=$root/packaging

version=""
out=$root/dist
only="deb,tar,windows,macos"
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out=${2:?--out needs a folder}; shift 2 ;;
    --only) only=${2:?--only needs a list such as deb,tar}; shift 2 ;;
    -h|--help) sed -n '2,17p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    -*) echo "package.sh: unknown option $1" >&2; exit 2 ;;
    *) version=$1; shift ;;
  esac
done
repo_version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' "$root/Directory.Build.props" | head -n 1)
version=${version:-$repo_version}
# Digits only: the same string must be a Debian, a .NET and a macOS bundle version.
if ! [[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]]; then
  echo "package.sh: the version must be X.Y.Z (digits), not \"$version\"" >&2
  exit 2
fi
for wanted in ${only//,/ }; do
  case "$wanted" in deb|tar|windows|macos) ;; *) echo "package.sh: no package named \"$wanted\" (deb, tar, windows, macos)" >&2; exit 2 ;; esac
done
wants() { [[ ",$only," == *",$1,"* ]]; }

export SOURCE_DATE_EPOCH=${SOURCE_DATE_EPOCH:-$(git -C "$root" log -1 --format=%ct 2>/dev/null || date +%s)}
date_iso=$(date -u -d "@$SOURCE_DATE_EPOCH" +%Y-%m-%d)
date_rfc=$(date -u -d "@$SOURCE_DATE_EPOCH" -R)
maintainer=${TILETIERS_MAINTAINER:-The TileTiers developers <developers@tiletiers.com>}
screenshots=${TILETIERS_SCREENSHOTS_URL:-https://tiletiers.com/screenshots/}
id=com.tiletiers.game
icon_sizes=$(cd "$root/Assets/Resources/Icon" && ls ./*.png | sed 's|./||; s|\.png||' | sort -n | tr '\n' ' ')

mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d "${TMPDIR:-/tmp}/tiletiers-package.XXXXXX")
trap 'rm -rf "$work"' EXIT

# Fills the @NAME@ marks of a template.
fill() {
  sed -e "s|@VERSION@|$version|g" -e "s|@DATE@|$date_iso|g" -e "s|@CHANGELOG_DATE@|$date_rfc|g" \
    -e "s|@MAINTAINER@|$maintainer|g" -e "s|@SCREENSHOTS@|$screenshots|g" -e "s|@ICON_SIZES@|${icon_sizes% }|g" "$1"
}

# Folders 0755 and files 0644 (packages copy their files with whatever modes they had); the caller
# then marks the programs.
plain_modes() {
  find "$1" -type d -exec chmod 0755 {} +
  find "$1" -type f -exec chmod 0644 {} +
}

# Every file and folder dated at the last commit, so archives of the same sources are the same bytes.
stamp() { find "$1" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +; }

# Each publish builds in a folder of its own, never in the checkout's bin/ and obj/: a package's
# settings (its version, trimming) never reach the build that tests and the editor run.
publish() {
  local rid=$1 dest=$2; shift 2
  echo "package.sh: building for $rid"
  dotnet publish "$root/src/Desktop" -c Release -r "$rid" --artifacts-path "$work/build-$rid" -p:Version="$version" -p:DebugType=none \
    -o "$dest" "$@" -nologo -v:quiet \
    > "$work/publish-$rid.log" 2>&1 || { cat "$work/publish-$rid.log" >&2; exit 1; }
  # Debug symbols (the native build's .dbg, the libraries' .pdb) stay out of the packages.
  find "$dest" \( -name '*.dbg' -o -name '*.pdb' \) -delete
}

# Copies the first of several candidates (a package may be there in more than one version) to the last argument.
copy_first() {
  local files=("$@") dest=${*: -1}
  unset 'files[${#files[@]}-1]'
  [ -f "${files[0]}" ] || { echo "package.sh: no ${files[0]##*/} among the NuGet packages" >&2; exit 1; }
  cp "${files[0]}" "$dest"
}

# The licence texts the program's libraries ask to travel with it, from the packages they came in.
library_licences() {
  local dest=$1 nuget
  nuget=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
  mkdir -p "$dest"
  copy_first "$nuget"/microsoft.netcore.app.runtime.*/*/LICENSE.TXT "$dest/dotnet-LICENSE.txt"
  copy_first "$nuget"/microsoft.netcore.app.runtime.*/*/THIRD-PARTY-NOTICES.TXT "$dest/dotnet-THIRD-PARTY-NOTICES.txt"
  copy_first "$nuget"/nvorbis/*/LICENSE "$dest/NVorbis-LICENSE.txt"
  if [ "${2:-}" = "with-native" ]; then
    copy_first "$nuget"/monogame.library.sdl/*/LICENSE.txt "$dest/SDL2-LICENSE.txt"
    copy_first "$nuget"/monogame.library.openal/*/LICENSE "$dest/OpenAL-LICENSE.txt"
    # OpenAL Soft is under the LGPL (version 2 or later): its whole text goes with the library.
    cp /usr/share/common-licenses/LGPL-2 "$dest/OpenAL-LGPL-2.txt"
  fi
}

if wants deb || wants tar; then
  publish linux-x64 "$work/linux"
  # The compiler's name tags are of no use in a shipped program.
  objcopy --remove-section=.comment "$work/linux/TileTiers.Desktop"
fi

if wants deb; then
  echo "package.sh: making tiletiers_${version}_amd64.deb"
  deb=$work/deb
  lib=$deb/usr/lib/tiletiers
  doc=$deb/usr/share/doc/tiletiers
  share=$deb/usr/share/tiletiers
  mkdir -p "$lib" "$doc" "$share" "$deb/usr/games" "$deb/usr/share/applications" "$deb/usr/share/metainfo" "$deb/usr/share/man/man6" "$deb/DEBIAN"
  cp -r "$work/linux/." "$lib/"
  # The pictures, sounds and levels are the same on every machine: they live under /usr/share, and the
  # program finds them beside itself through a link.
  mv "$lib/Resources" "$share/Resources"
  ln -s ../../share/tiletiers/Resources "$lib/Resources"
  # The system's SDL 2 and OpenAL take the place of the copies the build brings: Debian keeps them up to date.
  rm -f "$lib/libSDL2-2.0.so.0" "$lib/libopenal.so"
  # The credits and licences go with the documentation; the credits panel's "beside the game" links to them.
  mv "$lib/CREDITS.md" "$doc/CREDITS.md"
  mv "$lib/licenses" "$doc/licenses"
  library_licences "$doc/licenses"
  ln -s ../../share/doc/tiletiers/CREDITS.md "$lib/CREDITS.md"
  ln -s ../../share/doc/tiletiers/licenses "$lib/licenses"
  ln -s ../lib/tiletiers/TileTiers.Desktop "$deb/usr/games/tiletiers"
  cp "$packaging/linux/$id.desktop" "$deb/usr/share/applications/"
  fill "$packaging/linux/$id.metainfo.xml" > "$deb/usr/share/metainfo/$id.metainfo.xml"
  for size in $icon_sizes; do
    mkdir -p "$deb/usr/share/icons/hicolor/${size}x${size}/apps"
    cp "$root/Assets/Resources/Icon/$size.png" "$deb/usr/share/icons/hicolor/${size}x${size}/apps/$id.png"
  done
  # The copyright file carries the full text of each licence it names.
  {
    cat "$packaging/debian/copyright.in"
    for licence in CC-BY-4.0:Twemoji-CC-BY-4.0.txt OFL-1.1:OFL-1.1.txt; do
      printf '\nLicense: %s\n' "${licence%%:*}"
      sed -e 's/[[:space:]]*$//' -e 's/^$/./' -e 's/^/ /' "$root/Assets/licenses/${licence#*:}"
    done
  } > "$doc/copyright"
  fill "$packaging/debian/changelog.in" | gzip -9n > "$doc/changelog.gz"
  # The manual's options are the program's own --help, so the two never disagree.
  usage=$("$work/linux/TileTiers.Desktop" --help | sed -e 's/\\/\\e/g' -e 's/-/\\-/g' -e "s/^\([.']\)/\\\\\&\1/")
  fill "$packaging/debian/tiletiers.6.in" | awk -v usage="$usage" '{ if ($0 == "@USAGE@") print usage; else print }' \
    | gzip -9n > "$deb/usr/share/man/man6/tiletiers.6.gz"

  plain_modes "$deb"
  chmod 0755 "$lib/TileTiers.Desktop"

  # What the program links against (the C library) as dpkg-shlibdeps finds it, and what it loads by name.
  mkdir -p "$work/shlibs/debian"
  printf 'Source: tiletiers\n\nPackage: tiletiers\nArchitecture: amd64\n' > "$work/shlibs/debian/control"
  linked=$(cd "$work/shlibs" && dpkg-shlibdeps -O "$lib/TileTiers.Desktop" | sed -n 's/^shlibs:Depends=//p')
  depends="$linked, libsdl2-2.0-0, libopenal1, libgl1"
  size=$(du -sk --apparent-size "$deb" | cut -f1)
  fill "$packaging/debian/control.in" | sed -e "s|@DEPENDS@|$depends|" -e "s|@INSTALLED_SIZE@|$size|" > "$deb/DEBIAN/control"
  (cd "$deb" && find usr -type f -print0 | LC_ALL=C sort -z | xargs -0 md5sum) > "$deb/DEBIAN/md5sums"
  chmod 0644 "$deb/DEBIAN/control" "$deb/DEBIAN/md5sums"
  stamp "$deb"
  dpkg-deb --root-owner-group -Zxz --build "$deb" "$out/tiletiers_${version}_amd64.deb" >/dev/null
fi

if wants tar; then
  echo "package.sh: making tiletiers-$version-linux-x64.tar.gz"
  name=tiletiers-$version-linux-x64
  dir=$work/tar/$name
  mkdir -p "$dir/icons"
  cp -r "$work/linux/." "$dir/"
  library_licences "$dir/licenses" with-native
  ln -s TileTiers.Desktop "$dir/tiletiers"
  cp "$packaging/linux/$id.desktop" "$dir/"
  for size in $icon_sizes; do cp "$root/Assets/Resources/Icon/$size.png" "$dir/icons/"; done
  fill "$packaging/linux/INSTALL.txt" > "$dir/INSTALL.txt"
  fill "$packaging/linux/install.sh" > "$dir/install.sh"
  plain_modes "$dir"
  chmod 0755 "$dir/install.sh" "$dir/TileTiers.Desktop" "$dir/libSDL2-2.0.so.0" "$dir/libopenal.so"
  stamp "$work/tar"
  tar --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" -C "$work/tar" -cf - "$name" \
    | gzip -9n > "$out/$name.tar.gz"
fi

# A zip of a folder, its entries in name order and dated at the last commit.
zip_folder() {
  local from=$1 name=$2 archive=$3
  stamp "$from/$name"
  rm -f "$archive"
  (cd "$from" && find "$name" -print | LC_ALL=C sort | zip -q -X -y -9 "$archive" -@)
}

if wants windows; then
  echo "package.sh: making TileTiers-$version-windows-x64.zip"
  # A window program (no console beside it), trimmed to the parts of the runtime it uses.
  publish win-x64 "$work/windows/TileTiers" -p:PublishAot=false --self-contained -p:PublishTrimmed=true -p:WindowProgram=true
  library_licences "$work/windows/TileTiers/licenses" with-native
  plain_modes "$work/windows/TileTiers"
  zip_folder "$work/windows" TileTiers "$out/TileTiers-$version-windows-x64.zip"
fi

if wants macos; then
  for arch in arm64 x64; do
    echo "package.sh: making TileTiers-$version-macos-$arch.zip"
    app=$work/macos-$arch/TileTiers.app
    publish "osx-$arch" "$app/Contents/MacOS" -p:PublishAot=false --self-contained -p:PublishTrimmed=true
    library_licences "$app/Contents/MacOS/licenses" with-native
    mkdir -p "$app/Contents/Resources"
    cp "$root/Assets/Resources/Icon/TileTiers.icns" "$app/Contents/Resources/"
    fill "$packaging/macos/Info.plist.in" > "$app/Contents/Info.plist"
    plain_modes "$app"
    chmod 0755 "$app/Contents/MacOS/TileTiers.Desktop" "$app/Contents/MacOS/createdump" "$app/Contents/MacOS/"*.dylib
    zip_folder "$work/macos-$arch" TileTiers.app "$out/TileTiers-$version-macos-$arch.zip"
  done
fi

echo "package.sh: TileTiers $version in $out:"
(cd "$out" && ls -l --time-style=+ -- *"$version"* | awk '{printf "  %-40s %6.1f MiB\n", $NF, $5 / 1048576}')
