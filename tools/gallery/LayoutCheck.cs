namespace Valdrenn.Tools;

/// <summary>
/// Looks over what the UI draws on the screen as it is now, and names what no finished screen shows: text under the
/// smallest size or outside its box, widgets lying on each other undeclared, cards that are mostly empty parchment, and
/// red buttons that do more than close. With the world layer, also HUD buttons over an open card of the world, pale text
/// on parchment, and pointers to what is off the screen that lie on each other or on a text.
/// </summary>
public sealed class LayoutCheck : IUiPainter
{
    /// <summary>The smallest text that reads on a phone, in reference pixels.</summary>
    public const float SmallestText = 28;

    /// <summary>How far two rectangles may touch before they overlap, in reference pixels.</summary>
    const float Touch = 6;

    /// <summary>The captions of red buttons that close, decline or leave.</summary>
    static readonly HashSet<string> Closing =
    [
        "Buttons.No", "Buttons.Leave", "Buttons.Close", "Buttons.Cancel", "Purchase.Cancel", "UI.Combat.Leave",
        "UI.Combat.GiveUp", "UI.Combat.LeaveChest", "UI.Tower.Leave", "UI.Tower.LeaveEmpty", "Cancel",
    ];

    /// <summary>The least contrast between a text and the parchment it lies on, as light against light is measured.</summary>
    public const float LeastContrast = 3;

    readonly List<Drawn> drawn = [];
    int veils;

    public enum Rule { TextSize, TextFit, Overlap, EmptyCard, RedButton, HudOnCard, PaleText, PointerPile }

    public sealed record Fault(Rule Rule, string Path, string Detail)
    {
        public override string ToString() => $"{Rule}: {Path}: {Detail}";
    }

    /// <param name="Full">Where it would lie, in screen pixels, with nothing cut.</param>
    /// <param name="Seen">What of that is on the screen and inside the masks above it.</param>
    /// <param name="Veils">How many veils were drawn before it.</param>
    /// <param name="Graphic">A graphic of the UI, or a text that lies in the world.</param>
    /// <param name="Alpha">How opaque it is drawn, with the fades above it.</param>
    sealed record Drawn(Component Graphic, Rect Full, Rect Seen, int Layer, int Veils, float Alpha = 1);

    static float Scale => Canvas.ScaleFactor;

    static Rect WholeScreen => new(Vector2.Zero, Screen.Size);

    /// <summary>The faults of the screen as it is drawn now.</summary>
    /// <param name="world">Whether to look at the world layer too: cards under the HUD, pale text, piled pointers.</param>
    public static List<Fault> Inspect(bool world = false)
    {
        var check = new LayoutCheck();
        check.AddWorldTexts();
        Canvas.PaintAll(check);
        var faults = new List<Fault>();
        if (Environment.GetEnvironmentVariable("LAYOUT_DUMP") is not null)
            foreach (var item in check.drawn)
                Console.WriteLine($"{item.Layer} {item.Veils} {Describe(item.Graphic)} {item.Full} {item.Seen} {PathOf(item.Graphic.Owner)}");
        var top = check.TopVeils;
        check.drawn.RemoveAll(item => item.Veils != top);
        check.CheckTexts(faults);
        check.CheckOverlaps(faults);
        check.CheckCards(faults);
        check.CheckRedButtons(faults);
        if (world)
        {
            check.CheckHudOnCards(faults);
            check.CheckContrast(faults);
            check.CheckPointers(faults);
        }
        return [.. faults.DistinctBy(fault => (fault.Rule, fault.Path))];
    }

    void IUiPainter.Paint(Graphic graphic, float alpha, Rect clip)
    {
        if (graphic.Color.A * alpha < 0.1f || Area(graphic) is not { } full)
            return;
        var seen = full.Intersect(clip).Intersect(WholeScreen);
        var layer = graphic.Owner.GetInParent<Canvas>()?.Order ?? 0;
        if (graphic is Image && Covers(full))
        {
            // A veil puts all that is under it out of play; a faint tint over the screen is no widget.
            if (graphic.Color.A * alpha >= 0.3f)
                veils++;
            return;
        }
        drawn.Add(new(graphic, full, seen, layer, veils, graphic.Color.A * alpha));
    }

