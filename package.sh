#!/usr/bin/env bash
# Builds the packages a player installs, into dist/: self-contained single-file builds that need no .NET on the
# player's machine. linux-x64: a .tar.gz (executable, raylib, levels, icon, .desktop file, README); win-x64: a .zip;
# osx-arm64: a .zip with TimberTrail.app. Name RIDs to build only those: ./package.sh linux-x64
# A RID whose runtime packs the NuGet source does not serve is reported and skipped; the others still build, and the
# script then exits 1.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

all=(linux-x64 win-x64 osx-arm64)
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=("${all[@]}")
for rid in "${rids[@]}"; do
  [[ " ${all[*]} " == *" $rid "* ]] || { echo "package.sh: no package is made for \"$rid\"; choose from: ${all[*]}" >&2; exit 2; }
done
command -v python3 >/dev/null 2>&1 || { echo "package.sh: python3 draws the icon and is not installed (apt-get install -y python3)" >&2; exit 2; }
if [[ " ${rids[*]} " == *" win-x64 "* || " ${rids[*]} " == *" osx-arm64 "* ]] && ! command -v zip >/dev/null 2>&1; then
  echo "package.sh: zip packs the Windows and macOS packages and is not installed (apt-get install -y zip)" >&2; exit 2
fi

project=src/TimberTrail/TimberTrail.csproj
version=$(dotnet msbuild "$project" -nologo -getProperty:Version)
dist=dist
work=$dist/obj
rm -rf "$work"
mkdir -p "$work"
echo "== icon"
python3 build/package/draw_icon.py "$work/icon"

# Publishes one RID into $work/$rid/publish; on a restore that lacks a package, says which and returns 1.
publish() {
  local rid=$1 log="$work/$1.log" icon=()
  echo "== $rid: publish"
  # The Windows exe carries the icon inside it, where Explorer looks.
  [ "$rid" != win-x64 ] || icon=("-p:GameIcon=$PWD/$work/icon/timbertrail.ico")
  rm -f "$dist"/TimberTrail-*-"$rid".*
  # Only the packs the game itself uses are fetched; the SDK would otherwise ask for ASP.NET's too.
  if dotnet publish "$project" -c Release -r "$rid" --self-contained -p:PublishSingleFile=true -p:DebugType=embedded \
       -p:DisableTransitiveFrameworkReferenceDownloads=true "${icon[@]}" --artifacts-path "$work/$rid/artifacts" -o "$work/$rid/publish" -nologo -v quiet >"$log" 2>&1; then
    return 0
  fi
  local missing
  missing=$(grep -oE "Unable to find package [^ ]+ with version \([^)]*\)" "$log" | sort -u || true)
  if [ -n "$missing" ]; then
    echo "package.sh: $rid skipped: the NuGet source does not serve what a self-contained $rid build needs:" >&2
    sed 's/^/  /' <<<"$missing" >&2
  else
    echo "package.sh: $rid: the publish failed; its log is $log:" >&2
    tail -n 20 "$log" >&2
  fi
  return 1
}

linux() {
  local name="TimberTrail-$version-linux-x64" stage="$work/linux-x64/stage"
  mkdir -p "$stage/$name"
  cp -r "$work/linux-x64/publish/." "$stage/$name/"
  cp "$work/icon/timbertrail.png" build/package/timbertrail.desktop README.md "$stage/$name/"
  tar -C "$stage" --owner=0 --group=0 --numeric-owner --sort=name -czf "$dist/$name.tar.gz" "$name"
  echo "$dist/$name.tar.gz"
}

windows() {
  local name="TimberTrail-$version-win-x64" stage="$work/win-x64/stage"
  mkdir -p "$stage/$name"
  cp -r "$work/win-x64/publish/." "$stage/$name/"
  cp "$work/icon/timbertrail.ico" README.md "$stage/$name/"
  (cd "$stage" && rm -f "../$name.zip" && zip -qrX "../$name.zip" "$name")
  mv "$work/win-x64/$name.zip" "$dist/"
  echo "$dist/$name.zip"
}

mac() {
  local name="TimberTrail-$version-osx-arm64" stage="$work/osx-arm64/stage"
  local app="$stage/$name/TimberTrail.app/Contents"
  mkdir -p "$app/MacOS" "$app/Resources"
  cp -r "$work/osx-arm64/publish/." "$app/MacOS/"
  cp "$work/icon/timbertrail.icns" "$app/Resources/"
  sed "s/@VERSION@/$version/g" build/package/Info.plist >"$app/Info.plist"
  cp README.md "$stage/$name/"
  # zip keeps the executable bit, which a Mac needs to start the app.
  (cd "$stage" && rm -f "../$name.zip" && zip -qrX "../$name.zip" "$name")
  mv "$work/osx-arm64/$name.zip" "$dist/"
  echo "$dist/$name.zip"
}

failed=() built=()
for rid in "${rids[@]}"; do
  if ! publish "$rid"; then failed+=("$rid"); continue; fi
  case $rid in
    linux-x64) built+=("$(linux)") ;;
    win-x64) built+=("$(windows)") ;;
    osx-arm64) built+=("$(mac)") ;;
  esac
done

echo "== packages"
for file in "${built[@]}"; do
  printf '%6s  %s\n' "$(du -h "$file" | cut -f1)" "$file"
done
if [ ${#failed[@]} -gt 0 ]; then
  echo "package.sh: not built: ${failed[*]}" >&2
  exit 1
fi
