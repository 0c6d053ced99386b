namespace Valdrenn.Kingdom;

/// <summary>The elements that every widget over an order box has.</summary>
public sealed class OrderBlock
{
    public required SceneObject UnlockedContainer { get; init; }
    public required SceneObject OrderComponentParent { get; init; }
    public required Template OrderComponentTemplate { get; init; }
    public required Label OrderName { get; init; }
    public required Label OrderLevel { get; init; }
    public required SceneObject OrderLevelContainer { get; init; }
    public required Slider ActivationBar { get; init; }
    public SceneObject? HighlightContainer { get; init; }

    /// <summary>Says that the trader sells something that the order lacks.</summary>
    public SceneObject? TraderHintContainer { get; init; }

    public SceneObject? HCSkipContainer { get; init; }
    public Button? HCSkipButton { get; init; }
    public Label? HCSkipText { get; init; }
}
