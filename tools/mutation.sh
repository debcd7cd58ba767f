#!/usr/bin/env bash
# Mutation testing with Stryker.NET, one area at a time (a run is heavy: it rebuilds and reruns the area's tests for
# every surviving mutant). Usage: tools/mutation.sh AREA [extra Stryker options]; AREA is one of
#   store    engine/Storage and engine/Settings, by Engine.Tests
#   timing   engine/Timing, by Engine.Tests
#   kit      the kit's player health, health and ammo pickups, weapon and trigger, enemy damage, by Kit.Tests
#   outcome  the game's level outcome, rewards and progress, by Game.Tests (the level pages' tests are the record's)
#   ads      the ad mediation controller, by Ads.Tests
# Reports (HTML and JSON) go to mutation/AREA/ under the repository root; the score is the last lines printed.
# Concurrency stays at 4 on a shared machine: MUTATION_CONCURRENCY overrides it; MUTATION_EXTRA_TIMEOUT (ms) is the
# time each mutant gets over the clean run.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
area="${1:-}"
filter=""
shift || true
case "$area" in
  store)   tests=tests/Engine.Tests; project=Engine.csproj; mutate=("engine/Storage/**/*.cs" "engine/Settings/**/*.cs")
           filter="FullyQualifiedName~Engine.Tests.Storage|FullyQualifiedName~Engine.Tests.Settings" ;;
  timing)  tests=tests/Engine.Tests; project=Engine.csproj; mutate=("engine/Timing/**/*.cs")
           filter="FullyQualifiedName~Engine.Tests.Timing|FullyQualifiedName~Engine.Tests.Core|FullyQualifiedName~Engine.Tests.Hosting|FullyQualifiedName~Engine.Tests.Scenes" ;;
  kit)     tests=tests/Kit.Tests;    project=Kit.csproj;    mutate=("kit/ShooterPlayer.cs" "kit/Items/HealthPickup.cs" "kit/Items/AmmoPickup.cs" "kit/Weapon.cs" "kit/WeaponBelt.cs" "kit/EnemyDamage.cs") ;;
  outcome) tests=tests/Game.Tests;   project=Game.csproj;   mutate=("game/Level/gamePlayManager*.cs" "game/Progress/*.cs" "game/Frontend/selectLevel.cs" "game/Frontend/LevelHandOver.cs")
           filter="FullyQualifiedName~Game.Tests.Level|FullyQualifiedName~Game.Tests.Progress|FullyQualifiedName~Game.Tests.Frontend.LevelPageTests" ;;
  ads)     tests=tests/Ads.Tests;    project=Ads.csproj;    mutate=("ads/mediation/*.cs") ;;
  *) echo "usage: $0 store|timing|kit|outcome|ads [stryker options]" >&2; exit 2 ;;
esac

# Installed once into tools/.stryker (ignored by git), so it runs from any folder.
stryker="$root/tools/.stryker/dotnet-stryker"
if [[ ! -x "$stryker" ]]; then
  dotnet tool install dotnet-stryker --version 5.1.0 --tool-path "$root/tools/.stryker" >/dev/null
fi
args=()
for glob in "${mutate[@]}"; do
  # Stryker matches the path below the mutated project's folder; "**/" lets the folder part match there.
  args+=(--mutate "**/${glob#*/}")
done

cd "$root/$tests"
# Coverage "all": each covered mutant runs the area's tests whole. Stryker's per-test selection misses the tests of
# theories here (their names carry the arguments), and mutants they would kill are reported as survivors. The
# engine's and the game's areas run only the tests that reach them, or a run would take hours.
# Each mutant gets 30 s more than the clean run took (MUTATION_EXTRA_TIMEOUT, in ms, raises it): at 10 at once the
# timing area timed out on every mutant, and on a machine loaded far past its cores 30 s is not enough either.
config="$(mktemp --suffix=.json)"
trap 'rm -f "$config"' EXIT
printf '{ "stryker-config": { "coverage-analysis": "all", "additional-timeout": %s%s } }\n' "${MUTATION_EXTRA_TIMEOUT:-30000}" "${filter:+, \"test-case-filter\": \"$filter\"}" > "$config"
"$stryker" --config-file "$config" \
  --project "$project" --concurrency "${MUTATION_CONCURRENCY:-4}" --reporter html --reporter json --reporter progress \
  --output "$root/mutation/$area" "${args[@]}" "$@"
