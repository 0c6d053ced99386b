/*
 * Pairs a stat with its value; records compare by content.
 */
namespace Valdrenn.Foundation;

public record GearStat(StatType statType, float value);

public sealed record WorkerStat(WorkerStatType statType, float value);
