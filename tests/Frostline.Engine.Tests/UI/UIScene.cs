/*
 * Gives UI tests a small world to act in, together with pointer helpers that take canvas
 * coordinates. A test calls the helpers in the order a pointer would act: move, press, perhaps
 * move again, release. Move, press and release each end with one host step, so every action is
 * processed in its own frame before the next assertion.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.UI;

/// <summary>A headless world with one screen canvas; points are given in canvas units from the centre.</summary>
internal sealed class UIScene
{
    public UIScene(int width = 540, int height = 960)
    {
        // The host comes before the canvas, which is created without being given a world.
        Host = new HeadlessHost(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
        Canvas = UIFactory.Canvas("Canvas");
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;

    public Vector2 ToScreen(Vector2 canvasPoint)
    {
        // Reads the matrix on each call, so a changed scale is followed. In the default window, at
        // half scale, the centre maps to (270, 480) and (-300, 0) to (120, 480).
        var p = Vector3.Transform(new Vector3(canvasPoint, 0f), Canvas.CanvasToScreen);
        return new Vector2(p.X, p.Y);
    }

    public void Click(Vector2 canvasPoint) => Host.Click(ToScreen(canvasPoint));

    public void MoveTo(Vector2 canvasPoint)
    {
        Host.PointerMove(ToScreen(canvasPoint));
        Host.Step();
    }

    public void Press(Vector2 canvasPoint)
    {
        Host.PointerDown(ToScreen(canvasPoint));
        Host.Step();
    }

    public void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>
    /// Clicking adds the button's name to the caller's list, so several buttons can share one list.
    /// The position counts from the centre of the parent, which is the canvas root when none is
    /// given.
    /// </summary>
    public Button Button(string name, Vector2 at, Vector2 size, List<string> clicks, Transform? parent = null) =>
        UIFactory.Button(parent ?? Root, name, new Vector2(0.5f, 0.5f), at, size, Color.White, caption: name, onClick: () => clicks.Add(name));
}

/// <summary>Writes every pointer event it gets to a shared list.</summary>
public sealed class PointerLog : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>
    /// Starts as a private list; a test assigns its own to merge the events of several objects in
    /// order.
    /// </summary>
    public List<string> Events { get; set; } = new();
    public void OnPointerEnter(PointerEventData e) => Events.Add(Name + ".enter");
    public void OnPointerExit(PointerEventData e) => Events.Add(Name + ".exit");
    public void OnPointerClick(PointerEventData e) => Events.Add(Name + ".click");
}
