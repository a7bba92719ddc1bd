/*
 * Turns a JSON tree into a ModelDescription and back, working on nodes rather than text. ReadModel
 * takes the name, then the anchors and parts, handing each value to a small reader that returns a
 * default for an absent member and throws FormatException for a malformed one. WriteModel mirrors
 * it and leaves out most members that equal their defaults, so the defaults in the readers and the
 * conditions in the writers must change together. Nothing is shared between calls.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>
/// Reads and writes model descriptions as JSON. A model is
/// <c>{"name": "Apple", "scale": 1, "parts": [...], "anchors": {"Tip": [0, 1, 0]}}</c>; a part is
/// <c>{"shape": "sphere", "size": [1, 1, 1], "offset": [0, 0, 0], "rotation": [0, 0, 0], "color": "#e53935"}</c>
/// with the optional members "smooth", "segments", "top", "radius", "arc" and "points" ([[x, y], ...]).
/// A size may be one number for all three axes. Members left out take their defaults.
/// </summary>
public static class ModelJson
{
    /// <summary>
    /// The name is read first, outside the try, so that later errors can quote it: a bad size comes
    /// out as "model 'Apple': part 2 size must be a number or three numbers". A missing or blank
    /// name and an empty parts list are errors, whereas anchors that are not an object, or a note
    /// that is not a string, count as absent.
    /// </summary>
    public static ModelDescription ReadModel(JsonNode? node)
    {
        if (node is not JsonObject obj) throw new FormatException("a model must be a JSON object");
        string name = (obj["name"] as JsonValue)?.TryGetValue(out string? n) == true && !string.IsNullOrWhiteSpace(n)
            ? n : throw new FormatException("a model needs a name");
        try
        {
            if (obj["parts"] is not JsonArray parts || parts.Count == 0) throw new FormatException("no parts");
            var anchors = new Dictionary<string, Vector3>();
            if (obj["anchors"] is JsonObject anchorObj)
                foreach (var (key, value) in anchorObj) anchors[key] = ReadVector(value, "anchor " + key, Vector3.Zero);
            // ToArray makes the parts be read here. Left as a lazy Select, they would be read
            // after the try had ended, and their errors would lack the model's name.
            return new ModelDescription
            {
                Name = name,
                Scale = ReadFloat(obj["scale"], "scale", 1f),
                Parts = parts.Select((p, i) => ReadPart(p, i)).ToArray(),
                Anchors = anchors,
                Note = (obj["note"] as JsonValue)?.TryGetValue(out string? note) == true ? note : null,
            };
        }
        catch (FormatException e)
        {
            throw new FormatException($"model '{name}': {e.Message}", e);
        }
    }

    /// <summary>
    /// Numbers go through Round, so a scale of 1.00001 is written as 1. The scale is stored beside
    /// the parts and anchors, not multiplied into them.
    /// </summary>
    public static JsonObject WriteModel(ModelDescription model)
    {
        var obj = new JsonObject { ["name"] = model.Name };
        if (model.Note is not null) obj["note"] = model.Note;
        if (model.Scale != 1f) obj["scale"] = Round(model.Scale);
        var parts = new JsonArray();
        foreach (var part in model.Parts) parts.Add(WritePart(part));
        obj["parts"] = parts;
        if (model.Anchors.Count > 0)
        {
            var anchors = new JsonObject();
            foreach (var (key, value) in model.Anchors) anchors[key] = Vector(value);
            obj["anchors"] = anchors;
        }
        return obj;
    }

    /// <summary>
    /// The index counts from 0 but messages count from 1. A "smooth" that is missing or not a
    /// boolean stays null, which WritePart keeps distinct from false by leaving the member out.
    /// </summary>
    private static ModelPart ReadPart(JsonNode? node, int index)
    {
        if (node is not JsonObject p) throw new FormatException($"part {index + 1} must be a JSON object");
        string label = $"part {index + 1}";
        string shapeText = (p["shape"] as JsonValue)?.TryGetValue(out string? s) == true ? s : "";
        // Enum.TryParse also accepts digits, so without the second test the text "0" would pass as
        // a shape.
        if (!Enum.TryParse<PartShape>(shapeText, ignoreCase: true, out var shape) || int.TryParse(shapeText, out _))
            throw new FormatException($"{label} has an unknown shape '{shapeText}'");
        bool? smooth = p["smooth"] is JsonValue sv && sv.TryGetValue(out bool b) ? b : null;
        return new ModelPart
        {
            Shape = shape,
            Size = ReadVector(p["size"], label + " size", Vector3.One),
            Offset = ReadVector(p["offset"], label + " offset", Vector3.Zero),
            Rotation = ReadVector(p["rotation"], label + " rotation", Vector3.Zero),
            Color = ReadColor(p["color"], label),
            Smooth = smooth,
            Segments = (int)ReadFloat(p["segments"], label + " segments", 0f),
            Top = ReadFloat(p["top"], label + " top", 1f),
            Radius = ReadFloat(p["radius"], label + " radius", 0f),
            Arc = ReadFloat(p["arc"], label + " arc", 360f),
            Points = ReadPoints(p["points"], label),
        };
    }

    /// <summary>
    /// Shape, size and colour are written even at their defaults; the rest only when they differ
    /// from what ReadPart would fill in.
    /// </summary>
    private static JsonObject WritePart(ModelPart part)
    {
        var obj = new JsonObject { ["shape"] = part.Shape.ToString().ToLowerInvariant() };
        // One number stands for three equal axes, which ReadVector spreads out again. The
        // comparison is made before rounding, so nearly equal axes still give a list.
        obj["size"] = part.Size.X == part.Size.Y && part.Size.Y == part.Size.Z ? Round(part.Size.X) : Vector(part.Size);
        if (part.Offset != Vector3.Zero) obj["offset"] = Vector(part.Offset);
        if (part.Rotation != Vector3.Zero) obj["rotation"] = Vector(part.Rotation);
        obj["color"] = $"#{part.Color.R:x2}{part.Color.G:x2}{part.Color.B:x2}";
        if (part.Smooth is bool smooth) obj["smooth"] = smooth;
        if (part.Segments > 0) obj["segments"] = part.Segments;
        if (part.Top != 1f) obj["top"] = Round(part.Top);
        if (part.Radius != 0f) obj["radius"] = Round(part.Radius);
        if (part.Arc != 360f) obj["arc"] = Round(part.Arc);
        if (part.Points.Count > 0)
        {
            var points = new JsonArray();
            foreach (var pt in part.Points) points.Add(new JsonArray(Round(pt.X), Round(pt.Y)));
            obj["points"] = points;
        }
        return obj;
    }

    /// <summary>
    /// An absent member and a JSON null both arrive as null and give the fallback. Otherwise the
    /// value must be a finite number strictly between -1e6 and 1e6.
    /// </summary>
    private static float ReadFloat(JsonNode? node, string what, float fallback)
    {
        if (node is null) return fallback;
        if (node is JsonValue v && v.TryGetValue(out double d) && double.IsFinite(d) && Math.Abs(d) < 1e6) return (float)d;
        throw new FormatException($"{what} must be a number");
    }

    /// <summary>
    /// A single value fills all three axes, so 2 becomes (2, 2, 2). In a list of three, a null
    /// entry counts as 0.
    /// </summary>
    private static Vector3 ReadVector(JsonNode? node, string what, Vector3 fallback)
    {
        if (node is null) return fallback;
        if (node is JsonValue) return new Vector3(ReadFloat(node, what, 0f));
        if (node is JsonArray a && a.Count == 3)
            return new Vector3(ReadFloat(a[0], what, 0f), ReadFloat(a[1], what, 0f), ReadFloat(a[2], what, 0f));
        throw new FormatException($"{what} must be a number or three numbers");
    }

    private static Rgba32 ReadColor(JsonNode? node, string label)
    {
        if (node is null) return Rgba32.White;
        string text = (node as JsonValue)?.TryGetValue(out string? s) == true ? s : "";
        // "#e53935" parses to 0xe53935; shifting by 16, 8 and 0 and keeping the low byte gives
        // 229, 57 and 53.
        if (text.Length == 7 && text[0] == '#' && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb))
            return new Rgba32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        throw new FormatException($"{label} colour '{text}' is not of the form #rrggbb");
    }

    private static Vector2[] ReadPoints(JsonNode? node, string label)
    {
        if (node is null) return [];
        // The count is checked before the array is allocated, so an overlong list costs nothing
        // here.
        if (node is not JsonArray a || a.Count > 256) throw new FormatException($"{label} points must be a list of at most 256 pairs");
        var result = new Vector2[a.Count];
        for (int i = 0; i < a.Count; i++)
        {
            if (a[i] is not JsonArray pair || pair.Count != 2) throw new FormatException($"{label} point {i + 1} must be two numbers");
            result[i] = new Vector2(ReadFloat(pair[0], label + " point", 0f), ReadFloat(pair[1], label + " point", 0f));
        }
        return result;
    }

    private static JsonArray Vector(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));

    /// <summary>Four decimals: enough for shapes a unit across, and the files stay short and stable.</summary>
    private static JsonNode Round(float v)
    {
        // Widening a float exposes its noise (0.1f becomes 0.10000000149), which the rounding
        // removes. Whole values become ints, so a tiny negative gives 0 rather than -0; the 1e6
        // bound keeps that cast in range.
        double r = Math.Round(v, 4);
        return r == Math.Floor(r) && Math.Abs(r) < 1e6 ? JsonValue.Create((int)r) : JsonValue.Create(r);
    }
}
