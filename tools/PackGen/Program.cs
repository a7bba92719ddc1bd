using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Pairfall.Engine.Json;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.PackGen;

/// <summary>
/// Writes the model data of the game: the "Default" pack, the 142 themed packs, the tutorial models and the
/// play-area pieces. Run from the repository root: <c>dotnet run --project tools/PackGen [-- ASSETS_DIR]</c>.
/// The output is the same on every run, so a diff shows exactly what a change of a recipe did.
/// </summary>
public static class Program
{
    private const int PackCount = 142;
    private const int TriangleBudget = 1000;
    private const int VertexBudget = 600;

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--preview") return PreviewSheets(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == "--footprints") return Footprints();
        if (args.Length > 0 && args[0] == "--closest-variants") return ClosestVariants(args.Length > 1 ? int.Parse(args[1]) : 30);
        string assets = args.Length > 0 ? args[0] : Path.Combine(Directory.GetCurrentDirectory(), "assets");
        if (!Directory.Exists(assets))
        {
            Console.Error.WriteLine($"no assets folder at {assets}; run from the repository root or pass the folder");
            return 2;
        }
        PackColours.Report = true;
        var names = new HashSet<string>(StringComparer.Ordinal);
        int problems = 0, models = 0, vertices = 0, maxVertices = 0, maxTriangles = 0;

