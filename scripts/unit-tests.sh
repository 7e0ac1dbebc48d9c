#!/usr/bin/env bash
# The unit tests as several processes side by side: the game's static state allows one test at a time in a process,
# so each process runs its own share of the test methods (a stable split by name), in a temporary folder and a data
# home of its own; the first of them to need the packed content packs it for all. Prints each failed test with its
# message and stack, then one line of counts; exits non-zero when any test failed or a process did not finish its
# run. Extra arguments go to every `dotnet test` (a --filter, say). TOVRIN_TEST_SHARDS sets the number of processes
# (by default half the processors, from 2 to 8).
set -uo pipefail
cd "$(dirname "$0")/.."

cores=$(nproc 2>/dev/null || echo 2)
shards=${TOVRIN_TEST_SHARDS:-$((cores / 2))}
[ "$shards" -ge 2 ] || shards=2
[ -n "${TOVRIN_TEST_SHARDS:-}" ] || [ "$shards" -le 8 ] || shards=8

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
pids=()
for ((k = 0; k < shards; k++)); do
    mkdir -p "$work/$k/tmp" "$work/$k/data"
    # The console logger at "minimal" prints each failed test with its message and stack, and nothing for those that pass.
    TOVRIN_TEST_SHARD="$k/$shards" TMPDIR="$work/$k/tmp" XDG_DATA_HOME="$work/$k/data" TOVRIN_TEST_PACKAGES="$work/packed" \
        dotnet test tests/unit -c Release --no-build -v quiet -nologo --logger "console;verbosity=minimal" "$@" >"$work/$k/log" 2>&1 &
    pids+=($!)
done

passed=0 failed=0 status=0
for ((k = 0; k < shards; k++)); do
    wait "${pids[$k]}"
    code=$?
    summary=$(grep -E 'Passed!|Failed!' "$work/$k/log" | tail -1)
    p=$(sed -nE 's/.*Passed: *([0-9]+).*/\1/p' <<<"$summary")
    f=$(sed -nE 's/.*Failed: *([0-9]+),.*/\1/p' <<<"$summary")
    passed=$((passed + ${p:-0})) failed=$((failed + ${f:-0}))
    if [ "$code" -ne 0 ] || [ -z "$summary" ]; then
        status=1
        echo "-- tests, share $((k + 1)) of $shards (exit $code):"
        grep -vE '^(Test run for |A total of [0-9]+ test files? matched)' "$work/$k/log"
    fi
done
echo "tests: $passed passed, $failed failed ($shards processes)"
exit "$status"
