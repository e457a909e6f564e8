using System.Buffers;
using System.Text.Json;
using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// The state snapshot written by <c>--state PATH</c> at exit and by the script's
/// <c>snapshot PATH</c>: the active scene, the time scale, every object active in the scene
/// (the active scene, then the keep-alive ones) with its local position, every text the player
/// can see by its object's name, then one section per provider the game registered (its game
/// state, its gameplay controller).
/// </summary>
public sealed class StateSnapshot
{
    readonly Engine engine;
    readonly List<(string Name, Action<Utf8JsonWriter> Write)> sections = new();

    internal StateSnapshot(Engine engine) { this.engine = engine; }

    /// <summary>
    /// Add a top-level section; <paramref name="write"/> writes exactly one JSON value. A section
    /// of the same name is replaced, so a scene's controller can register again on every load.
    /// </summary>
    public void AddSection(string name, Action<Utf8JsonWriter> write)
    {
        if (name is "scene" or "timeScale" or "objects" or "texts") throw new ArgumentException($"'{name}' is a built-in part of the snapshot", nameof(name));
        RemoveSection(name);
        sections.Add((name, write));
    }

    public void RemoveSection(string name) => sections.RemoveAll(s => s.Name == name);

    public void WriteTo(Utf8JsonWriter w)
    {
        var scene = engine.Scenes.Active;
        w.WriteStartObject();
        w.WriteStartObject("scene");
        w.WriteString("name", scene.Name);
        w.WriteNumber("index", scene.Index);
        w.WriteEndObject();
        WriteNumber(w, "timeScale", engine.Time.Scale);
        w.WriteStartArray("objects");
        WriteObjects(w, scene);
        WriteObjects(w, engine.Scenes.KeepAliveScene);
        w.WriteEndArray();
        w.WriteStartObject("texts");
        foreach (var (name, text) in VisibleTexts()) w.WriteString(name, text);
        w.WriteEndObject();
        foreach (var (name, write) in sections.ToArray())
        {
            w.WritePropertyName(name);
            w.WriteRawValue(RenderSection(name, write), skipInputValidation: true);
        }
        w.WriteEndObject();
    }

    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true })) WriteTo(w);
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Write the snapshot to a file, whole or not at all (a reader never sees half of one); throws an I/O error saying why not.</summary>
    public void Save(string path) => OutputFile.Write(path, System.Text.Encoding.UTF8.GetBytes(ToJson()));

    // A provider that throws or writes broken JSON spoils only its own section.
    byte[] RenderSection(string name, Action<Utf8JsonWriter> write)
    {
        try
        {
            var buffer = new ArrayBufferWriter<byte>();
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true })) write(w);
            using var check = JsonDocument.Parse(buffer.WrittenMemory);
            return buffer.WrittenSpan.ToArray();
        }
        catch (Exception e)
        {
            engine.ReportError(null, $"state section '{name}'", e);
            var buffer = new ArrayBufferWriter<byte>();
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                w.WriteString("error", e.Message);
                w.WriteEndObject();
            }
            return buffer.WrittenSpan.ToArray();
        }
    }

    /// <summary>
    /// Every text drawn now, by its object's name: screen labels under a live canvas and texts on
    /// the sprite layer, enabled, active, not empty and not fully transparent. When two objects
    /// share a name, the first one (in the active scene, then the keep-alive ones) is kept.
    /// </summary>
    public IReadOnlyList<(string Name, string Text)> VisibleTexts()
    {
        var found = new List<(string, string)>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in new[] { engine.Scenes.Active, engine.Scenes.KeepAliveScene })
            foreach (var o in scene.AllObjects)
            {
                if (!o.ActiveInScene || o.IsDestroyed || names.Contains(o.Name)) continue;
                if (ShownText(o) is { } text && names.Add(o.Name)) found.Add((o.Name, text));
            }
        return found;
    }

    static string? ShownText(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is Text t && t.Value.Length > 0 && t.Color.A > 0 && t.Canvas is { IsActiveAndEnabled: true }) return t.Value;
            if (c is TextMesh2D m && m.Text.Length > 0 && m.Color.A > 0) return m.Text;
        }
        return null;
    }

    static void WriteObjects(Utf8JsonWriter w, Scene scene)
    {
        foreach (var o in scene.AllObjects)
        {
            if (!o.ActiveInScene || o.IsDestroyed) continue;
            w.WriteStartObject();
            w.WriteString("name", o.Name);
            w.WriteStartArray("position");
            var p = o.Transform.LocalPosition;
            WriteNumber(w, p.X); WriteNumber(w, p.Y); WriteNumber(w, p.Z);
            w.WriteEndArray();
            w.WriteEndObject();
        }
    }

    // JSON has no NaN or infinity; a broken position shows as null rather than breaking the file
    static void WriteNumber(Utf8JsonWriter w, float v)
    {
        if (float.IsFinite(v)) w.WriteNumberValue(v); else w.WriteNullValue();
    }

    static void WriteNumber(Utf8JsonWriter w, string name, float v)
    {
        w.WritePropertyName(name);
        WriteNumber(w, v);
    }
}
