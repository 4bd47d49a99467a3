/*
 * Carries the fights that WatchContent has parsed to the scroll controller.
 */
using Tarvimex.Game.Competition.BattleLog;

namespace Tarvimex.Game.Competition.Watching;

public sealed record UpdateListWatchData(IReadOnlyList<FightViewerBase> WatchTop);
