namespace Valdrenn.Content;

/// <summary>The pieces that pop out of nodes, ride on backs, lie on piles and fly into orders.</summary>
public static class ProduceTemplates
{
    /// <summary>A hop to the top of a tree, under the game's gravity.</summary>
    const float ThrowStrength = 0.3f;

    /// <summary>Just long enough to land and bounce once.</summary>
    const float SecondsOnTheLoose = 0.95f;

    const float HalfHeight = 0.25f;

    public static ObjectTemplateMap.Entry[] Rows() =>
    [
        Row("wood", ProduceModels.Wood),
        Row("stone", ProduceModels.Stone),
        Row("fruit", ProduceModels.Fruit),
        Row("hc_currency", ProduceModels.Gem),
        Row("coin", ProduceModels.Coin),
        Row("potion", ProduceModels.Potion),
        Row("light_shard", ProduceModels.LightShard),
        Row("plank", ProduceModels.Plank),
        Row("brick", ProduceModels.Brick),
        Row("jam", ProduceModels.Jam),
        Row("rope", ProduceModels.Rope),
        Row("ingot", ProduceModels.Ingot),
        Row("crystal", ProduceModels.Crystal),
    ];

    static ObjectTemplateMap.Entry Row(string itemId, Model model) => new($"produce_{itemId}", () =>
        new SceneObject(itemId, model.Place().At(0, -HalfHeight, 0)).OnLayer(GameLayers.Produce).With(
            Body.Thrown(HalfHeight),
            new HarvestableProduceController { AnimationForceMult = ThrowStrength, CollectionDelay = SecondsOnTheLoose }));
}
