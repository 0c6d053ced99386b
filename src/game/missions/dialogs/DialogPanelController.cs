namespace Valdrenn.Missions;

/// <summary>Plays a story dialog. Each page types itself out; a tap completes it, and the next tap turns it.</summary>
public sealed class DialogPanelController : SceneSingleton<DialogPanelController>
{
    const float OpenSeconds = 0.5f;
    const float CloseSeconds = 0.3f;

    DialogData? CurrentDialog;
    int index;
    bool isAnimating;

    public required DialogDataManager DialogDataManager { get; init; }

    /// <summary>Types the page's text into its label.</summary>
    public required Typewriter Description { get; init; }

    public required FadeGroup Container { get; init; }

    /// <summary>The box that slides in from the left.</summary>
    public required SceneObject DialogContainer { get; init; }

    public required Label Title { get; init; }

    /// <summary>The left portrait, then the right.</summary>
    public required Image[] Characters { get; init; }

    [Names(ContentKind.Sound)]
    public required string DialogSkipSFX { get; init; }
    [Names(ContentKind.Sound)]
    public required string DialogPageSFX { get; init; }

    /// <summary>From the start of the opening to the end of the closing.</summary>
    public bool IsActive() => CurrentDialog is not null || isAnimating;

    /// <summary>Ignored while another dialog shows, and for a dialog that has had its one showing.</summary>
    public void PlayDialog(string? id)
    {
        if (IsActive() || DialogDataManager.GetDialog(id) is not { } dialog)
            return;
        if (dialog.CacheCompletion && Database.Instance.GetData(CompletionKey(dialog), false))
            return;

        CurrentDialog = dialog;
        Container.Owner.SetActive(true);
        // A page turn keeps the ticking's count; a new dialog starts it again.
        Description.Restart(0);
        UpdateUI(dialog.Texts[index = 0]);

        (Container.Alpha, isAnimating) = (0, true);
        Tween.Alpha(Container, 1, OpenSeconds);
        var home = DialogContainer.LocalPosition;
        DialogContainer.LocalPosition = OffScreenLeftOf(home);
        Tween.MoveLocal(DialogContainer, home, OpenSeconds).Eased(Ease.OutBack).OnComplete(() => isAnimating = false);
    }

    protected override void OnCreateSingleton() => Container.Owner.SetActive(false);

    protected override void LateTick()
    {
        if (CurrentDialog is not { } dialog || isAnimating)
            return;
        UpdateText();
        if (!Pointer.WentUp)
            return;

        Sounds.Play(DialogSkipSFX, rangePitch: false);
        if (!Description.IsComplete)
            Description.Complete();
        else if (++index < dialog.Texts.Length)
            UpdateUI(dialog.Texts[index]);
        else
            CloseDialog(dialog);
    }

    static string CompletionKey(DialogData dialog) => $"completed_dialog_{dialog.Id}";

    void UpdateUI(DialogText page)
    {
        Title.Text = DataLoader.Instance.GetLocalized(page.Title);
        Description.Label.Text = DataLoader.Instance.GetLocalized(page.Description);
        Description.Begin(GetCurrentDescriptionLength(page));
        foreach (var (side, portrait) in Characters.Index())
        {
            portrait.Sprite = page.Character;
            portrait.Owner.SetActive(side == (int)page.CharacterSide);
        }
        Sounds.Play(DialogPageSFX, rangePitch: true);
        UpdateText();
    }

    /// <summary>A text that the language lacks stays hidden, and the first tap turns its page.</summary>
    int GetCurrentDescriptionLength(DialogText page) =>
        DataLoader.Instance.TryGetLocalized(page.Description, out _) ? Description.Label.Length : 0;

    void UpdateText() => Description.Step();

    void CloseDialog(DialogData dialog)
    {
        if (dialog.CacheCompletion)
            Database.Instance.SetData(CompletionKey(dialog), true, save: dialog.PersistCompletion);
        CurrentDialog = null;

        (Container.Alpha, isAnimating) = (1, true);
        Tween.Alpha(Container, 0, CloseSeconds).OnComplete(() =>
        {
            Container.Owner.SetActive(false);
            isAnimating = false;
        });
        var home = DialogContainer.LocalPosition;
        Tween.MoveLocal(DialogContainer, OffScreenLeftOf(home), CloseSeconds).Eased(Ease.InBack)
            .OnComplete(() => DialogContainer.LocalPosition = home);
    }

    /// <summary>One screen width to the left.</summary>
    Vector3 OffScreenLeftOf(Vector3 position) => position - Vector3.UnitX * Screen.Width / DialogContainer.WorldScale.X;
}
