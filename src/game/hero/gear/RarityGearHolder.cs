namespace Valdrenn.Hero;

/// <summary>The cell of a gear piece that is yet to be drawn: its rarity, and the chance of getting it.</summary>
public sealed class RarityGearHolder : Component
{
    public required Label DropChanceText { get; init; }
    public required Image RarityBack { get; init; }

    /// <summary>A rarity without a look leaves the frame as it was.</summary>
    public void SetRarity(Rarity rarity)
    {
        if (Array.Find(AssetSingleton<GameConfig>.Instance.RarityMap, row => row.Rarity == rarity) is { } look)
            RarityBack.Sprite = look.RarityBox;
    }

    public void SetRarity(Rarity rarity, int dropChance)
    {
        DropChanceText.Text = $"{dropChance}%";
        SetRarity(rarity);
    }
}
