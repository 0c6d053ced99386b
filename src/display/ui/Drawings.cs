using System.Collections.Concurrent;
using Svg.Skia;

namespace Valdrenn.Display;

/// <summary>Reads pictures ahead, on another thread, so that the first frame to show each need not wait for it.</summary>
public static class Drawings
{
    static readonly ConcurrentDictionary<Sprite, Lazy<SKSvg>> Ahead = new();

    /// <summary>Reads every picture in a folder of the resources, from the folder's listing on.</summary>
    public static void ReadAhead(string folder) => Task.Run(() =>
    {
        Sprite[] sprites =
        [
            .. Resources.List(folder, "*.svg").Select(path => Sprite.TryLoad(path[..^".svg".Length])).OfType<Sprite>(),
        ];
        foreach (var sprite in sprites)
            Ahead.TryAdd(sprite, new(() => SpriteStore.Parse(sprite)));
        foreach (var sprite in sprites)
            _ = Ahead.TryGetValue(sprite, out var drawing) ? drawing.Value : null;
    });

    /// <summary>The sprite's drawing, read ahead or now. Each drawing is handed out once, to be owned by its taker.</summary>
    internal static SKSvg Take(Sprite sprite) =>
        Ahead.TryRemove(sprite, out var drawing) ? drawing.Value : SpriteStore.Parse(sprite);
}