    /// <summary>Texts in the world are drawn under all of the UI.</summary>
    void AddWorldTexts()
    {
        if (Camera.Main is not { } camera)
            return;
        foreach (var text in World.FindAll<WorldText>())
        {
            if (text.Color.A < 0.1f || string.IsNullOrWhiteSpace(text.Text) || !camera.Sees(text.Owner.Position, 0.3f))
                continue;
            var size = text.Layout.Size * text.Size;
            var pose = text.FacesCamera
                ? Matrix4x4.CreateScale(text.Owner.WorldScale) * Matrix4x4.CreateFromQuaternion(camera.Owner.Rotation)
                    * Matrix4x4.CreateTranslation(text.Owner.Position)
                : text.Owner.ToWorld;
            var corners = new[] { new Vector2(-1, -1), new(1, 1), new(-1, 1), new(1, -1) }
                .Select(corner => camera.WorldToScreen(Vector3.Transform((corner * size / 2).WithZ(), pose)).XY()).ToList();
            var full = new Rect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            drawn.Add(new(text, full, full.Intersect(WholeScreen), UiLayer.WorldWidgets - 1, 0));
        }
    }

    static bool Covers(Rect area) =>
        area.Size.X >= Screen.Width * 0.95f && area.Size.Y >= Screen.Height * 0.95f;

