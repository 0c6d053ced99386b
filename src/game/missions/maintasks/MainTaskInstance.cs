namespace Valdrenn.Missions;

/// <summary>A main task of the loaded group, with its progress.</summary>
public sealed class MainTaskInstance(MainTaskData data, int currentValue)
{
    public MainTaskData Data => data;
    public int CurrentValue { get; set; } = currentValue;

    public bool IsComplete() => CurrentValue >= data.targetValue;
}
