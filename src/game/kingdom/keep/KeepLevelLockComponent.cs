namespace Valdrenn.Kingdom;

/// <summary>A row of the keep's track that names a player level, counted as the player sees it.</summary>
public sealed class KeepLevelLockComponent : Component
{
    public required Label LevelText { get; init; }

    public void SetText(int level) => LevelText.Text = $"{level + 1}";
}