    /// <summary>Where the graphic's ink lies: the lines of a text, a sprite as large as fits its rectangle.</summary>
    static Rect? Area(Graphic graphic)
    {
        var room = graphic.Rect.LocalRect;
        switch (graphic)
        {
            case Label label when string.IsNullOrWhiteSpace(label.Text) || label.VisibleCharacters <= 0:
                return null;
            case Label label:
                room = TextBlock(label);
                break;
            case Image { Sprite: { Border: null } sprite } when sprite.Size is { X: > 0, Y: > 0 } shape:
                room = Rect.Around(room.Center, shape * MathF.Min(room.Size.X / shape.X, room.Size.Y / shape.Y));
                break;
        }
        if (room.Size is not { X: > 0, Y: > 0 })
            return null;
        var toScreen = graphic.Owner.ToWorld;
        Vector2[] corners = [room.Min, room.Max, new(room.Min.X, room.Max.Y), new(room.Max.X, room.Min.Y)];
        var points = corners.Select(corner => Vector3.Transform(corner.WithZ(), toScreen).XY()).ToList();
        return new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>The lines as the label draws them, in its own space.</summary>
    static Rect TextBlock(Label label)
    {
        var (layout, size) = label.Fit();
        var room = label.Rect.LocalRect;
        var height = layout.Size.Y * size;
        var top = room.Max.Y - (room.Size.Y - height) * (1 - label.Alignment.Y);
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        var lines = (int)MathF.Round(layout.Size.Y / Font.LineHeight);
        for (var line = 0; line < lines; line++)
        {
            var width = layout.WidthOf(line) * size;
            var start = room.Min.X + (room.Size.X - width) * label.Alignment.X;
            (left, right) = (MathF.Min(left, start), MathF.Max(right, start + width));
        }
        return new(new(left, top - height), new(right, top));
    }

    void CheckTexts(List<Fault> faults)
    {
        foreach (var (graphic, full, seen, layer, _, _) in drawn)
        {
            if (seen.Size is not { X: > 0, Y: > 0 })
                continue;
            if (graphic is not Label label)
                continue;
            var (layout, size) = label.Fit();
            var shown = size * SteadyScale(label.Owner);
            if (shown < SmallestText - 0.5f)
                faults.Add(new(Rule.TextSize, PathOf(label.Owner), $"\"{Short(label.Text)}\" is {shown:0.#} px"));

            var needed = layout.Size * size;
            if (needed.X > label.Rect.Size.X + 1 || needed.Y > label.Rect.Size.Y + 1)
                faults.Add(new(Rule.TextFit, PathOf(label.Owner),
                    $"\"{Short(label.Text)}\" needs {needed.X:0}x{needed.Y:0}, has {label.Rect.Size.X:0}x{label.Rect.Size.Y:0}"));
            else if (!Inside(full, WholeScreen) && !FollowsTheWorld(label, layer))
                faults.Add(new(Rule.TextFit, PathOf(label.Owner), $"\"{Short(label.Text)}\" is cut by the screen's edge"));
            else if (!Inside(full, seen) && !IsScrolled(label.Owner) && !FollowsTheWorld(label, layer))
                faults.Add(new(Rule.TextFit, PathOf(label.Owner), $"\"{Short(label.Text)}\" is cut by a mask"));
            else if (BoxOf(label) is { } box && !Inside(full, box.Full) && label.Owner.GetInParent<LiesOnParent>() is not { IsOverAll: true })
                faults.Add(new(Rule.TextFit, PathOf(label.Owner),
                    $"\"{Short(label.Text)}\" runs out of {box.Graphic.Owner.Name}"));
        }
    }

    /// <summary>The scale that the element keeps in its canvas, without the swell of a pulse or the spring of a pop.</summary>
    static float SteadyScale(SceneObject element)
    {
        var scale = 1f;
        for (var at = element; at is not null && at.Get<Canvas>() is null; at = at.Parent)
        {
            if (at.Get<UiPop>() is null && at.Get<UiPulse>() is null)
                scale *= MathF.Abs(at.LocalScale.Y);
        }
        return scale;
    }

    void CheckOverlaps(List<Fault> faults)
    {
        var widgets = drawn.Where(item => item.Seen.Size is { X: > 0, Y: > 0 } && IsWidget(item)).ToList();
        var touch = Touch * Scale;
        for (var i = 0; i < widgets.Count; i++)
        {
            for (var j = i + 1; j < widgets.Count; j++)
            {
                var (a, b) = (widgets[i], widgets[j]);
                if (IsWorld(a) != IsWorld(b) && (IsHud(a) || IsHud(b)) && !InAnOpenOrder(IsWorld(a) ? a : b))
                    continue;
                var common = a.Seen.Intersect(b.Seen);
                if (common.Size.X <= touch || common.Size.Y <= touch)
                    continue;
                var (first, second) = (a.Graphic.Owner, b.Graphic.Owner);
                if (first.IsUnder(second) || second.IsUnder(first))
                    continue;
                var shared = CommonAncestor(first, second);
                if (IsDeclared(first, shared) || IsDeclared(second, shared))
                    continue;
                var (left, right) = (BranchUnder(first, shared), BranchUnder(second, shared));
                faults.Add(new(Rule.Overlap, $"{PathOf(left)} & {PathOf(right)}",
                    $"{Describe(a.Graphic)} ({PathOf(first)}) lies on {Describe(b.Graphic)} ({PathOf(second)})"));
            }
        }
    }

    // Light around a prize and floating notices are no part of the layout.
    static bool IsWidget(Drawn item) =>
        item.Layer != UiLayer.Notices && item.Graphic is not Image { Sprite.Name: "Rays" or "Glow" or "Halo" };

    /// <summary>The world, with its widgets, goes on under the HUD as the camera moves.</summary>
    static bool IsWorld(Drawn item) => item.Layer < UiLayer.Hud;

    /// <summary>
    /// An order's card is read and tapped where it opened, beside the king: the HUD leaves what is on it clear, though it
    /// may lie on a corner of its parchment.
    /// </summary>
    static bool InAnOpenOrder(Drawn item) =>
        item.Graphic.Owner.GetInParent<OrderWidget>() is { } widget && item.Graphic.Owner.IsUnder(widget.Container)
        && item.Graphic is not Image { Sprite.Name: "Sheet" or "Card" };

    static bool IsHud(Drawn item) => item.Layer is >= UiLayer.Hud and < UiLayer.Panels;

    /// <summary>What lies under a veil is out of play: only what lies above the last one is looked at.</summary>
    int TopVeils => drawn.Count == 0 ? 0 : drawn.Max(item => item.Veils);

    void CheckCards(List<Fault> faults)
    {
        foreach (var card in drawn)
        {
            if (card.Graphic is not Image { Sprite.Name: "Sheet" or "Card" } || card.Seen.Size is not { X: > 0, Y: > 0 })
                continue;
            var owner = card.Graphic.Owner;
            var content = drawn.Where(item => item.Graphic.Owner != owner && item.Graphic.Owner.IsUnder(owner)).ToList();
            if (content.Count == 0)
                continue;
            var inner = card.Full with
            {
                Min = card.Full.Min + new Vector2(0, (owner.Get<LayoutGroup>()?.Padding.Bottom ?? 0) * Scale),
            };
            var empty = LargestGap(inner, content.Select(item => item.Full));
            if (empty > card.Full.Size.Y / 3)
                faults.Add(new(Rule.EmptyCard, PathOf(owner),
                    $"{empty / card.Full.Size.Y:P0} of its {card.Full.Size.Y / Scale:0} px is empty parchment"));
        }
    }

    /// <summary>The highest band of the card, below the top of its content, that nothing lies in.</summary>
    static float LargestGap(Rect card, IEnumerable<Rect> content)
    {
        var (largest, reached) = (0f, float.NegativeInfinity);
        foreach (var part in content.OrderByDescending(part => part.Max.Y))
        {
            if (reached > float.NegativeInfinity)
                largest = MathF.Max(largest, reached - MathF.Min(part.Max.Y, reached));
            reached = float.IsNegativeInfinity(reached) ? part.Min.Y : MathF.Min(reached, part.Min.Y);
        }
        return MathF.Max(largest, reached - card.Min.Y);
    }

    void CheckRedButtons(List<Fault> faults)
    {
        foreach (var item in drawn)
        {
            if (item.Seen.Size is not { X: > 0, Y: > 0 }
                || item.Graphic.Owner.GetInParent<ButtonLook>() is not { Plate: { } plate } look || plate != item.Graphic
                || !IsRed(plate.Sprite) || Closes(look.Owner))
                continue;
            faults.Add(new(Rule.RedButton, PathOf(look.Owner), $"\"{Caption(look.Owner)}\" is red but does not close"));
        }
    }

    static bool IsRed(Sprite? sprite) => sprite?.Name.StartsWith($"Plate {Tone.Danger.Main.ToHex()}", StringComparison.Ordinal) == true;

    static bool Closes(SceneObject button) =>
        button.Descendants().Any(part =>
            part.Get<Image>() is { Sprite: { } sprite } && sprite == UiKit.IconSprite("close")
            || part.Get<LocalizedLabel>() is { } localized && Closing.Contains(localized.Key)
            || part.Get<Label>() is { } label && part.Get<LocalizedLabel>() is null && Closing.Contains(label.Text));

    static string Caption(SceneObject button) =>
        string.Join(" ", button.Descendants().Select(part => part.Get<Label>()?.Text).OfType<string>().Where(text => text != ""));

    /// <summary>
    /// A card that opened in the world is read and tapped where it lies: a button of the HUD over its text, icons or
    /// buttons takes the tap meant for them.
    /// </summary>
    void CheckHudOnCards(List<Fault> faults)
    {
        var buttons = drawn.Where(item => IsHud(item) && item.Seen.Size is { X: > 0, Y: > 0 }
            && item.Graphic.Owner.GetInParent<ButtonLook>() is not null).ToList();
        var touch = Touch * Scale;
        foreach (var item in drawn)
        {
            if (!IsWorld(item) || item.Seen.Size is not { X: > 0, Y: > 0 } || OpenCardOf(item) is not { } card
                || InAnOpenOrder(item))
                continue;
            foreach (var button in buttons)
            {
                var common = item.Seen.Intersect(button.Seen);
                if (common.Size.X <= touch || common.Size.Y <= touch)
                    continue;
                var look = button.Graphic.Owner.GetInParent<ButtonLook>()!.Owner;
                faults.Add(new(Rule.HudOnCard, $"{PathOf(card)} & {PathOf(look)}",
                    $"{Describe(button.Graphic)} ({PathOf(button.Graphic.Owner)}) lies on {Describe(item.Graphic)} ({PathOf(item.Graphic.Owner)})"));
            }
        }
    }

    /// <summary>The card of the world that the graphic lies on, if it holds a button and so was opened to be used.</summary>
    static SceneObject? OpenCardOf(Drawn item)
    {
        if (item.Graphic is Image { Sprite: { } sprite } && (IsParchment(sprite) || sprite == Shapes.Tail || sprite == Shapes.Well))
            return null;
        for (var above = item.Graphic.Owner.Parent; above is not null && above.Get<Canvas>() is null; above = above.Parent)
        {
            if (above.Get<Image>() is { Sprite: { } card } && IsParchment(card))
                return above.Descendants().Any(part => part.Get<ButtonLook>() is not null) ? above : null;
        }
        return null;
    }

    static bool IsParchment(Sprite sprite) => sprite == Shapes.Sheet || sprite == Shapes.Card;

    /// <summary>
    /// Text on parchment is dark: white or pale text on it does not read, outlined or not. The text is taken in its colour
    /// at full strength: one faded, alone or with its row, as what is done or locked, is dimmed on purpose.
    /// </summary>
    void CheckContrast(List<Fault> faults)
    {
        for (var index = 0; index < drawn.Count; index++)
        {
            var (graphic, _, seen, _, _, alpha) = drawn[index];
            if (graphic is not Label label || seen.Size is not { X: > 0, Y: > 0 }
                || BackdropOf(index, seen.Center, alpha) is not { } backdrop)
                continue;
            var contrast = backdrop.Colors.Max(colour => Contrast(label.Color, colour));
            if (contrast < LeastContrast)
                faults.Add(new(Rule.PaleText, PathOf(label.Owner),
                    $"\"{Short(label.Text)}\" in {label.Color.ToHex()} on {backdrop.Name} is {contrast:0.0}:1"));
        }
    }

    /// <summary>
    /// The parchment that shows behind the point, with the colours it is drawn in: the topmost graphic drawn before, if it
    /// is parchment; nothing if it is anything else, whose colours are not known here. A faint tint is seen through, but a
    /// plate faded with the text on it, as a locked cell, is still what the text lies on.
    /// </summary>
    (string Name, Color[] Colors)? BackdropOf(int index, Vector2 point, float textAlpha)
    {
        for (var under = index - 1; under >= 0; under--)
        {
            var (graphic, _, seen, _, _, alpha) = drawn[under];
            if (graphic is not Image image || !seen.Contains(point) || alpha < 0.5f * textAlpha
                || image.Sprite is { Name: "Rays" or "Glow" or "Halo" })
                continue;
            var tint = image.Color;
            Color[]? colours = image.Sprite switch
            {
                { } sprite when IsParchment(sprite) => [Theme.Parchment * tint, Theme.DeepParchment * tint],
                { } sprite when sprite == Shapes.Well => [Color.Hex(0xEBD2A0) * tint],
                null or { Name: "Patch" or "Disc" } when IsParchmentColour(tint) => [tint],
                _ => null,
            };
            return colours is null ? null : (image.Sprite?.Name ?? "parchment", colours);
        }
        return null;
    }

    static bool IsParchmentColour(Color colour) =>
        new[] { Theme.Parchment, Theme.DeepParchment }.Any(parchment =>
            MathF.Abs(colour.R - parchment.R) + MathF.Abs(colour.G - parchment.G) + MathF.Abs(colour.B - parchment.B) < 0.15f);

    /// <summary>The ratio of the lighter colour's luminance to the darker's, each with a little flare: 1 to 21.</summary>
    public static float Contrast(Color a, Color b)
    {
        var (first, second) = (Luminance(a), Luminance(b));
        return (MathF.Max(first, second) + 0.05f) / (MathF.Min(first, second) + 0.05f);

        static float Luminance(Color colour) =>
            0.2126f * Linear(colour.R) + 0.7152f * Linear(colour.G) + 0.0722f * Linear(colour.B);

        static float Linear(float channel) =>
            channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>
    /// A pointer at the screen's edge says where something off the screen is: one more than half under another pointer,
    /// or on a text, cannot be read or told apart.
    /// </summary>
    void CheckPointers(List<Fault> faults)
    {
        var pointers = World.FindAll<OutOfViewContextUI>().Select(widget => widget.OutOfIndicatorPos)
            .Where(pointer => pointer.IsActiveInHierarchy)
            .Select(pointer => (Pointer: pointer, Area: drawn.Where(item => item.Graphic.Owner.IsUnder(pointer)
                || item.Graphic.Owner == pointer).Select(item => item.Seen).Where(seen => seen.Size is { X: > 0, Y: > 0 })
                .Aggregate((Rect?)null, (union, seen) => union?.Union(seen) ?? seen)))
            .Where(pointer => pointer.Area is not null).Select(pointer => (pointer.Pointer, Area: pointer.Area!.Value)).ToList();
        for (var i = 0; i < pointers.Count; i++)
        {
            var (pointer, area) = pointers[i];
            for (var j = i + 1; j < pointers.Count; j++)
            {
                if (MostlyOn(area, pointers[j].Area))
                    faults.Add(new(Rule.PointerPile, $"{PathOf(pointer)} & {PathOf(pointers[j].Pointer)}",
                        $"the pointer {Shows(pointer)} is more than half on the pointer {Shows(pointers[j].Pointer)}"));
            }
            // The words on another pointer are found with that pointer. The world's cards and bubbles are drawn whole
            // over the pointers and take their taps: an open one covers the pointers beneath it, and its words stay readable.
            foreach (var text in drawn.Where(item => item.Graphic is Label && item.Seen.Size is { X: > 0, Y: > 0 }
                && item.Layer is not (> UiLayer.WorldWidgets - 1 and < UiLayer.Hud)
                && !pointers.Any(other => item.Graphic.Owner.IsUnder(other.Pointer)) && MostlyOn(area, item.Seen)))
            {
                faults.Add(new(Rule.PointerPile, $"{PathOf(pointer)} & {PathOf(text.Graphic.Owner)}",
                    $"the pointer {Shows(pointer)} is more than half on {Describe(text.Graphic)}"));
            }
        }
    }

    /// <summary>Whether the two lie more than half of the smaller on each other.</summary>
    static bool MostlyOn(Rect a, Rect b)
    {
        var common = a.Intersect(b).Size;
        if (common.X <= 0 || common.Y <= 0)
            return false;
        return common.X * common.Y > MathF.Min(a.Size.X * a.Size.Y, b.Size.X * b.Size.Y) / 2;
    }

    /// <summary>What the pointer shows: the icons on it, but for its arrow.</summary>
    static string Shows(SceneObject pointer) =>
        string.Join(" ", pointer.Descendants().Select(part => part.Get<Image>()?.Sprite?.Name).OfType<string>()
            .Where(name => name.StartsWith("Icons/", StringComparison.Ordinal) && name != "Icons/arrow")
            .Select(name => name["Icons/".Length..]).Distinct().DefaultIfEmpty(pointer.Name));

    /// <summary>The nearest plate, card or pill that the label lies on.</summary>
    Drawn? BoxOf(Label label)
    {
        for (var above = label.Owner.Parent; above is not null && above.Get<Canvas>() is null; above = above.Parent)
        {
            if (above.Get<Image>() is { Sprite: { Border: not null } } image && drawn.Find(item => item.Graphic == image) is { } box)
                return box;
        }
        return null;
    }

    /// <summary>A widget of the world goes off the screen with what it follows, unless it is meant to be kept in view.</summary>
    static bool FollowsTheWorld(Label label, int layer) =>
        layer == UiLayer.WorldWidgets && label.Owner.GetInParent<KeptInView>() is null;

    static bool IsScrolled(SceneObject element) =>
        element.GetInParent<ScrollList>() is { } list && list.Owner.Get<Mask>() is not null;

    static bool Inside(Rect inner, Rect outer)
    {
        var slack = 2 * Scale;
        return inner.Min.X >= outer.Min.X - slack && inner.Min.Y >= outer.Min.Y - slack
            && inner.Max.X <= outer.Max.X + slack && inner.Max.Y <= outer.Max.Y + slack;
    }

    static SceneObject? CommonAncestor(SceneObject a, SceneObject b)
    {
        for (var above = a.Parent; above is not null; above = above.Parent)
        {
            if (b.IsUnder(above))
                return above;
        }
        return null;
    }

    /// <summary>Whether the element, or any of its parents below <paramref name="shared"/>, says it lies on its parent.</summary>
    static bool IsDeclared(SceneObject element, SceneObject? shared)
    {
        for (var at = element; at is not null; at = at.Parent)
        {
            if (at.Get<LiesOnParent>() is { } declared && (declared.IsUnderAll || declared.IsOverAll || IsBelow(at, shared)))
                return true;
        }
        return false;

        static bool IsBelow(SceneObject at, SceneObject? shared) => shared is not null && at != shared && at.IsUnder(shared);
    }

    /// <summary>The child of <paramref name="shared"/> that holds the element; for separate trees, a widget of the root's.</summary>
    static SceneObject BranchUnder(SceneObject element, SceneObject? shared)
    {
        var path = new List<SceneObject>();
        for (var at = element; at is not null && at != shared; at = at.Parent)
            path.Insert(0, at);
        return shared is null ? path[Math.Min(path.Count - 1, 2)] : path[0];
    }

    static string Describe(Component graphic) => graphic switch
    {
        Label label => $"\"{Short(label.Text)}\"",
        WorldText text => $"\"{Short(text.Text)}\" in the world",
        Image { Sprite: { } sprite } => sprite.Name,
        _ => graphic.Owner.Name,
    };

    static string Short(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length > 40 ? line[..37] + "..." : line;
    }

    /// <summary>From the root of its tree, with the place among namesakes where it has any.</summary>
    public static string PathOf(SceneObject element)
    {
        var names = new List<string>();
        for (var at = element; at is not null; at = at.Parent)
        {
            var name = at.Name;
            if (at.Parent is { } parent && parent.Children.Count(other => other.Name == at.Name) > 1)
                name += $"[{parent.Children.Where(other => other.Name == at.Name).ToList().IndexOf(at)}]";
            names.Add(name);
        }
        names.Reverse();
        return string.Join('/', names);
    }
}
