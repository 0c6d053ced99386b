namespace Valdrenn.Content;

/// <summary>Chainable settings for the kit's elements.</summary>
public static class UiModifiers
{
    extension(SceneObject element)
    {
        public UiRect Rect => element.Require<UiRect>();

        /// <summary>A side that is left out keeps what it had.</summary>
        public SceneObject Sized(float? width = null, float? height = null) =>
            element.Edit<UiRect>(rect => (rect.Width, rect.Height) = (width ?? rect.Width, height ?? rect.Height));

        public SceneObject Square(float side) => element.Sized(side, side);

        public SceneObject AtLeast(float width = 0, float height = 0) =>
            element.Edit<UiRect>(rect => rect.MinSize = new(width, height));

        public SceneObject AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            element.Edit<UiRect>(rect => (rect.MaxWidth, rect.MaxHeight) = (width, height));

        /// <summary>As wide as its parent allows.</summary>
        public SceneObject Wide() =>
            element.Edit<UiRect>(rect => (rect.AnchorMin, rect.AnchorMax) = (new(0, rect.AnchorMin.Y), new(1, rect.AnchorMax.Y)));

        /// <summary>As tall as its parent allows.</summary>
        public SceneObject Tall() =>
            element.Edit<UiRect>(rect => (rect.AnchorMin, rect.AnchorMax) = (new(rect.AnchorMin.X, 0), new(rect.AnchorMax.X, 1)));

        /// <summary>Takes a share of the room that is left along its row or column.</summary>
        public SceneObject Growing(float share = 1) => element.Edit<UiRect>(rect => rect.Grow = share);

        /// <summary>In a box: keeps to a side or corner, moved from there by x to the right and y upwards.</summary>
        public SceneObject Anchored(Vector2 anchor, float x = 0, float y = 0) =>
            element.Edit<UiRect>(
                rect => (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.Offset) = (anchor, anchor, anchor, new(x, y)));

        /// <summary>Takes no room, and lies over its parent even in a row or column.</summary>
        public SceneObject Floating() => element.Edit<UiRect>(rect => rect.IsFloating = true);

        /// <summary>Floats inside its parent, against a side or corner.</summary>
        public SceneObject Pinned(Vector2 anchor, float x = 0, float y = 0) => element.Anchored(anchor, x, y).Floating();

        /// <summary>Floats with its centre on a point of its parent, as a badge sits on a corner.</summary>
        public SceneObject Straddling(Vector2 anchor, float x = 0, float y = 0) =>
            element.Pinned(anchor, x, y).Pivoted(Anchors.Center);

        /// <summary>Floats over the whole of its parent, and so lies on all else that it holds. A negative margin lets it stick out.</summary>
        public SceneObject Covering(float margin = 0) =>
            element.Floating().Wide().Tall().Edit<UiRect>(rect => rect.Margin = new(margin, margin, margin, margin))
                .LyingOnParent();

        /// <summary>Meant to lie over the rest of what its parent holds, as a badge on its button.</summary>
        public SceneObject LyingOnParent() => element.Get<LiesOnParent>() is null ? element.With(new LiesOnParent()) : element;

        public SceneObject Pivoted(Vector2 pivot) => element.Edit<UiRect>(rect => rect.Pivot = pivot);

        /// <summary>Placed by code alone, as what follows the world or the finger.</summary>
        public SceneObject Free() => element.Edit<UiRect>(rect => rect.IsFree = true);

        /// <summary>Of a row, column, grid or card: the room inside its edges.</summary>
        public SceneObject Padded(float sides, float top, float? bottom = null) =>
            element.Edit<LayoutGroup>(group => group.Padding = new(Left: sides, Right: sides, Top: top, Bottom: bottom ?? top));

        public SceneObject Padded(float all) => element.Padded(all, all);

        /// <summary>Of a row, column, grid or card: the room between its children.</summary>
        public SceneObject Spaced(float gap) => element.Edit<LayoutGroup>(group => group.Spacing = gap);

        public SceneObject Tight() => element.Spaced(Theme.SmallGap / 2);

        /// <summary>Where a text, or the children of a row, column, grid or card, gather.</summary>
        public SceneObject Aligned(Vector2 alignment) => element.Get<Label>() is null
            ? element.Edit<LayoutGroup>(group => group.Alignment = alignment)
            : element.Edit<Label>(label => label.Alignment = alignment);

        public SceneObject Tinted(Color color) => element.Edit<Graphic>(graphic => graphic.Color = color);

        /// <summary>Gives a row, column or box a background, which stops the pointer.</summary>
        public SceneObject On(Sprite surface) => element.On(surface, out _);

        /// <inheritdoc cref="On(SceneObject, Sprite)"/>
        public SceneObject On(Sprite surface, out Image background) =>
            element.With(new Image { Sprite = surface, BlocksPointer = true }, out background);

        public SceneObject Fading(out FadeGroup group) => element.With(new FadeGroup(), out group);

        /// <summary>Lets the pointer through all of it.</summary>
        public SceneObject Untouchable() => element.With(new FadeGroup { BlocksPointer = false });

        public SceneObject Clipped() => element.With(new Mask());

        /// <summary>Switches itself off again that long after it was shown, or after its timer was reset.</summary>
        public SceneObject ShownFor(float seconds, out AutoDestroy timer) => element.With(
            new AutoDestroy { destroyAfter = seconds, disableInsteadOfDestroy = true, unparentIfDisabled = false }, out timer);

        public SceneObject Pulsing() => element.With(new UiPulse());

        public SceneObject Spinning(float degreesPerSecond = 20) =>
            element.With(new UiSpin { DegreesPerSecond = degreesPerSecond });

        public SceneObject Bobbing() => element.With(new UiBob());

        /// <summary>Springs to its size each time that it is shown.</summary>
        public SceneObject PoppingIn(float delay = 0, float from = 0) => element.With(new UiPop { Delay = delay, From = from });
    }

    static SceneObject Edit<T>(this SceneObject element, Action<T> change) where T : class
    {
        change(element.Require<T>());
        return element;
    }
}
