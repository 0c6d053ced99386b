namespace Valdrenn.Missions;

public enum CharacterSide { Left, Right }

/// <summary>One page of a story dialog.</summary>
/// <param name="Title">The text key of the speaker's name.</param>
/// <param name="Description">The text key of what is said.</param>
public sealed record DialogText(
    [property: LocalizedString] string Title,
    [property: LocalizedString] string Description,
    Sprite Character,
    CharacterSide CharacterSide);

public sealed record DialogData(string Id, DialogText[] Texts)
{
    /// <summary>Play it only once.</summary>
    public bool CacheCompletion { get; init; }

    /// <summary>Remember that across restarts too.</summary>
    public bool PersistCompletion { get; init; }
}

/// <summary>Every story dialog of the game.</summary>
public sealed class DialogDataManager
{
    public required IReadOnlyList<DialogData> DialogDatas { get; init; }

    /// <summary>Where several entries share the id, one of them at random.</summary>
    public DialogData? GetDialog(string? id) =>
        DialogDatas.Where(dialog => dialog.Id == id).ToList() is { Count: > 0 } variants ? Rng.Pick(variants) : null;
}
