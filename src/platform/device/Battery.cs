/*
 * Reads the charging state and level from Conditions at each access, storing neither.
 */
namespace Valdrenn.Platform;

public static class Battery
{
    public static bool IsCharging => Conditions.BatteryCharging;

    /// <inheritdoc cref="Conditions.BatteryLevel"/>
    public static float Level => Conditions.BatteryLevel;
}
