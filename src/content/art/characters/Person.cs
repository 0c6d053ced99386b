/*
 * Describes a person as plain values and turns them into a figure. Build reads Parts, which gives
 * each body part a name, the values it depends on and a builder method, then adds size and
 * animation clips. Optional items left null, such as hat and cape, yield null parts.
 */
namespace Valdrenn.Content;

public enum Hairdo { Bald, Short, Long, Bun, Braids, Spiky }

public enum Whiskers { None, Moustache, Beard }

/// <summary>Builds a hat on the top of a head that faces +z.</summary>
public delegate void Headwear(MeshBuilder top, Color color);

/// <summary>What tells one person from another. <see cref="Build"/> makes the figure.</summary>
public sealed partial record Person(string Name)
{
    public Color Skin { get; init; } = Palette.Skin;
    public Color Hair { get; init; } = Palette.DarkWood;
    public Hairdo Hairdo { get; init; } = Hairdo.Short;
    public Whiskers Whiskers { get; init; }
    public bool HasGlasses { get; init; }
    public Headwear? Hat { get; init; }
    public Color HatColor { get; init; } = Palette.Straw;
    public Color Shirt { get; init; } = Palette.Orange;
    /// <summary>
    /// Null means the sleeves take the shirt's colour.
    /// </summary>
    public Color? Sleeves { get; init; }
    public Color Boots { get; init; } = Palette.DarkWood;
    public Color? Apron { get; init; }
    public Color? Scarf { get; init; }
    public Color? Cape { get; init; }

    /// <summary>Builds more onto the torso, from the hips: armour, a quiver, a pack.</summary>
    public Action<MeshBuilder>? Trappings { get; init; }

    public Model? Tool { get; init; }
    public Model? OffHandTool { get; init; }
    public bool IsRanged { get; init; }
    /// <summary>
    /// Goes to the Figure as a whole; the parts are built without regard to it.
    /// </summary>
    public float Size { get; init; } = 0.92f;

    /// <summary>
    /// Put together anew on each read. The value beside each name carries what its builder draws
    /// on, so extend it when a builder comes to read more; the torso passes the whole person.
    /// </summary>
    public FigureParts Parts => new(
        Torso: Model.Of("Torso", this, Torso),
        RightArm: Model.Of("Right arm", (Sleeves ?? Shirt, Skin), Arm),
        Leg: Model.Of("Leg", Boots, Leg))
    {
        Head = Model.Of("Head", this, Head),
        LeftArm = Model.Of("Left arm", (Sleeves ?? Shirt, Skin), m => Arm(m.Scaled(-1, 1, 1))),
        Cape = Cape is { } cape ? Model.Of("Cape", cape, m => Cloak(m, cape)) : null,
        Hat = Hat is { } hat
            ? Model.Of("Hat", (hat, HatColor), m => hat(m.Up(0.07f).Scaled(1.08f).Glowing(ClothGlow), HatColor))
            : null,
        Tool = Tool,
        OffHandTool = OffHandTool,
    };

    public Figure Build() => new(Name, Parts, Size, IsRanged ? FigureClips.Ranged : FigureClips.Melee);
}
