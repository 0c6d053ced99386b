namespace Valdrenn.Kingdom;

/// <summary>The disc of healed land around the world's origin. It grows as the player levels up.</summary>
public partial class CircleLandController : SceneSingleton<CircleLandController>
{
    /// <summary>The whole land heals a little past its edge, so that no rim is left to see.</summary>
    const float HealedBeyondMax = 4;

    /// <summary>Raised while the circle changes. Listeners test their own position; the argument tells them little.</summary>
    public event Action<float>? onCircleChange;

    /// <summary>The diameter that the shown circle moves towards.</summary>
    public float Diameter { get; set; } = 1;

    public float MaxAddedDiameter { get; init; }

    /// <summary>The largest circle also includes the growth of every player level.</summary>
    public bool CalculateMaxDiameterFromLevelData { get; init; }

    public float KingdomDiameter { get; init; }
    public bool LoadDiameterFromSave { get; set; }

    /// <summary>Units of diameter per second.</summary>
    public float SyncAnimationSpeed { get; set; } = 25;

    public SceneObject? HealingMasks3D { get; init; }
    public SceneObject? KingdomMask3D { get; init; }
    public SceneObject? MaxMasks3D { get; init; }
    public SceneObject? HealingCircleVFX { get; init; }
    public SceneObject? KingdomCircleVFX { get; init; }
    public SceneObject? UpgradeCircleVFX { get; init; }
    public SceneObject? MaxCircleVFX { get; init; }
    public CloudCircleController? CloudCircleController { get; init; }

    public float currentDiameter { get; private set; }
    public float currentMaxDiameter { get; protected set; }

    static string DiameterKey => $"saved_diameter_{Scenes.Active}";

    static float SavedDiameter
    {
        get => Database.Instance.GetData(DiameterKey, 0f);
        set => Database.Instance.SetData(DiameterKey, value, save: true);
    }

    public float GetDiameter() => MathF.Min(currentDiameter, currentMaxDiameter);

    public bool IsMaxCircle() => currentDiameter >= currentMaxDiameter;

    /// <summary>A point on the rim is outside.</summary>
    public bool IsInsideHealed(Vector3 position, float diameterOffset = 0) =>
        IsInside(position, currentDiameter + diameterOffset);

    public bool IsInsideMax(Vector3 position) => IsInside(position, currentMaxDiameter);

    /// <summary>The nearest point on the ground that is at least the offset inside the rim.</summary>
    public Vector3 ClampInsideHealed(Vector3 position, float offset = 0) =>
        position.Flat().ClampLength(currentDiameter / 2 - offset);

    public Vector3 ClampInsideMax(Vector3 position) => position.Flat().ClampLength(currentMaxDiameter / 2);

    /// <summary>Subscribes the callback and calls it once at once.</summary>
    public void AddToDelegate(Action<float> callback)
    {
        onCircleChange += callback;
        callback(currentDiameter);
    }

    public void RemoveFromDelegate(Action<float> callback) => onCircleChange -= callback;

    /// <param name="amount">Added to the diameter.</param>
    public void IncreaseRadius(float amount, bool animate)
    {
        if (LoadDiameterFromSave)
            SavedDiameter += amount;
        if (animate)
        {
            StartRoutine(AnimateCircleUpdateCinematic(amount));
            return;
        }
        currentDiameter = Diameter = MathF.Min(Diameter + amount, currentMaxDiameter);
        UpdateMask();
        onCircleChange?.Invoke(Diameter);
    }

    protected static void SetDiameter(SceneObject? disc, float diameter)
    {
        if (disc is null)
            return;
        disc.Position = Vector3.UnitY * disc.Position.Y;
        disc.LocalScale = disc.LocalScale with { X = diameter, Z = diameter };
    }

    protected override void OnCreateSingleton()
    {
        UpgradeCircleVFX?.SetActive(false);
        KingdomCircleVFX?.SetActive(false);
        PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
        UpdateMaxMask();

        if (LoadDiameterFromSave && SavedDiameter > 0)
            Diameter = SavedDiameter;
        else if (LoadDiameterFromSave)
            SavedDiameter = Diameter;
        currentDiameter = Diameter;
        UpdateMask();
    }

    protected override void OnRemove() => PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;

    protected virtual void OnLevelUp() =>
        IncreaseRadius(PlayerLevelXPController.Instance.LevelXPData.expandCircleBy, animate: true);

    protected override void Tick()
    {
        if (currentDiameter == Diameter)
            return;
        currentDiameter = Maths.MoveTowards(currentDiameter, Diameter, Time.Delta * SyncAnimationSpeed);
        UpdateMask();
        // After the step, or whatever lies in the last step's ring would be healed land that nobody was told about.
        onCircleChange?.Invoke(currentDiameter);
    }

    static bool IsInside(Vector3 position, float diameter) => position.Flat().LengthSquared() < diameter * diameter / 4;

    void UpdateMaxMask()
    {
        currentMaxDiameter = Diameter + MaxAddedDiameter;
        if (CalculateMaxDiameterFromLevelData)
            currentMaxDiameter += DataLoader.Instance.LevelXPData.Sum(row => row.expandCircleBy);
        SetDiameter(MaxMasks3D, currentMaxDiameter);
        SetDiameter(MaxCircleVFX, currentMaxDiameter);
    }

    void UpdateMask()
    {
        var whole = IsMaxCircle();
        SetDiameter(HealingMasks3D, GetDiameter() + (whole ? HealedBeyondMax : 0));
        SetDiameter(KingdomMask3D, MathF.Min(currentDiameter, KingdomDiameter));
        SetDiameter(HealingCircleVFX, currentDiameter);
        HealingCircleVFX?.SetActive(!whole);
        CloudCircleController?.SetCircleSize(currentMaxDiameter, currentDiameter);
        CloudCircleController?.Owner.SetActive(!whole);
        if (currentDiameter > KingdomDiameter)
        {
            SetDiameter(KingdomCircleVFX, KingdomDiameter);
            KingdomCircleVFX?.SetActive(true);
        }
    }
}
