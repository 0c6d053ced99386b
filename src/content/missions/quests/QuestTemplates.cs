/*
 * Maps the ids of quest objects to the methods that build them. Rows lists the givers under their
 * own names, followed by the searched item and the trade stand. Each entry holds a function, so
 * figures and effects are made anew whenever it is called.
 */
namespace Valdrenn.Content;

/// <summary>What stands at a quest's location: its giver, a trade's order box, or the thing that is searched for.</summary>
public static class QuestTemplates
{
    /// <summary>From a pedlar to his order box.</summary>
    public static readonly Vector2 TradeBoxOffset = new(0, -3.6f);

    const float GiverSize = 1.15f;

    public static ObjectTemplateMap.Entry[] Rows() =>
    [
        Giver(QuestGivers.Herald, strolls: false),
        Giver(QuestGivers.Granny, strolls: true),
        Giver(QuestGivers.Fisher, strolls: true),
        Giver(QuestGivers.Bard, strolls: true),
        Giver(QuestGivers.Pedlar, strolls: false),
        new("quest_collectable", Collectable),
        new(QuestCharacter.TradeTemplateId, Trade),
    ];

    /// <summary>
    /// The id is the person's Name, and the whole figure is built inside the function, so no two
    /// givers share an animator or effects.
    /// </summary>
    static ObjectTemplateMap.Entry Giver(Person person, bool strolls) => new(person.Name, () =>
    {
        var figure = person.Build();
        var body = new SceneObject("Body", figure.Root).Turned(180).Scaled(GiverSize);
        var (arrival, aura) = (Effects.Celebration(2), Effects.Aura(Palette.Gold));
        var giver = new SceneObject(person.Name, body, arrival, aura);
        // A stroller is moved and turned as a whole, so the half turn passes from the body to the
        // giver. He faces the same way as before, but now the rotation of the walking transform is
        // his true heading.
        if (strolls)
            (giver.LocalRotation, body.LocalRotation) = (body.LocalRotation, Quaternion.Identity);
        return giver.With(
            new ContextUIAttacher { ContextUIId = QuestWidgets.Id, Offset = new(0, 3.6f, 0), AutoAttach = false },
            new QuestCharacter
            {
                Animator = figure.Animator,
                IsWalking = strolls,
                // Who stays at his spot turns alone, so that his order box does not swing around him.
                WalkTransform = strolls ? giver : body,
                HighlightWhenSpawned = true,
                ActiveWhenHighlightStart = [arrival],
                ActiveWhenHighlightEnd = [aura],
            });
    });

    /// <summary>
    /// Only the icon's child object bobs, so the trigger box around the item stays still. The
    /// sprite gets no picture here; it is passed to QuestCollectableItem.
    /// </summary>
    static SceneObject Collectable() =>
        new SceneObject("Quest item",
                Effects.GlowColumn(Palette.Gold),
                Effects.Twinkle(Palette.Gold),
                new SceneObject("Icon").At(0, 1.8f, 0).With(new WorldSprite { Size = 2.4f }, out var icon)
                    .With(new Bob { Height = 0.35f }))
            .OnLayer(GameLayers.KingZone)
            .With(BoxCollider.Standing(2.4f, 2, 2.4f, trigger: true), new QuestCollectableItem { Icon = icon });

    /// <summary>
    /// The order box stands 3.6 from the origin along z, clear of the wares, and is captured for
    /// the controller.
    /// </summary>
    static SceneObject Trade() =>
        new SceneObject("Trade",
                OrderBoxTemplates.Patch(widget: "", surplusFirst: false, out var box).At(TradeBoxOffset.OnGround()),
                Props.Alone("Pedlar's wares", Wares))
            .With(new QuestTradeController { OrderBox = box });

    /// <summary>
    /// The wares stand to either side, at -1.9 and from 1.8 outward, which leaves the middle free
    /// for the pedlar.
    /// </summary>
    static void Wares(MeshBuilder m)
    {
        m.At(-1.9f, 0, 0.3f).Turned(15).Crate();
        m.At(1.8f, 0, 0.5f).Barrel();
        m.At(2.6f, 0, -0.3f).Sack();
    }
}
