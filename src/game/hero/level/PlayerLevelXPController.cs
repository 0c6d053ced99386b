using System.Diagnostics.CodeAnalysis;

namespace Valdrenn.Hero;

/// <summary>
/// The player level, counted from 0, and the XP toward the next. It outlives scenes, so listeners must leave by themselves.
/// </summary>
public sealed class PlayerLevelXPController
{
    const string LevelKey = "player_level";
    const string XPKey = "player_currentXP";
    const string FirstLevelSentKey = "sent_first_level";

    PlayerLevelXPController()
    {
        Override(Database.Instance.GetData(LevelKey, 0), Database.Instance.GetData(XPKey, 0));
        if (Database.Instance.GetData(FirstLevelSentKey, false))
            return;
        ReportLevelStart(sendWallet: false);
        Database.Instance.SetData(FirstLevelSentKey, true, save: true);
    }

    public delegate void OnLevelUp();

    public delegate void OnXPUp();

    /// <summary>Raised once for every level gained.</summary>
    public event OnLevelUp? onLevelUp;

    /// <summary>Raised when an addition ends part of the way through a level.</summary>
    public event OnXPUp? onXPUp;

    public static PlayerLevelXPController Instance => field ??= new();

    public int level { get; private set; }
    public int currentXP { get; private set; }
    public bool isMax { get; private set; }
    public LevelXPData LevelXPData { get; private set; }

    /// <summary>What exceeds a level carries over into the next. At the last level XP is dropped.</summary>
    public void AddXP(int amount)
    {
        while (!isMax)
        {
            currentXP += amount;
            amount = currentXP - LevelXPData.xpThreshold;
            if (amount < 0)
            {
                Database.Instance.SetData(XPKey, currentXP, save: true);
                onXPUp?.Invoke();
                return;
            }
            CompleteLevel();
            if (amount == 0)
                return;
        }
    }

    /// <summary>Sends XP icons from a point of the screen to the level badge.</summary>
    public void BurstXPIcons(Vector3 position, float animationTime)
    {
        const int Icons = 10;
        if (isMax || PlayerLevelHUD.Instance is not { } hud)
            return;
        Sounds.Play("success", rangePitch: true);
        SceneCacheController.BurstIcons("xp_icon", position, hud.LevelIcon.Parent, hud.LevelIcon, Icons, animationTime);
    }

    public void BurstXPIconsFromWorld(Vector3 fromWorldPos, float animationTime)
    {
        if (CameraController.Instance is { } rig)
            BurstXPIcons(rig.Camera.WorldToScreen(fromWorldPos), animationTime);
    }

    /// <summary>Moves to a level without saving or telling anybody.</summary>
    [MemberNotNull(nameof(LevelXPData))]
    public void Override(int level, int xp)
    {
        (this.level, currentXP) = (level, xp);
        LevelXPData = DataLoader.Instance.GetLevelXPData(level) ?? DataLoader.Instance.LevelXPData[^1];
        isMax = DataLoader.Instance.GetLevelXPData(level + 1) is null;
    }

    void CompleteLevel()
    {
        Publisher.LevelCompleted();
        Override(level + 1, xp: 0);
        Database.Instance.SetData(LevelKey, level, save: true);
        Database.Instance.SetData(XPKey, currentXP, save: true);
        PlayerData.Save();
        onLevelUp?.Invoke();
        ReportLevelStart(sendWallet: true);
        TrackAdjustEventsCPE();
        MainTaskHUD.NotifyUpdate?.Invoke(MainTaskType.REACH_LEVEL, "", level);
    }

    void ReportLevelStart(bool sendWallet)
    {
        Analytics.SetLevelUpEvent(level, sendWallet, "player");
        Publisher.LevelStarted(level);
    }

    void TrackAdjustEventsCPE()
    {
        if (level is 9 or 11 or 13 or 14 or 16 or 18)
            Publisher.Attribution($"level_{level}");
    }
}
