namespace Valdrenn.Content;

public static partial class CampDialogs
{
    /// <summary>What the captain says as the camera first finds each field on the map.</summary>
    static IEnumerable<DialogData> FieldSightings() =>
        FarmlandTemplates.Sites.Values.Select(id => Once(FarmlandTemplates.DialogOf(id), $"Map{Pascal(id)}", Marta));

    static string Pascal(string id) => string.Concat(id.Split('_').Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
}
