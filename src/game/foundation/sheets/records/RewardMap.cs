namespace Valdrenn.Foundation;

/// <summary>An amount of an item, or of anything else that a reward list can name.</summary>
public sealed record RewardMap(string id, int amount);

/// <summary>A resource that an ad offer may give, with its base amount.</summary>
public sealed record ResourceMap(string id, int amount);
