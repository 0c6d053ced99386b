namespace Valdrenn.Hero;

/// <summary>The cell of a gear piece that is yet to be drawn: its rarity, and the chance of getting it.</summary>
public sealed class RarityGearHolder : Component
{
    public required Label DropChanceText { get; init; }
    public required Image RarityBack { get; init; }

    public void SetRarity(Rarity rarity) => RarityBack.Sprite = AssetSingleton<GameConfig>.Instance.GetRarity(rarity).RarityBox;

    public void SetRarity(Rarity rarity, int dropChance)
    {
        DropChanceText.Text = $"{dropChance}%";
        SetRarity(rarity);
    }
}
