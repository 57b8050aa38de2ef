#!/usr/bin/env bash
# Builds the game's font subset (Simplified Chinese, Regular) from the Debian packages
# fonts-noto-cjk and fonttools, and writes it with its licence and code point list to
# assets/fonts/. Same package versions and same extra-chars.txt give the same bytes.
set -euo pipefail

script_dir="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo_root="$(cd "$script_dir/../.." && pwd)"
out_dir="$repo_root/assets/fonts"
extra_chars="$script_dir/extra-chars.txt"

font_name="NotoSansSC-NetCafe.otf"
collection=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
licence_source=/usr/share/doc/fonts-noto-cjk/copyright
wanted_family="Noto Sans CJK SC"
wanted_style="Regular"
zh_cn_lang_id=0x0804

# Debian's own interpreter: a python3 earlier on PATH (a virtualenv, a version manager) lacks
# the packaged fontTools module.
python=/usr/bin/python3
pyftsubset=/usr/bin/pyftsubset

install_missing_packages() {
    local missing=()
    local package
    for package in fonts-noto-cjk fonttools python3-fonttools; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" \
            || missing+=("$package")
    done
    [ ${#missing[@]} -eq 0 ] && return 0

    local sudo=()
    if [ "$(id -u)" -ne 0 ]; then
        command -v sudo >/dev/null || { echo "need root or sudo to install: ${missing[*]}" >&2; exit 1; }
        sudo=(sudo)
    fi
    echo "installing ${missing[*]}"
    "${sudo[@]}" apt-get update
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive \
        apt-get install -y --no-install-recommends "${missing[@]}"
}

# Prints the index of the face whose English family name and subfamily match, and which also
# carries a zh-CN family name; fails unless exactly one face matches.
find_font_number() {
    "$python" - "$collection" "$wanted_family" "$wanted_style" "$zh_cn_lang_id" <<'PY'
import sys
from fontTools.ttLib import TTCollection

path, family, style, zh_cn = sys.argv[1], sys.argv[2], sys.argv[3], int(sys.argv[4], 16)
matches = []
for index, face in enumerate(TTCollection(path, lazy=True).fonts):
    names = face["name"]
    english_family = names.getName(1, 3, 1, 0x409)
    english_style = names.getName(2, 3, 1, 0x409)
    chinese_family = names.getName(1, 3, 1, zh_cn)
    if (english_family is not None and english_family.toUnicode() == family
            and english_style is not None and english_style.toUnicode() == style
            and chinese_family is not None):
        matches.append(index)
if len(matches) != 1:
    sys.exit(f"expected one face '{family} {style}' with a zh-CN name in {path}, found {matches}")
print(matches[0])
PY
}

# Writes the wanted code points, one hexadecimal value a line.
write_wanted_code_points() {
    "$python" - "$extra_chars" > "$1" <<'PY'
import sys
import unicodedata

wanted = set(range(0x20, 0x7F))                          # ASCII
wanted |= set(range(0xA0, 0xC0)) | {0xD7, 0xF7}          # Latin-1 punctuation and symbols
wanted |= {0x2010, 0x2013, 0x2014, 0x2015, 0x2016,       # dashes, quotes, bullets, ellipsis
           0x2018, 0x2019, 0x201C, 0x201D, 0x2020, 0x2021, 0x2022, 0x2025, 0x2026,
           0x2027, 0x2030, 0x2032, 0x2033, 0x2039, 0x203A, 0x203B}
wanted |= {0x20AC, 0x2103, 0x2116, 0x2122, 0x221A, 0x221E,
           0x2260, 0x2264, 0x2265}                       # € ℃ № ™ √ ∞ ≠ ≤ ≥
wanted |= set(range(0x2190, 0x2194))                     # ← ↑ → ↓
wanted |= set(range(0x2460, 0x246A))                     # ① .. ⑩
wanted |= {0x25A0, 0x25A1, 0x25B2, 0x25B3, 0x25BC, 0x25BD, 0x25C6, 0x25C7,
           0x25CB, 0x25CE, 0x25CF, 0x2605, 0x2606}       # shapes and stars
wanted |= set(range(0x3000, 0x3040))                     # CJK symbols and punctuation
wanted |= set(range(0xFF01, 0xFF5F)) | {0xFFE5}          # full-width forms, ￥

common_hanzi = set()
for code_point in range(0x10000):
    if 0xD800 <= code_point <= 0xDFFF:
        continue
    char = chr(code_point)
    if not unicodedata.name(char, "").startswith("CJK UNIFIED IDEOGRAPH"):
        continue
    try:
        char.encode("gb2312")
    except UnicodeEncodeError:
        continue
    common_hanzi.add(code_point)
if len(common_hanzi) != 6763:
    sys.exit(f"gb2312 codec gave {len(common_hanzi)} Chinese characters, expected 6763")
wanted |= common_hanzi

with open(sys.argv[1], encoding="utf-8") as extra:
    for line in extra:
        if line.lstrip().startswith("#"):
            continue
        wanted |= {ord(char) for char in line if not char.isspace()}

for code_point in sorted(wanted):
    print(f"{code_point:04X}")
PY
}

# Checks that the subset maps every wanted code point and writes what its cmap covers.
write_covered_code_points() {
    "$python" - "$1" "$2" > "$3" <<'PY'
import sys
from fontTools.ttLib import TTFont

font_path, wanted_path = sys.argv[1], sys.argv[2]
covered = set(TTFont(font_path).getBestCmap())
with open(wanted_path, encoding="ascii") as wanted_file:
    wanted = {int(line, 16) for line in wanted_file if line.strip()}
missing = sorted(wanted - covered)
if missing:
    sys.exit("the font has no glyph for: " + " ".join(f"U+{cp:04X}" for cp in missing))
for code_point in sorted(covered):
    print(f"{code_point:04X}")
PY
}

# The licence text Debian ships for the font, under the font's own copyright line.
write_licence() {
    "$python" - "$1" "$licence_source" > "$2" <<'PY'
import sys
from fontTools.ttLib import TTFont

font = TTFont(sys.argv[1])
copyright_line = font["name"].getDebugName(0)
licence_url = font["name"].getDebugName(14)
if not copyright_line or not licence_url:
    sys.exit("the subset lost its copyright or licence URL name")

# Debian copyright format: a "License: SIL-1.1" paragraph whose body lines start with a space,
# " ." standing for an empty line. The Files stanza names the licence without a body.
bodies = []
body = None
with open(sys.argv[2], encoding="utf-8") as source:
    for line in source:
        line = line.rstrip("\n")
        if line.startswith("License: SIL-1.1"):
            body = []
            bodies.append(body)
        elif body is not None and line.startswith(" "):
            body.append("" if line.strip() == "." else line[1:])
        else:
            body = None
text = max(bodies, key=len, default=[])
if not any("SIL OPEN FONT LICENSE Version 1.1" in line for line in text):
    sys.exit("no SIL Open Font License text found in " + sys.argv[2])

print(copyright_line)
print()
print("This Font Software is licensed under the SIL Open Font License, Version 1.1.")
print("This license is copied below, and is also available at: " + licence_url)
print()
print("\n".join(text))
PY
}

install_missing_packages
[ -f "$collection" ] || { echo "missing $collection" >&2; exit 1; }
[ -f "$extra_chars" ] || { echo "missing $extra_chars" >&2; exit 1; }

work_dir="$(mktemp -d)"
trap 'rm -rf "$work_dir"' EXIT

font_number="$(find_font_number)"
echo "face $font_number of $collection is $wanted_family $wanted_style"

write_wanted_code_points "$work_dir/wanted.txt"

# No shaping happens in the game: layout, vertical metrics and hinting only cost bytes.
"$pyftsubset" "$collection" \
    --font-number="$font_number" \
    --unicodes-file="$work_dir/wanted.txt" \
    --output-file="$work_dir/$font_name" \
    --layout-features='' \
    --drop-tables+=GSUB,GPOS,GDEF,BASE,JSTF,VORG,vhea,vmtx \
    --no-hinting \
    --notdef-outline \
    --no-glyph-names \
    --name-IDs=0,1,2,3,4,5,6,13,14 \
    --name-languages=0x409

write_covered_code_points "$work_dir/$font_name" "$work_dir/wanted.txt" \
    "$work_dir/${font_name%.otf}.codepoints.txt"
write_licence "$work_dir/$font_name" "$work_dir/OFL.txt"

mkdir -p "$out_dir"
# Copy beside the target, then rename: an interrupted run never leaves a truncated file.
for output in "$font_name" "${font_name%.otf}.codepoints.txt" OFL.txt; do
    cp "$work_dir/$output" "$out_dir/.$output.tmp"
    mv -f "$out_dir/.$output.tmp" "$out_dir/$output"
done
echo "wrote $out_dir/$font_name ($(stat -c %s "$out_dir/$font_name") bytes," \
     "$(wc -l < "$out_dir/${font_name%.otf}.codepoints.txt") code points)"
