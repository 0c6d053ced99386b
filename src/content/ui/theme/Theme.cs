namespace Valdrenn.Content;

/// <summary>
/// The UI's colours and measures. Lengths are reference pixels, of which the screen is 1920 high and at least 1080 wide.
/// </summary>
public static class Theme
{
    public const float Gap = 24;
    public const float SmallGap = 12;
    public const float ScreenMargin = 28;

    /// <summary>The strip along the bottom that is kept free for the banner.</summary>
    public const float BannerHeight = 110;

    public const float DialogWidth = 940;
    public const float PanelWidth = 1010;

    public const float SmallIcon = 56;
    public const float MediumIcon = 96;
    public const float LargeIcon = 160;
    public const float HugeIcon = 280;

    public static readonly Color Ink = Palette.Ink;
    public static readonly Color Brown = Color.Hex(0x5B3A21);
    public static readonly Color FadedBrown = Color.Hex(0x8C6A45);
    public static readonly Color Parchment = Color.Hex(0xFFF8E6);
    public static readonly Color DeepParchment = Color.Hex(0xF6E0B0);
    public static readonly Color ParchmentEdge = Color.Hex(0xD2A868);
    public static readonly Color Night = Color.Hex(0x494168);
    public static readonly Color Veil = Color.Hex(0x1C1633).WithAlpha(0.72f);

    /// <summary>For an outlined number that is enough, or has grown.</summary>
    public static readonly Color Good = Color.Hex(0x9BEB5B);

    /// <summary>For an outlined number that falls short.</summary>
    public static readonly Color Bad = Color.Hex(0xFF7466);

    /// <summary>For a number on parchment that is enough, or has grown.</summary>
    public static readonly Color Enough = Color.Hex(0x2E7D1A);

    /// <summary>For a number on parchment that falls short.</summary>
    public static readonly Color Lacking = Color.Hex(0xB8321F);

    /// <summary>For a level or a mark that stands out on parchment.</summary>
    public static readonly Color Ochre = Color.Hex(0x9A5B00);

    public static readonly Color Highlight = Color.Hex(0xFFD95C);

    /// <summary>The halo under white writing over the world, which stays legible on snow, sand and paths.</summary>
    public static readonly Color TextShadow = Palette.Ink.WithAlpha(0.7f);
}

/// <summary>How a text is set, by what it is for.</summary>
/// <param name="IsShadowed">With a halo under its outline, as white text needs where it lies over a light ground.</param>
public sealed record TextRole(float Size, Color Color, bool IsOutlined = false, bool Wraps = false, bool IsShadowed = false)
{
    // White and outlined, for use on colour, on icons and over the world.
    public static TextRole Banner { get; } = new(96, Color.White, IsOutlined: true, Wraps: true);
    public static TextRole Title { get; } = new(62, Color.White, IsOutlined: true);
    public static TextRole Caption { get; } = new(50, Color.White, IsOutlined: true);
    public static TextRole Number { get; } = new(42, Color.White, IsOutlined: true);
    public static TextRole Tag { get; } = new(32, Color.White, IsOutlined: true);
    public static TextRole Notice { get; } = new(44, Color.White, IsOutlined: true, Wraps: true);

    // Brown, for use on parchment.
    public static TextRole Heading { get; } = new(48, Theme.Brown);
    public static TextRole Body { get; } = new(40, Theme.Brown, Wraps: true);
    public static TextRole Note { get; } = new(32, Theme.FadedBrown, Wraps: true);
    public static TextRole Figure { get; } = new(42, Theme.Brown);
    public static TextRole SmallFigure { get; } = new(32, Theme.Brown);
}
