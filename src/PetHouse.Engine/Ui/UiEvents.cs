using System.Numerics;

namespace PetHouse.Engine.Ui;

/// <summary>
/// Routes the primary pointer to the user interface: a press lands on the topmost graphic that catches
/// the pointer; the nearest selectable at or above it is pressed, dragged and released. A press that
/// lands on the interface is not also given to the world's colliders.
/// </summary>
public sealed class UiEvents
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private Selectable? pressed;
    private Graphic? topmost;
    private long topmostCanvasOrder;

    internal UiEvents(World world) => this.world = world;

    /// <summary>True when the pointer went down this frame over an element that catches it.</summary>
    public bool PressLandedOnUi { get; private set; }

    /// <summary>The element pressed now, if any.</summary>
    public Selectable? Pressed => pressed;

    /// <summary>The topmost graphic that catches the pointer at a screen point.</summary>
    public Graphic? GraphicAt(Vector2 point)
    {
        topmost = null;
        topmostCanvasOrder = long.MinValue;
        canvases.Clear();
        // By index: a foreach over the read-only list would box its enumerator on every press.
        var all = world.AllBehaviours;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is Canvas c && c.IsActiveAndEnabled) canvases.Add(c);
        foreach (var canvas in canvases)
        {
            if (canvas.Layer < topmostCanvasOrder) continue;
            Visit(canvas.SceneObject, point, canvas.Layer);
        }
        return topmost;
    }

    internal void Process()
    {
        var input = world.Input;
        PressLandedOnUi = false;
        if (input.PointerDown)
        {
            Cancel();
            var hit = GraphicAt(input.PointerPosition);
            if (hit is null) return;
            PressLandedOnUi = true;
            // A press under an open panel lands on nothing: the panel alone takes the pointer.
            // While a card holds the scene, the hold alone decides: only the card takes the press.
            if (!world.Hold.IsHeld && !world.Modals.Allows(hit.SceneObject)) return;
            pressed = SelectableAbove(hit);
            if (pressed is null || !pressed.Interactable || !world.Hold.Runs(pressed)) { pressed = null; return; }
            pressed.IsPressed = true;
            pressed.Press(input.PointerPosition);
            return;
        }
        if (pressed is null) return;
        if (pressed.IsDestroyed || !pressed.IsActiveAndEnabled || !world.Hold.Runs(pressed)) { Cancel(); return; }
        if (input.PointerUp)
        {
            var released = pressed;
            pressed = null;
            released.IsPressed = false;
            released.Release(released.ScreenRect.Contains(input.PointerPosition));
            return;
        }
        if (input.PointerHeld) pressed.Drag(input.PointerPosition);
    }

    private void Cancel()
    {
        if (pressed is not null) pressed.IsPressed = false;
        pressed = null;
    }

    private void Visit(SceneObject obj, Vector2 point, long order)
    {
        if (!obj.ActiveInHierarchy) return;
        var graphic = obj.GetBehaviour<Graphic>();
        if (graphic is { RaycastTarget: true } && graphic.IsActiveAndEnabled && graphic.ScreenRect.Contains(point))
        {
            topmost = graphic;
            topmostCanvasOrder = order;
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            Visit(obj.Transform.GetChild(i).SceneObject, point, order);
    }

    private static Selectable? SelectableAbove(Graphic hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var s = t.SceneObject.GetBehaviour<Selectable>();
            if (s is not null && s.IsActiveAndEnabled) return s;
            if (t.SceneObject.GetBehaviour<Canvas>() is not null) return null;
        }
        return null;
    }
}
