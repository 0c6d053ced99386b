using SkiaSharp;

namespace Valdrenn.Engine;

/// <summary>The game's one typeface, and its measures in ems.</summary>
public static class Font
{
    /// <summary>From one baseline to the next.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>From a line's top to its baseline; it puts capitals in the middle of the line.</summary>
    public const float Ascent = 0.965f;

    const string Face = "/Assets/Inter-Bold.ttf";
    const float MeasuredAt = 256;

    static readonly Dictionary<char, float> Advances = [];

    public static SKTypeface Typeface => field ??= SKTypeface.FromData(SKData.CreateCopy(ReadFace()));

    static SKFont Ruler =>
        field ??= new(Typeface, MeasuredAt) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    public static float Advance(char character)
    {
        if (!Advances.TryGetValue(character, out var advance))
            Advances[character] = advance = Ruler.MeasureText([character]) / MeasuredAt;
        return advance;
    }

    // The font package is an assembly with one resource: an index of files, followed by their bytes.
    static byte[] ReadFace()
    {
        using var package = File.OpenRead(Path.Combine(AppContext.BaseDirectory, "fonts", "Inter.bin"));
        using var image = new System.Reflection.PortableExecutable.PEReader(package);
        var resources = image.GetSectionData(image.PEHeaders.CorHeader?.ResourcesDirectory.RelativeVirtualAddress ?? 0);
        using var reader = new BinaryReader(new MemoryStream([.. resources.GetContent()]));

        reader.ReadInt32();
        var dataStart = reader.ReadInt32() + reader.BaseStream.Position;
        reader.ReadInt32();
        for (var files = reader.ReadInt32(); files > 0; files--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (path != Face)
                continue;
            reader.BaseStream.Position = dataStart + offset;
            return reader.ReadBytes(size);
        }
        throw new InvalidDataException($"The font package has no {Face}.");
    }
}
