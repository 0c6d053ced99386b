using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>Widgets of the king's own.</summary>
public static class KingWidgets
{
    /// <summary>The room that the king takes on the screen.</summary>
    public const string Room = "king_room";

    public static ContextUIMap[] Rows() => [new(Room, RoomView)];

    /// <summary>
    /// Nothing to see: the cards and bubbles that step aside from others step aside from it too, and so leave the king in
    /// sight. It stops under his health bar, which keeps its place over his head.
    /// </summary>
    static SceneObject RoomView()
    {
        var room = Box().Named("Room");
        return Widget(out var container, room)
            .With(new ContextUI { Container = container, OverlapRectCheck = room.Rect })
            .With(new FigureRoom { Room = room.Rect, Height = 3.9f, Width = 2.2f });
    }

    /// <summary>Sizes the room to the king's figure as the camera shows it now, near or far.</summary>
    sealed class FigureRoom : Component
    {
        public required UiRect Room { get; init; }

        /// <summary>In world units, from his feet.</summary>
        public required float Height { get; init; }

        public required float Width { get; init; }

        protected override void LateTick()
        {
            if (CameraController.Instance is not { } rig || Owner.Get<ContextUI>()?.attached is not { } king)
                return;
            var camera = rig.Camera;
            var feet = camera.WorldToScreen(king.Position);
            var size = new Vector2(
                camera.WorldToScreen(king.Position + Vector3.UnitX * Width).X - feet.X,
                camera.WorldToScreen(king.Position + Vector3.UnitY * Height).Y - feet.Y) / Engine.Canvas.ScaleFactor;
            if (Vector2.Distance(size, Room.Size) > 1)
                Room.Owner.Sized(size.X, size.Y);
        }
    }
}
