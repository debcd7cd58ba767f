#!/usr/bin/env bash
# Records the replays the tests play (tests/Automation.Tests/Replay/Fixtures) again. Run it when play has changed on
# purpose (soldiers, weapons, the bot, the level) and the replay tests say a recording disagrees; commit the new files
# with that change. Usage: tools/record-replays.sh
set -euo pipefail
cd "$(dirname "$0")/.."
echo "Recording the replay fixtures again: the tests will hold play to these new runs, not to the old ones."
dotnet run -c Release --project bench -v quiet -- replay-fixtures tests/Automation.Tests/Replay/Fixtures
git status --short tests/Automation.Tests/Replay/Fixtures
