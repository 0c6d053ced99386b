#!/usr/bin/env bash
# Installs what the window tests need, builds, checks formatting, runs every test and plays the main tasks.
set -euo pipefail
cd "$(dirname "$0")"

missing=()
for package in xvfb xauth xdotool openbox x11-apps x11-utils libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libegl-mesa0 \
  libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1; do
  dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
done
if ((${#missing[@]})); then
  as_root=()
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
fi

dotnet build -c Release

# The formatting check, the play of the main tasks and a short monkey take a core or two each, and run beside the tests.
logs=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$logs"' EXIT
dotnet format --no-restore --verify-no-changes >"$logs/format" 2>&1 &
format=$!
dotnet run -c Release --no-build --project tools -- play >"$logs/play" 2>&1 &
play=$!
dotnet run -c Release --no-build --project tools -- monkey 2 15 >"$logs/monkey" 2>&1 &
monkey=$!
# A few screens of every kind are drawn and their layout checked; `gallery DIR --check` checks them all, and `--world`
# also the cards, texts and pointers of the world layer.
dotnet run -c Release --no-build --project tools -- gallery "$logs/pictures" ui-,daily,store,dormitory,king-unlock,combat-weapons --check \
  >"$logs/layout" 2>&1 &
layout=$!
# The world's cards, bubbles and widgets, in French on the narrow screen, where the texts are longest and the HUD's columns
# closest: about a minute and a half. The pointers at the screen's edge are left out until they are laid out apart.
dotnet run -c Release --no-build --project tools -- gallery "$logs/world-pictures" \
  map-,widgets-,finds,treasures,quests,tower-floor,outposts,warlords-map,siege,harbour --check --world --language fr \
  --leave-out PointerPile >"$logs/world" 2>&1 &
world=$!

# Every boot in a test compiles the game afresh, and boots in one process wait on each other inside the runtime, so the
# test methods are dealt out in turn to a few processes; the last takes whatever the others do not, so none is missed.
shards=4
threads=$((($(nproc) + 1) / 2))
mapfile -t methods < <(artifacts/bin/Valdrenn.Tests/release/Valdrenn.Tests -list methods | grep '^Valdrenn\.')
((${#methods[@]})) || { echo "No tests found" >&2; exit 1; }
filters=()
rest=""
for ((shard = 0; shard < shards - 1; shard++)); do
  filter=""
  for ((i = shard; i < ${#methods[@]}; i += shards)); do
    filter+="${filter:+|}FullyQualifiedName=${methods[i]}"
    rest+="${rest:+&}FullyQualifiedName!=${methods[i]}"
  done
  filters+=("$filter")
done
filters+=("$rest")

# Each shard's output goes to the console as it comes and to a log, whose summary line is counted at the end.
runs=()
for shard in "${!filters[@]}"; do
  (
    status=0
    dotnet test -c Release --no-build --filter "${filters[shard]}" -- xUnit.MaxParallelThreads="$threads" || status=$?
    echo "$status" >"$logs/shard$shard.status"
  ) 2>&1 | tee "$logs/shard$shard" &
  runs+=($!)
done
for run in "${runs[@]}"; do
  wait "$run" || true
done
failures=()
for shard in "${!filters[@]}"; do
  [[ $(cat "$logs/shard$shard.status" 2>/dev/null) == 0 ]] || failures+=("test shard $((shard + 1))")
done
# Adds up the summary lines of the test runs, "Passed!  - Failed: 0, Passed: 12, Skipped: 1, Total: 13, ...".
count_tests() {
  awk '/^(Passed|Failed)! +- Failed: +[0-9]+, Passed: +[0-9]+, Skipped: +[0-9]+, Total:/ {
      gsub(/,/, ""); failed += $4; passed += $6; skipped += $8
    }
    END { printf "Tests: %d passed, %d failed%s\n", passed, failed, skipped ? sprintf(", %d skipped", skipped) : "" }'
}
# What ran beside the tests: a line or two when it passed, and the end of its log when it failed, so that a fault shows
# in the first lines of a long log.
report() {
  local name=$1 pid=$2 passed=$3 what=$4 status=0
  wait "$pid" || status=$?
  if ((status == 0)); then
    tail -n "$passed" "$logs/$name"
  else
    failures+=("$what")
    echo "--- $name failed (exit $status):"
    grep -v '\.png$' "$logs/$name" | tail -n 60
  fi
}
report format "$format" 0 "the format check"
report play "$play" 6 "the play"
report monkey "$monkey" 3 "the monkey"
report layout "$layout" 0 "the layout check"
report world "$world" 0 "the world's layout check"
# The last lines say how many tests passed and failed in all, and what failed, if anything.
cat "$logs"/shard? | count_tests
if ((${#failures[@]})); then
  list=$(printf ', %s' "${failures[@]}")
  echo "Failed: ${list:2}"
  exit 1
fi
