namespace Valdrenn.Foundation;

/// <summary>
/// The game's one settings asset. Times are in seconds, prices in gems, and levels are stored player levels, which count from 0.
/// Settings without a setter come from the remote configuration.
/// </summary>
public sealed partial record GameConfig
{
    public const string HCItemId = "hc_currency";
    public const string NoAdsId = "no_ads";
    public const string RoyalNoAdsId = "royal_no_ads";
    public const string StaminaSubId = "worker_vip_offer_0";
    public const string UpgradeRoyalNoAdsId = "upgrade_royal_no_ads";
    public const string WorkerContractId = "worker_contract_0";

    /// <summary>What blocks the line of fire of troops and enemies.</summary>
    public LayerMask TerrainLayer { get; init; }

    public LayerMask HarvestableLayer { get; init; }
    public LayerMask EnemyLayer { get; init; }

    public float CameraOrthoSizeBasic { get; init; }
    public float CameraOrthoSizeAccelerating { get; init; }
    public float CameraOrthoSizeSpeedboost { get; init; }

    /// <summary>View size per unit of the healed circle's diameter.</summary>
    public float CameraZoomPerRadiusUnit { get; init; }

    public float UnlockCamerZoomAtLevel { get; init; }

    /// <summary>Multiplies the view size while zoomed out.</summary>
    public float CameraZoomMult { get; init; }

    public float TapAndHoldDelay { get; init; } = 0.15f;
    [Names(ContentKind.Template)]
    public string IconTemplate { get; init; } = "";
    [Names(ContentKind.Template)]
    public string ArrowIndicatorTemplate { get; init; } = "";

    /// <summary>The first is the fallback.</summary>
    public LanguageDefinition[] Languages { get; init; } = [];

    /// <summary>Its length is the number of rarities that the sheets know.</summary>
    public RarityMap[] RarityMap { get; init; } = [];

    public RarityMap GetRarity(Rarity rarity) => Array.Find(RarityMap, row => row.Rarity == rarity) ?? RarityMap[0];
}
