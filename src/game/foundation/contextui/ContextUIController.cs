namespace Valdrenn.Foundation;

/// <summary>Gives world objects their widgets, at most one each, updates them, and slides overlapping ones apart.</summary>
public sealed class ContextUIController : Component
{
    const float SlideRate = 5;

    /// <summary>Reference pixels kept between a widget and what it makes way for.</summary>
    const float Gap = 10;

    /// <summary>How many moves in a row a widget tries, to slip past one rectangle and then another.</summary>
    const int SearchDepth = 3;

    /// <summary>How much more a move up or down costs than one sideways, which keeps a widget over its object.</summary>
    const float VerticalCost = 1.5f;

    /// <summary>From his feet to the top of his crown, in world units.</summary>
    static readonly Vector3 KingsHeight = new(0, 2.2f, 0);

    /// <summary>The sizes that a widget which must not overlap tries, in turn, where it finds no room at its own.</summary>
    static readonly float[] FitScales = [0.9f, 0.8f, 0.7f];

    /// <summary>In reference pixels: a marker or a badge, rather than a card that the king has opened.</summary>
    const float SmallWidget = 280;

    static ContextUIController? instance;

    readonly OrderedDictionary<SceneObject, ContextUI> contextUis = [];
    readonly List<ContextUI> solid = [];
    readonly List<Rect> taken = [];

    /// <summary>Where in <see cref="taken"/> the king's place is, or -1.</summary>
    int kingAt = -1;
    readonly List<Vector2> moves = [], nextMoves = [];

    ContextUIController(SceneObject canvas) => Canvas = canvas;

    /// <summary>Made on first use in each scene.</summary>
    public static ContextUIController Instance => instance is { IsAlive: true }
        ? instance
        : instance = new SceneObject("_context_ui_controller").Instantiate().Add(new ContextUIController(
            World.FindWithTag("Canvas")
                ?? throw new InvalidOperationException($"The scene \"{Scenes.Active}\" has no main canvas.")));

    public SceneObject Canvas { get; }

    /// <summary>The layer beneath the HUD.</summary>
    public SceneObject ParentFirstSiblings { get; } = Layer("_context_ui_parent_first");

    /// <summary>The layer above the HUD and beneath the panels, for a widget that opens into a card while no panel is open.</summary>
    public SceneObject ParentOverHud { get; } = Layer("_context_ui_parent_over_hud").With(new Canvas { Order = UiLayer.Hud + 1 });

    /// <summary>The layer above the HUD and the panels.</summary>
    public SceneObject ParentLastSiblings { get; } =
        Layer("_context_ui_parent_last").With(new Canvas { Order = UiLayer.Notices });

    /// <summary>
    /// The object's widget of that id, refreshed if it already has it. Any other widget of the object is replaced.
    /// </summary>
    /// <param name="firstSiblings">Beneath the HUD, and not on top of it.</param>
    public ContextUI AddContext(SceneObject? attached, SceneObject? pivot, string contextId, bool firstSiblings)
    {
        if (GetContext<ContextUI>(attached) is { } existing && existing.data?.id == contextId)
        {
            existing.Refresh();
            return existing;
        }
        RemoveContext(attached);

        var row = AssetSingleton<ContextUIConfiguration>.Instance.GetContextUI(contextId)
            ?? throw new InvalidOperationException($"There is no widget \"{contextId}\".");
        var widget = row.ContextUi.Instantiate<ContextUI>(firstSiblings ? ParentFirstSiblings : ParentLastSiblings);
        if (attached is { IsAlive: true })
            contextUis[attached] = widget;
        widget.Setup(attached, pivot, row);
        return widget;
    }

    /// <inheritdoc cref="AddContext(SceneObject?, SceneObject?, string, bool)"/>
    public T AddContext<T>(SceneObject? attached, SceneObject? pivot, string contextId, bool firstSiblings) where T : ContextUI =>
        (T)AddContext(attached, pivot, contextId, firstSiblings);

