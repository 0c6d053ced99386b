namespace Valdrenn.Kingdom;

/// <summary>Marks a chest that waits to be opened, and points the way to it from anywhere on the healed land.</summary>
public sealed class ChestContextUI : OutOfViewContextUI
{
    protected override bool ShowContainer() => base.ShowContainer() && attached?.Get<ChestController>() is { Rewarded: false };
}
