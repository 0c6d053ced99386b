namespace Valdrenn.Foundation;

/// <summary>The authored, stable number under which an object's state is saved. Never 0.</summary>
public sealed class UniqueID(uint id) : Component
{
    static readonly HashSet<uint> usedIDs = [];

    uint _id = id;

    public uint ID => _id;

    public static uint RandomUInt() => (uint)Rng.Range(0, 1 << 30) << 2 | (uint)Rng.Range(0, 4);

    public static uint GetFreeID()
    {
        uint free;
        do
            free = RandomUInt();
        while (free == 0 || usedIDs.Contains(free));
        return free;
    }

    public void SetSpecificID(uint specific)
    {
        if (Application.IsPlaying)
            _id = specific;
    }
}
