using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// The catalogue viewer (--scene catalogue [--pack NAME]): one pack's models turning on a grid, each with its
/// name, seen from above as in play. An unknown pack falls back to "Default" with a warning.
/// </summary>
public static class CatalogueScene
{
    /// <summary>The pack asked for on the command line; <see cref="TakePackOption"/> fills it.</summary>
    public static string RequestedPack { get; set; } = PackCatalogue.DefaultPack;

    public const float CameraHeight = 16f;


    /// <summary>Removes "--pack NAME" from the arguments (the game's own options do not know it) and keeps the name.</summary>
    public static string[] TakePackOption(string[] args)
    {
        int at = Array.IndexOf(args, "--pack");
        if (at < 0) return args;
        if (at + 1 < args.Length) RequestedPack = args[at + 1];
        return [.. args.Take(at), .. args.Skip(at + 2)];
    }

    public static void Build(Scene scene) => Build(scene, RequestedPack);

    public static void Build(Scene scene, string pack)
    {
        if (!PackCatalogue.Names.Contains(pack))
        {
            Log.Warning($"There is no pack '{pack}'; showing {PackCatalogue.DefaultPack}. Packs: Default, Pack01 ... Pack142.");
            pack = PackCatalogue.DefaultPack;
        }
        var models = ModelCatalogue.LoadPack(pack);
        // The viewer looks down like the play area, a little closer.
        PlayArea.AddCameraAndLight(scene, CameraHeight);

        // The grid whose cells come out biggest on this screen: two columns of four for a pack, more for Default.
        float visibleHeight = 2f * CameraHeight * MathF.Tan(30f * MathF.PI / 180f);
        float visibleWidth = visibleHeight * scene.Screen.Aspect;
        int columns = 1;
        float cell = 0f;
        for (int c = 1; c <= 8; c++)
        {
            int r = Math.Max(1, (models.Count + c - 1) / c);
            float size = MathF.Min(visibleWidth * 0.96f / c, visibleHeight * 0.88f / r);
            if (size > cell) (cell, columns) = (size, c);
        }
        int rows = Math.Max(1, (models.Count + columns - 1) / columns);
        float scale = MathF.Min(cell / 1.7f, 2.6f);

        var title = new SceneObject("Title", scene);
        title.Transform.Position = new Vector3(0f, 0f, visibleHeight * 0.5f - 0.6f);
        string theme = models.Count > 0 ? models[0].Theme : "";
        title.AddComponent(new CatalogueLabel { Text = theme.Length > 0 ? $"{pack}: {theme}" : $"{pack}: {models.Count} models", MaxWidth = visibleWidth * 0.9f });

        for (int i = 0; i < models.Count; i++)
        {
            float x = (i % columns - (columns - 1) * 0.5f) * cell;
            float z = ((rows - 1) * 0.5f - i / columns) * cell - 0.45f;
            var model = models[i];
            var holder = new SceneObject(model.Name, scene);
            holder.Transform.Position = new Vector3(x, scale * 0.6f, z + cell * 0.08f);
            holder.Transform.LocalScale = new Vector3(scale);
            holder.AddComponent(new MeshRenderer { Mesh = model.DetailMesh });
            holder.AddComponent(new Turntable { Phase = i * 37f });

            var label = new SceneObject(model.Name + " label", scene);
            label.Transform.Position = new Vector3(x, 0f, z - cell * 0.42f);
            label.AddComponent(new CatalogueLabel { Text = CatalogueLabel.Spaced(model.Name), MaxWidth = cell * 0.96f });
        }
    }
}
