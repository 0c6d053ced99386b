/*
 * Marks that members of DebugOptions can carry for the debug panel; DebugEntry looks up the
 * display name by reflection when it builds its list of entries.
 */
namespace Valdrenn.Foundation;

// The panel reads the labels; the other three are declared for it and carried by no entry.
public sealed partial class DebugOptions
{
    [AttributeUsage(AttributeTargets.Method | AttributeTargets.Property)]
    public sealed class DisplayNameAttribute(string name) : Attribute
    {
        /// <summary>
        /// Replaces the member's own name as the label: without the attribute, GemAmount is listed
        /// as "GemAmount".
        /// </summary>
        public string Name { get; } = name;
    }

    [AttributeUsage(AttributeTargets.Method | AttributeTargets.Property)]
    public sealed class SortAttribute(int sortPriority) : Attribute
    {
        public int SortPriority { get; } = sortPriority;
    }

    [AttributeUsage(AttributeTargets.Property)]
    public sealed class NumberRangeAttribute(double min, double max) : Attribute
    {
        public double Min { get; } = min;
        public double Max { get; } = max;
    }

    [AttributeUsage(AttributeTargets.Property)]
    public sealed class IncrementAttribute(double increment) : Attribute
    {
        public double Increment { get; } = increment;
    }
}
