/*
 * Listens for level-ups until a review is recorded, and works out from the configured levels
 * whether to ask. A request goes through TryReview, which starts a routine that opens the panel
 * once nothing else is in the way.
 */
namespace Valdrenn.LiveOps;

/// <summary>Asks the player to rate the game, at a level and every few levels after, until he once agrees.</summary>
public sealed class ReviewPopup : GamePanelController<ReviewPopup>
{
    const string ReviewedKey = "review_displayed";

    Routine? opening;

    public required Button CloseButton { get; init; }
    public required Button ReviewButton { get; init; }

    /// <summary>The game's page in the store.</summary>
    public required string AndroidStoreLink { get; init; }

    public string? IOSStoreLink { get; init; }

    static bool Reviewed => Database.Instance.GetData(ReviewedKey, false);

    /// <param name="forced">Also after the player has reviewed the game.</param>
    public void TryReview(bool forced)
    {
        if (Reviewed && !forced)
            return;
        // A request still waiting is replaced, so two level-ups in a row don't leave two routines
        // that both open the panel.
        opening?.Stop();
        opening = StartRoutine(Open());
    }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        ReviewButton.Clicked += OnReview;
        if (!Reviewed)
            PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
    }

    void OnLevelUp()
    {
        var (level, first, every) = (PlayerLevelXPController.Instance.level, DVR.AppRatingAtLevel, GameConfig.AppRatingLevelInterval);
        // With first 5 and every 3 it is due at 5, 8, 11 and so on. An interval of 0 asks at 5
        // only, and -1 at each level from 5 up.
        var due = level == first || (level > first && every switch
        {
            0 => false,
            -1 => true,
            _ => (level - first) % every == 0,
        });
        if (due)
            TryReview(forced: false);
    }

    void OnReview()
    {
        Database.Instance.SetData(ReviewedKey, true, save: true);
        // The saved flag stops later sessions from subscribing; this stops the current one.
        PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;
        Browser.Open(AndroidStoreLink);
        Close();
    }

    IEnumerator<Wait> Open()
    {
        yield return Wait.NextFrame;
        yield return Wait.While(() => CameraHighlightController.IsBusy || SceneCacheController.IsAnyPanelOpen);
        Display();
    }
}
