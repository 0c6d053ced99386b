using System.Globalization;

namespace Valdrenn.Foundation;

/// <summary>
/// One row of a sheet. Reading a column that it lacks is an error; "optional" only means that the cell may be empty.
/// </summary>
public sealed class SheetRow
{
    readonly Dictionary<string, string> cells = [];
    readonly string file;
    readonly int number;

    /// <param name="number">As a spreadsheet shows it: the header is row 1.</param>
    public SheetRow(string file, int number, string[] header, string[] pieces)
    {
        (this.file, this.number) = (file, number);
        if (pieces.Length > header.Length)
            throw Fault($"{header.Length + 1}", "the row has more cells than the header");
        foreach (var (column, cell) in header.Zip(pieces))
        {
            if (!cells.TryAdd(column, cell))
                throw Fault(column, "the header names this column twice");
        }
    }

    public static int RarityCount => AssetSingleton<GameConfig>.Instance.RarityMap.Length;

    public SheetException Fault(string column, string problem) => new($"{file}, row {number}, column {column}: {problem}.");

    public bool Has(string column) => cells.ContainsKey(column);

    public string Text(string column) => cells.GetValueOrDefault(column) ?? throw Fault(column, "the cell is missing");

    public string? OptionalText(string column) => Text(column) is not "" and var text ? text : null;

    public int Int(string column) => ParseInt(column, Text(column));

    public int OptionalInt(string column, int whenEmpty = 0) => Text(column) == "" ? whenEmpty : Int(column);

    public float Float(string column) =>
        float.TryParse(Text(column), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Fault(column, $"\"{Text(column)}\" is not a number");

    public float OptionalFloat(string column) => Text(column) == "" ? 0 : Float(column);

    /// <summary>An empty cell is false.</summary>
    public bool Flag(string column) =>
        Text(column) != ""
        && (bool.TryParse(Text(column), out var value) ? value : throw Fault(column, $"\"{Text(column)}\" is not true or false"));

    /// <summary>A cell that names no value gives the first.</summary>
    public T Choice<T>(string column) where T : struct, Enum => Enum.TryParse<T>(Text(column), out var value) ? value : default;

    public T StrictChoice<T>(string column) where T : struct, Enum =>
        Enum.TryParse<T>(Text(column), out var value) ? value : throw Fault(column, $"\"{Text(column)}\" is no {typeof(T).Name}");

    /// <summary>The row itself, once none of these cells is empty.</summary>
    public SheetRow Requiring(params string[] columns) =>
        Array.Find(columns, column => Text(column) == "") is { } empty ? throw Fault(empty, "the cell is empty") : this;

    /// <summary>Every piece of the cell, empty ones included.</summary>
    public string[] List(string column, char separator = '-') => Text(column).Split(separator);

    /// <summary>The distinct names of a cell such as "a:b".</summary>
    public string[] FillStringSet(string column) => [.. List(column, ':').Where(name => name != "").Distinct()];

    /// <summary>A cell such as "wood:10-stone:5". Incomplete entries are skipped.</summary>
    public List<RewardMap> FillRewardList(string column) => [.. List(column)
        .Select(entry => entry.Split(':'))
        .Where(parts => parts is [not "", not "", ..])
        .Select(parts => new RewardMap(parts[0], ParseInt(column, parts[1])))];

    /// <summary>The column pairs item1 and amount1, item2 and amount2 and so on, up to the first incomplete pair.</summary>
    public List<RewardMap> FillRewardListFromColumns(int count)
    {
        List<RewardMap> rewards = [];
        for (var k = 1; k <= count; k++)
        {
            var (item, amount) = (Text($"item{k}"), Text($"amount{k}"));
            if (item == "" || !TryParseInt(amount, out var value))
                break;
            rewards.Add(new(item, value));
        }
        return rewards;
    }

    /// <summary>The filled pairs of RarityStatType and RarityStatValue columns, without gaps.</summary>
    public List<TStat> RarityStats<TType, TStat>(int firstColumn, Func<TType, float, TStat> make) where TType : struct, Enum =>
        [.. Enumerable.Range(firstColumn, RarityCount + 1)
            .Where(k => Has($"RarityStatType{k}") && Text($"RarityStatType{k}") != "")
            .Select(k => make(Choice<TType>($"RarityStatType{k}"), Float($"RarityStatValue{k}")))];

    int ParseInt(string column, string text) =>
        TryParseInt(text, out var value) ? value : throw Fault(column, $"\"{text}\" is not a whole number");

    static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