    /// <summary>A widget without an owner, which stays where it was put on the screen.</summary>
    public T AddFloatingContextUI<T>(Vector3 worldPosition, string contextId, bool firstSiblings) where T : ContextUI
    {
        var widget = AddContext<T>(null, null, contextId, firstSiblings);
        widget.Position = (Camera.Main?.WorldToScreen(worldPosition).XY() ?? Screen.Size / 2).WithZ();
        return widget;
    }

    public T? GetContext<T>(SceneObject? attached) where T : ContextUI =>
        attached is not null && contextUis.GetValueOrDefault(attached) is T { IsAlive: true } widget ? widget : null;

    public void RemoveContext(SceneObject? attached)
    {
        if (attached is null || !contextUis.Remove(attached, out var widget))
            return;
        widget.Cleanup();
        widget.Owner.Destroy();
    }

    public void RemoveAllContext()
    {
        foreach (var widget in contextUis.Values)
            widget.Owner.Destroy();
        contextUis.Clear();
    }

    protected override void OnCreate()
    {
        ParentFirstSiblings.Instantiate(Canvas).SetAsFirstSibling();
        ParentOverHud.Instantiate(Canvas);
        ParentLastSiblings.Instantiate(Canvas);
    }

    protected override void OnRemove()
    {
        RemoveAllContext();
        ParentFirstSiblings.Destroy();
        ParentOverHud.Destroy();
        ParentLastSiblings.Destroy();
    }

    protected override void Tick()
    {
        SlideApart();
        for (var i = 0; i < contextUis.Count; i++)
        {
            if (contextUis.GetAt(i).Value is { IsAlive: true } widget)
                widget.UpdateContextUI();
            else
                contextUis.RemoveAt(i--);
        }
    }

    // The camera follows the king late in the frame, and widgets placed before that would trail behind their objects.
    protected override void LateTick()
    {
        foreach (var (_, widget) in contextUis)
        {
            if (widget.IsAlive && widget.IsVisible())
                widget.UpdatePositioning();
        }
    }

