namespace Valdrenn.WorldMap;

public sealed partial class SabotageController
{
    /// <summary>What a sabotage plays: its presets in order, the one to play next, and whether a siege follows.</summary>
    public sealed class SabotageData(string[] presets, int presetIndex, bool isPartOfSiege)
    {
        public SabotageData(SabotageData other) : this(other.Presets, other.PresetIndex, other.IsPartOfSiege) { }

        public string[] Presets { get; } = presets;
        public int PresetIndex { get; set; } = presetIndex;
        public bool IsPartOfSiege { get; } = isPartOfSiege;

        /// <summary>The share done, with the siege as one more step when one follows.</summary>
        public float Progress => (float)PresetIndex / (Presets.Length + (IsPartOfSiege ? 1 : 0));
    }
}
