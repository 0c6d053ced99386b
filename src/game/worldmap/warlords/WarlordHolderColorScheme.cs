namespace Valdrenn.WorldMap;

/// <summary>The colours of a warlord's card in one of its looks.</summary>
public sealed record WarlordHolderColorScheme(Color NameColor, Color IconColor, Color BackgroundColor)
{
    public void Apply(Image icon, Label name, Image background)
    {
        icon.Color = IconColor;
        name.Color = NameColor;
        background.Color = BackgroundColor;
    }
}