    static SceneObject Layer(string name) =>
        new SceneObject(name).With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });

    /// <summary>
    /// Every widget beneath the panels keeps clear of the HUD's pieces and of the screen's edges; one that does not overlap
    /// also keeps clear of the widgets ranked before it, the larger first. Each slides the shortest way, sideways rather
    /// than up or down, to a free place.
    /// </summary>
    void SlideApart()
    {
        solid.Clear();
        foreach (var (_, widget) in contextUis)
        {
            if (widget is not { IsAlive: true, IgnoreOverlap: false } || !widget.IsVisible()
                || !(widget.Owner.IsUnder(ParentFirstSiblings) || widget.Owner.IsUnder(ParentOverHud))
                || widget.MeasureExtent() is not { } extent)
                continue;
            // One whose object has gone off the screen goes with it.
            if (OnScreen(extent.Shifted(widget.overlapOffset)))
                solid.Add(widget);
            else
                widget.overlapOffset = Vector2.Zero;
        }
        solid.Sort((a, b) => Area(b.extent).CompareTo(Area(a.extent)));

        taken.Clear();
        var gap = Gap * Engine.Canvas.ScaleFactor;
        var pieces = HudObstacle.Shown;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is { IsAlive: true, Owner.IsActiveInHierarchy: true } piece && Footprint(piece) is var rect && Area(rect) > 0)
                taken.Add(rect.Inset(-gap));
        }
        var hud = taken.Count;
        kingAt = -1;
        if (KingOnScreen() is { } king)
        {
            kingAt = taken.Count;
            taken.Add(king);
        }
        var widgets = taken.Count;
        var ease = Math.Clamp(SlideRate * Time.Delta, 0, 1);
        foreach (var widget in solid)
        {
            // Where it would stand unpushed and at its full size, with room about it.
            var (pivot, shown) = (widget.Position.XY(), widget.DontOverlap ? widget.Owner.LocalScale.X : 1);
            if (shown <= 0)
                shown = 1;
            var full = ScaledAbout(widget.extent, pivot, 1 / shown).Shifted(widget.overlapOffset);
            pivot += widget.overlapOffset;
            var (unpushed, fit) = (full.Inset(-gap / 2), 1f);
            var (target, found) = FreePlace(unpushed, widget.overlapOffset, widget.DontOverlap ? taken.Count : hud);
            // One that must not overlap shrinks a little before it gives up; where the king and the others leave no room
            // even so, the HUD at least must not hide it, and it hides as little of the king as it can.
            for (var i = 0; !found && widget.DontOverlap && i < FitScales.Length; i++)
            {
                var smaller = ScaledAbout(full, pivot, FitScales[i]).Inset(-gap / 2);
                (target, found) = FreePlace(smaller, widget.overlapOffset, taken.Count);
                if (found)
                    (unpushed, fit) = (smaller, FitScales[i]);
            }
            if (!found && widget.DontOverlap)
                (target, found) = FreePlace(unpushed, widget.overlapOffset, hud, shunned: kingAt);
            if (widget.DontOverlap && shown != fit)
            {
                var scale = MathF.Abs(fit - shown) < 0.01f ? fit : Maths.Lerp(shown, fit, ease);
                widget.Owner.LocalScale = new(scale, scale, 1);
            }
            // A small widget with no room near its object, under the HUD or among others, or one that keeps its place under
            // an open card or on another small one, waits unseen for room.
            var placed = unpushed.Shifted(-target);
            var crowded = IsSmall(unpushed) && (!found || target.Length() > MathF.Max(unpushed.Size.X, unpushed.Size.Y)
                || (!widget.DontOverlap && Covered(placed, hud, widgets)));
            widget.Crowd(crowded, ease);
            if (crowded)
                continue;
            taken.Add(placed);
            widget.overlapOffset = Vector2.Lerp(widget.overlapOffset, target, ease);
        }
    }

    static Rect ScaledAbout(Rect rect, Vector2 pivot, float scale) =>
        new(pivot + (rect.Min - pivot) * scale, pivot + (rect.Max - pivot) * scale);

    /// <summary>A piece of the HUD's own rectangle, and what it draws beyond that, as an offer's timer below its label.</summary>
    static Rect Footprint(HudObstacle piece)
    {
        var rect = piece.Rect.ScreenRect;
        return ContextUI.DrawnExtent(piece.Owner) is { } drawn ? new(Vector2.Min(rect.Min, drawn.Min), Vector2.Max(rect.Max, drawn.Max)) : rect;
    }

    /// <summary>Where the king stands on the screen, whom no widget that makes way may hide.</summary>
    static Rect? KingOnScreen()
    {
        if (PlayerController.Instance is not { IsAlive: true } king || CameraController.Instance is not { } rig)
            return null;
        var (feet, head) = (rig.Camera.WorldToScreen(king.Position).XY(), rig.Camera.WorldToScreen(king.Position + KingsHeight).XY());
        var halfWidth = (head.Y - feet.Y) / 3;
        return new Rect(new(feet.X - halfWidth, feet.Y), new(feet.X + halfWidth, head.Y));
    }

    /// <summary>Whether a card, or a small widget placed before, lies over the rectangle; the king's place does not count.</summary>
    bool Covered(Rect rect, int hud, int widgets)
    {
        for (var i = hud; i < taken.Count; i++)
        {
            if (taken[i].Overlaps(rect) && (!IsSmall(taken[i]) || i >= widgets))
                return true;
        }
        return false;
    }

    static bool IsSmall(Rect rect) => MathF.Max(rect.Size.X, rect.Size.Y) < SmallWidget * Engine.Canvas.ScaleFactor;

    /// <summary>Whether a circle on the screen touches the HUD or a widget beneath it, as they stood this frame.</summary>
    /// <param name="orKing">Whether the king's place counts.</param>
    internal bool IsTaken(Vector2 centre, float radius, bool orKing = true)
    {
        for (var i = 0; i < taken.Count; i++)
        {
            var rect = taken[i];
            if ((orKing || i != kingAt) && Vector2.Distance(Vector2.Clamp(centre, rect.Min, rect.Max), centre) < radius)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The push, to the left and down, that takes the rectangle to a free place on the screen; without one, the push that
    /// keeps it on the screen.
    /// </summary>
    /// <param name="clearOf">How many of the rectangles taken, the HUD's first, it keeps clear of.</param>
    /// <param name="shunned">A rectangle taken, after those, that it may lie over, but covers as little of as it can.</param>
    (Vector2 Push, bool Found) FreePlace(Rect unpushed, Vector2 current, int clearOf, int shunned = -1)
    {
        var room = new Rect(Vector2.Zero, Screen.Size).Inset(Gap * Engine.Canvas.ScaleFactor);
        var (best, bestCost) = (Vector2.Zero, float.PositiveInfinity);
        var (tried, next) = (moves, nextMoves);
        tried.Clear();
        tried.Add(KeptIn(unpushed, Vector2.Zero, room));
        for (var depth = 0; depth < SearchDepth && tried.Count > 0; depth++)
        {
            next.Clear();
            foreach (var move in tried)
            {
                var placed = unpushed.Shifted(move);
                var free = true;
                for (var i = 0; i < clearOf; i++)
                {
                    if (placed.Overlaps(taken[i]))
                    {
                        free = false;
                        AddWaysOut(placed, taken[i], move);
                    }
                }
                // Sideways is cheaper than up or down, and staying near the last place keeps a widget from flickering.
                var cost = MathF.Abs(move.X) + VerticalCost * MathF.Abs(move.Y) + Vector2.Distance(-move, current) / 2;
                if (shunned >= 0 && placed.Overlaps(taken[shunned]))
                {
                    AddWaysOut(placed, taken[shunned], move);
                    cost += Area(placed.Intersect(taken[shunned])) / MathF.Max(Area(taken[shunned]), 1) * Screen.Height;
                }
                if (free && cost < bestCost)
                    (best, bestCost) = (move, cost);
            }
            (tried, next) = (next, tried);
        }
        return bestCost < float.PositiveInfinity ? (-best, true) : (-KeptIn(unpushed, Vector2.Zero, room), false);

        void AddWaysOut(Rect placed, Rect rect, Vector2 move)
        {
            next.Add(KeptIn(unpushed, move + new Vector2(rect.Min.X - placed.Max.X, 0), room));
            next.Add(KeptIn(unpushed, move + new Vector2(rect.Max.X - placed.Min.X, 0), room));
            next.Add(KeptIn(unpushed, move + new Vector2(0, rect.Min.Y - placed.Max.Y), room));
            next.Add(KeptIn(unpushed, move + new Vector2(0, rect.Max.Y - placed.Min.Y), room));
        }
    }

    /// <summary>The move, changed as little as it takes to keep the rectangle inside the room.</summary>
    static Vector2 KeptIn(Rect rect, Vector2 move, Rect room)
    {
        var placed = rect.Shifted(move);
        var fix = Vector2.Max(room.Min - placed.Min, Vector2.Zero) + Vector2.Min(room.Max - placed.Max, Vector2.Zero);
        // Too wide or too tall for the room: centred on that axis.
        if (placed.Size.X > room.Size.X)
            fix.X = room.Center.X - placed.Center.X;
        if (placed.Size.Y > room.Size.Y)
            fix.Y = room.Center.Y - placed.Center.Y;
        return move + fix;
    }

    static bool OnScreen(Rect rect) => new Rect(Vector2.Zero, Screen.Size).Overlaps(rect);

    static float Area(Rect rect) => MathF.Max(rect.Size.X, 0) * MathF.Max(rect.Size.Y, 0);
}
