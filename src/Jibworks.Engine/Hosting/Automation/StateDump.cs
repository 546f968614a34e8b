using System.Text.Json;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Timing;

namespace Jibworks.Engine.Hosting.Automation;

/// <summary>
/// The JSON snapshot behind the script's "dump" command: what tests and tools look at instead of pixels.
/// Key order is fixed and records are sorted, so two runs with the same script and seed give the same bytes.
/// </summary>
public static class StateDump
{
    /// <summary>How many of the most recent log lines a dump carries.</summary>
    public const int LogLines = 100;

    public static void WriteFile(string path, GameRuntime runtime, IPreferenceReader? prefs)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Written beside the target and moved over it: a reader polling for the file never sees half of it.
        string temp = path + ".tmp";
        using (var stream = File.Create(temp))
            Write(stream, runtime, prefs);
        File.Move(temp, path, overwrite: true);
    }

    public static void Write(Stream stream, GameRuntime runtime, IPreferenceReader? prefs)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        var scene = runtime.ActiveScene;
        json.WriteStartObject();
        if (scene == null) json.WriteNull("scene");
        else json.WriteString("scene", scene.Name);
        json.WriteNumber("frame", Time.FrameCount);
        json.WriteNumber("time", Time.Now);
        WritePrefs(json, prefs);
        WriteCamera(json);
        WriteObjects(json, scene);
        WriteLog(json);
        json.WriteEndObject();
    }

    private static void WritePrefs(Utf8JsonWriter json, IPreferenceReader? prefs)
    {
        json.WriteStartObject("prefs");
        if (prefs != null)
        {
            var records = prefs.ReadAll().ToList();
            records.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
            foreach (var (key, text) in records)
            {
                json.WritePropertyName(key);
                WriteRecord(json, text);
            }
        }
        json.WriteEndObject();
    }

    /// <summary>A record as its parsed JSON, so tests can walk into it; its text when it is not JSON.</summary>
    private static void WriteRecord(Utf8JsonWriter json, string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            doc.RootElement.WriteTo(json);
        }
        catch (JsonException)
        {
            json.WriteStringValue(text);
        }
    }

    private static void WriteCamera(Utf8JsonWriter json)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            json.WriteNull("camera");
            return;
        }
        var p = camera.Transform.Position;
        json.WriteStartObject("camera");
        Number(json, "x", p.X);
        Number(json, "y", p.Y);
        Number(json, "zoom", camera.OrthographicSize);
        json.WriteEndObject();
    }

    private static void WriteObjects(Utf8JsonWriter json, Scene? scene)
    {
        json.WriteStartArray("objects");
        scene?.ForEachObject(obj =>
        {
            var t = obj.Transform;
            var p = t.Position;
            json.WriteStartObject();
            json.WriteString("path", t.Path);
            json.WriteString("name", obj.Name);
            json.WriteBoolean("active", obj.ActiveInHierarchy);
            Number(json, "x", p.X);
            Number(json, "y", p.Y);
            Number(json, "rotation", t.Rotation);
            json.WriteStartArray("components");
            foreach (var c in obj.Components) json.WriteStringValue(c.GetType().Name);
            json.WriteEndArray();
            json.WriteEndObject();
        });
        json.WriteEndArray();
    }

    private static void WriteLog(Utf8JsonWriter json)
    {
        json.WriteStartArray("log");
        foreach (var line in Log.Lines(LogLines))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", line.Frame);
            json.WriteString("level", line.Level.ToString());
            json.WriteString("text", line.Text);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    // JSON has no NaN or infinity; a broken transform shows as null instead of failing the dump.
    private static void Number(Utf8JsonWriter json, string name, float value)
    {
        if (float.IsFinite(value)) json.WriteNumber(name, value);
        else json.WriteNull(name);
    }
}