        void Write(string folder, string theme, IReadOnlyList<ModelDescription> list, int variantOf = 0)
        {
            foreach (var m in list)
            {
                if (!names.Add(m.Name)) { Console.Error.WriteLine($"{folder}: name {m.Name} is used twice"); problems++; }
                if (!m.Name.All(char.IsAsciiLetterOrDigit)) { Console.Error.WriteLine($"{folder}: name \"{m.Name}\" should be letters and digits only"); problems++; }
                var built = ModelMeshBuilder.Build(m);
                int v = built.Mesh.VertexCount, t = built.Mesh.TriangleCount;
                if (t > TriangleBudget || v > VertexBudget) { Console.Error.WriteLine($"{folder}/{m.Name}: {v} vertices, {t} triangles"); problems++; }
                models++;
                vertices += v;
                maxVertices = Math.Max(maxVertices, v);
                maxTriangles = Math.Max(maxTriangles, t);
            }
            string dir = Path.Combine(assets, folder.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, "models.json"), Format(theme, list, variantOf));
        }

        Write("Packs/Default", "Everyday things", DefaultPack.Models());
        for (int k = 1; k <= PackCount; k++)
        {
            var family = Families.ForPack(k, out int variant);
            var list = family.Build(variant, out string theme);
            Write("Packs/Pack" + k.ToString("00"), theme, list, Families.OriginalPack(k));
        }
        Write("Models/Tutorial", "Tutorial", TutorialModels.Models());
        names.Clear();
        Write("Models/Scene", "Play area", ScenePieces.Models());
        Console.WriteLine($"models: {models}, mean vertices {vertices / Math.Max(1, models)}, most vertices {maxVertices}, most triangles {maxTriangles}, {Footprint.Changed} standing or thin ones laid down or widened");
        return problems == 0 ? 0 : 1;
    }

    /// <summary>
    /// Contact sheets of packs for review: <c>--preview OUT_DIR Default 1 17 ...</c> (pack numbers); join packs
    /// with '+' (<c>51+52+53+54</c>) to put them on one sheet, a pack to a pair of rows.
    /// </summary>
    private static int PreviewSheets(string[] args)
    {
        string dir = args.Length > 0 ? args[0] : ".";
        Directory.CreateDirectory(dir);
        foreach (string which in args.Skip(1))
        {
            var packs = which.Split('+').Select(PreviewModels).ToArray();
            const int columns = 8;
            int rows = packs.Sum(list => (list.Count + columns - 1) / columns * 2);
            var sheet = new Preview(columns, rows, 150);
            int row = 0;
            foreach (var list in packs)
            {
                for (int i = 0; i < list.Count; i++)
                {
                    var mesh = ModelMeshBuilder.Build(list[i]).Mesh;
                    sheet.Draw(mesh, i % columns, row + i / columns * 2, 0f);
                    sheet.Draw(mesh, i % columns, row + i / columns * 2 + 1, 55f, 30f);
                }
                row += (list.Count + columns - 1) / columns * 2;
            }
            sheet.Save(Path.Combine(dir, $"sheet-{which}.png"));
        }
        return 0;
    }

    /// <summary>
    /// For review: the models of returning themes whose two variants are least apart in outline (the sorted
    /// sides of their bounds, each over the largest), so their recipes can be given a detail of their own.
    /// </summary>
    private static int ClosestVariants(int count)
    {
        var rows = new List<(float Gap, string Name)>();
        for (int k = 1; k <= PackCount; k++)
        {
            var family = Families.ForPack(k, out int variant);
            if (variant == 0) continue;
            var first = family.Build(0, out _);
            var later = family.Build(variant, out _);
            for (int i = 0; i < first.Count; i++)
                rows.Add((Vector3.Distance(Outline(first[i]), Outline(later[i])), $"Pack{k:00} {later[i].Name}"));
        }
        foreach (var (gap, name) in rows.OrderBy(r => r.Gap).Take(count)) Console.WriteLine($"{gap:0.000} {name}");
        return 0;
    }

    /// <summary>For review: every pack model's top-view sides (long, narrow) in units, narrowest first.</summary>
    private static int Footprints()
    {
        var rows = new List<(float Long, float Narrow, string Name)>();
        void Add(string pack, ModelDescription m)
        {
            var (longSide, narrow) = Footprint.TopSides(m);
            rows.Add((longSide, narrow, $"{pack} {m.Name}"));
        }
        foreach (var m in DefaultPack.Models()) Add("Default", m);
        for (int k = 1; k <= PackCount; k++)
            foreach (var m in Families.ForPack(k, out int variant).Build(variant, out _)) Add($"Pack{k:00}", m);
        foreach (var (longSide, narrow, name) in rows.OrderBy(r => r.Narrow)) Console.WriteLine($"{longSide:0.00} x {narrow:0.00} {name}");
        return 0;
    }

    private static Vector3 Outline(ModelDescription model)
    {
        var mesh = ModelMeshBuilder.Build(model).Mesh;
        var size = mesh.BoundsMax - mesh.BoundsMin;
        float[] sides = [size.X, size.Y, size.Z];
        Array.Sort(sides);
        return new Vector3(sides[0], sides[1], sides[2]) / sides[2];
    }

    private static IReadOnlyList<ModelDescription> PreviewModels(string which) => which switch
    {
        "Default" => DefaultPack.Models(),
        "Tutorial" => TutorialModels.Models(),
        _ => Families.ForPack(int.Parse(which), out int variant).Build(variant, out _),
    };

    /// <summary>One part per line: long enough to read, short enough to review.</summary>
    private static string Format(string theme, IReadOnlyList<ModelDescription> models, int variantOf)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"theme\": ").Append(JsonTree.Write(JsonValue.Create(theme))).Append(",\n");
        // A variant pack names the pack it brings back: the game keeps a model and its variant out of one level.
        if (variantOf > 0) sb.Append("  \"variantOf\": \"Pack").Append(variantOf.ToString("00")).Append("\",\n");
        sb.Append("  \"models\": [\n");
        for (int i = 0; i < models.Count; i++)
        {
            var obj = ModelJson.WriteModel(models[i]);
            var parts = (JsonArray)obj["parts"]!;
            obj.Remove("parts");
            var anchors = obj["anchors"];
            obj.Remove("anchors");
            obj.Remove("note");
            string head = JsonTree.Write(obj);
            sb.Append("    ").Append(head[..^1]).Append(", \"parts\": [\n");
            for (int p = 0; p < parts.Count; p++)
                sb.Append("      ").Append(JsonTree.Write(parts[p])).Append(p < parts.Count - 1 ? ",\n" : "\n");
            sb.Append("    ]");
            if (anchors is not null) sb.Append(", \"anchors\": ").Append(JsonTree.Write(anchors));
            sb.Append('}').Append(i < models.Count - 1 ? ",\n" : "\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }
}
