/*
 * Gives UI tests a stage that is ready to use, so that they state just the controls and the input.
 * Controls are built by Element and Add, input is queued on Ui, and Frame delivers it, after which
 * tests read Log.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

/// <summary>A stage with one canvas and helpers to place controls by centre and size (canvas units, y down).</summary>
internal sealed class UiScene
{
    public UiScene(int sortingOrder = 0)
    {
        // Property initializers run before this body, so Stage already exists when AddCanvas uses
        // it.
        Canvas = AddCanvas("Canvas", sortingOrder);
    }

    public Stage Stage { get; } = new();

    public Entity Canvas { get; }

    public List<string> Log { get; } = [];

    public UiSystem Ui => Stage.Ui;

    public Entity AddCanvas(string name, int sortingOrder)
    {
        var canvas = new Entity(name);
        canvas.Add<UiCanvas>().SortingOrder = sortingOrder;
        Stage.AddRoot(canvas);
        return canvas;
    }

    public static Entity Element(string name, Vector2 centre, Vector2 size)
    {
        var e = new Entity(name);
        var rect = e.Add<UiRect>();
        // Both anchors sit at the parent's top-left corner, so the position is measured from
        // there. The pivot keeps its default, the middle, which makes the position the centre.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = centre;
        rect.Size = size;
        return e;
    }

    /// <summary>A control with an image, its events written to <see cref="Log"/> as "name down/up/click".</summary>
    public T Add<T>(string name, Vector2 centre, Vector2 size, Entity? parent = null) where T : UiControl, new()
    {
        var e = Element(name, centre, size);
        e.Add<UiImage>();
        var control = e.Add<T>();
        // The log is subscribed here, before a test can add handlers, so its entry comes first
        // even if a later handler throws.
        control.PointerDown += () => Log.Add($"{name} down");
        control.PointerUp += () => Log.Add($"{name} up");
        control.Click += () => Log.Add($"{name} click");
        (parent ?? Canvas).AddChild(e);
        return control;
    }

    public UiButton Button(string name, float x, float y, float size = 100, Entity? parent = null) =>
        Add<UiButton>(name, new Vector2(x, y), new Vector2(size, size), parent);

    public void Frame() => Stage.RunFrame(Clock.PhysicsStep);

    /// <summary>
    /// Press and release share one frame, which is enough for a full down, up and click.
    /// </summary>
    public void Tap(int pointer, Vector2 at)
    {
        Ui.PointerDown(pointer, at);
        Ui.PointerUp(pointer, at);
        Frame();
    }
}
