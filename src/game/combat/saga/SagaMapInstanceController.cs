namespace Valdrenn.Combat;

/// <summary>One page of the saga: a run of level nodes, and a cloud over the part not yet reached.</summary>
public sealed class SagaMapInstanceController : Component
{
    float maskStartHeight;

    /// <summary>Covers the page from its top down; it shrinks as the levels of the page are reached.</summary>
    public required UiRect DarkCloudMaskRect { get; init; }

    public required SagaMapNodeController[] SagaMapControllers { get; init; }

    public int startLevelIndex { get; private set; }
    public int endLevelIndex { get; private set; }

    public bool Holds(int level) => startLevelIndex <= level && level < endLevelIndex;

    /// <returns>The first level of the next page.</returns>
    public int Init(int levelIndex)
    {
        maskStartHeight = DarkCloudMaskRect.Height ?? DarkCloudMaskRect.Size.Y;
        startLevelIndex = levelIndex;
        for (var i = 0; i < SagaMapControllers.Length; i++)
            SagaMapControllers[i].Init(levelIndex + i);
        return endLevelIndex = levelIndex + SagaMapControllers.Length;
    }

    public void Refresh(int currentCombatLevel)
    {
        foreach (var node in SagaMapControllers)
            node.Refresh(currentCombatLevel);
        Activate(currentCombatLevel);
    }

    public void Activate(int currentCombatLevel) => DarkCloudMaskRect.Height = maskStartHeight
        * Maths.Clamp01(1 - (float)(currentCombatLevel - startLevelIndex + 1) / (endLevelIndex - startLevelIndex));
}
