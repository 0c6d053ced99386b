using System.Text.Json;

namespace Valdrenn.Gateway;

/// <summary>The file of all players that older gateways kept, which a new store brings in once.</summary>
sealed class PlayerFile(string folder)
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
    };

    readonly string path = Path.Combine(Directory.CreateDirectory(folder).FullName, "players.json");

    /// <exception cref="InvalidDataException">
    /// The file is damaged; starting afresh would overwrite what is left of it.
    /// </exception>
    public List<Player> Read()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<List<Player>>(File.ReadAllBytes(path), Format) ?? [] : [];
        }
        catch (JsonException damage)
        {
            throw new InvalidDataException($"{path} is damaged: {damage.Message}", damage);
        }
    }

    /// <summary>Renames the file, once its players are in the store, so that they are brought in only once.</summary>
    public void SetAside()
    {
        if (File.Exists(path))
            File.Move(path, path + ".imported", overwrite: true);
    }
}
