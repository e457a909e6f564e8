using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Tests.Core;
using FarmCart.Platform.Tests.Physics;
using FarmCart.Platform.Tests.Tweens;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Ui;

/// <summary>
/// A bare scene for pointer tests on a 1280x720 window (the UI reference size, so reference
/// pixels are window pixels). Widgets are placed by their centre in window pixels.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Engine = new Engine();
        Engine.Scenes.Register("ui", _ => { });
        Engine.Scenes.LoadNow(0);
        Calls = Receiver.AddComponent<Recorder>();
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scenes.Active;
    /// <summary>The object every binding of this fixture calls, and what it heard.</summary>
    public SceneObject Receiver => receiver ??= Scene.Create("receiver");
    SceneObject? receiver;
    public Recorder Calls { get; }

    public SceneObject Canvas(string name, int sortOrder = 0, UiToolkitCamera? camera = null)
    {
        var o = Scene.Create(name);
        o.AddComponent<Canvas>(c => { c.SortOrder = sortOrder; c.PointerCamera = camera; });
        return o;
    }

    public T Widget<T>(SceneObject parent, string name, float x, float y, float w = 100, float h = 40, Action<T>? init = null)
        where T : Widget, new()
    {
        var o = Scene.Create(name, parent);
        o.AddComponent<UiRect>(r =>
        {
            // anchored to the parent's top-left corner, so the position is the centre in window pixels
            r.AnchorMin = r.AnchorMax = Vector2.Zero;
            r.AnchoredPosition = new Vector2(x, y) - ParentMin(parent);
            r.Size = new Vector2(w, h);
        });
        return o.AddComponent(init);
    }

    static Vector2 ParentMin(SceneObject parent) => parent.GetComponent<UiRect>()?.ReferenceRect().Min ?? Vector2.Zero;

    /// <summary>A button whose click calls <paramref name="operation"/> on the receiver.</summary>
    public Button Button(SceneObject parent, string name, float x, float y, string operation = "Hit", string? argument = null, float w = 100, float h = 40) =>
        Widget<Button>(parent, name, x, y, w, h, b => b.OnClick.Add(new Binding(Receiver, operation, argument)));

    /// <summary>The orthographic camera of the 2D layer: x = 0 is the screen centre, 4.5 units up to the top edge.</summary>
    public Camera SpriteCamera(int depth = 1, string name = "spriteCamera")
    {
        var o = Scene.Create(name, new Vector3(0, 0, -10));
        return o.AddComponent<Camera>(c =>
        {
            c.Orthographic = true; c.OrthographicSize = 4.5f; c.Depth = depth;
            c.CullingMask = Layers.SpritesMask; c.Clear = CameraClear.DepthOnly;
        });
    }

    public Button2D Button2D(string name, Vector3 at, float size = 1, Action<Button2D>? init = null)
    {
        var o = Scene.Create(name, at);
        o.Layer = Layers.Sprites;
        return o.AddComponent<Button2D>(b => { b.Size = new Vector2(size); b.MessageTarget = Receiver; init?.Invoke(b); });
    }

    public UiFixture Frame(int n = 1)
    {
        for (int i = 0; i < n; i++) Engine.Step(1 / 60f);
        return this;
    }

    public UiFixture Pointer(float x, float y, bool down)
    {
        Engine.Input.SetPointer(new Vector2(x, y), down);
        return Frame();
    }

    /// <summary>A press and a release at one point, a frame each.</summary>
    public UiFixture Tap(float x, float y) => Pointer(x, y, true).Pointer(x, y, false);

    public UiFixture Key(Key key, bool down)
    {
        Engine.Input.SetKey(key, down);
        return Frame();
    }

    public void Dispose() => Engine.Dispose();
}

/// <summary>Records the operations the routing calls on it, with their argument.</summary>
internal sealed class Recorder : Component
{
    public readonly List<string> Heard = new();
    public void Hit() => Heard.Add("Hit");
    public void Say(string what) => Heard.Add("Say " + what);
    public void Flag(bool on) => Heard.Add("Flag " + on);
    public void Level(float value) => Heard.Add(FormattableString.Invariant($"Level {value}"));
    public void Down() => Heard.Add("Down");
    public void Up() => Heard.Add("Up");
    public void Clicked() => Heard.Add("Clicked " + Engine.Ui.ClickedButtonName);
}
