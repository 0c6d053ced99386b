using System.Text.Json;

namespace Valdrenn.Gateway;

/// <summary>All players in one JSON file, which is replaced whole. It holds device ids, so only its owner may read it.</summary>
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

    public void Write(List<Player> players)
    {
        var draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(draft, options))
        {
            JsonSerializer.Serialize(stream, players, Format);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
