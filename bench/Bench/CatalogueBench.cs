/*
 * Times the loading of the model packs twice in one process and totals the size of what was
 * loaded. The first pass covers Preload and the walk over each pack's models. The cache is then
 * cleared and Preload alone is timed again as the warm figure, so the two times do not cover quite
 * the same work.
 */
using System.Diagnostics;
using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Bench;

/// <summary>
/// <c>catalogue [--packs N]</c>: loads "Default" and the first N packs (20 by default) from the data files into
/// meshes and collider points, as a start-up does, and prints one JSON line. Goal: under 300 ms.
/// </summary>
public static class CatalogueBench
{
    public static int Run(BenchOptions options)
    {
        // A request above 142 is lowered without a message. One more name is taken than packs
        // asked for, and the JSON reports that total: the default 20 prints 21.
        int packs = Math.Min(options.GetInt("packs", 20, min: 0), 142);
        Log.ToConsole = false;
        var names = PackCatalogue.Names.Take(packs + 1).ToArray();
        var clock = Stopwatch.StartNew();
        ModelCatalogue.Preload(names.Select(n => ModelCatalogue.PacksFolder + n));
        int models = 0, vertices = 0, triangles = 0, maxVertices = 0, maxTriangles = 0, maxPoints = 0;
        foreach (var name in names)
        {
            foreach (var model in ModelCatalogue.LoadPack(name))
            {
                models++;
                vertices += model.Mesh.VertexCount;
                triangles += model.Mesh.TriangleCount;
                maxVertices = Math.Max(maxVertices, model.Mesh.VertexCount);
                maxTriangles = Math.Max(maxTriangles, model.Mesh.TriangleCount);
                maxPoints = Math.Max(maxPoints, model.ColliderPoints.Length);
            }
        }
        double ms = clock.Elapsed.TotalMilliseconds;
        ModelCatalogue.ClearCache();
        clock.Restart();
        ModelCatalogue.Preload(names.Select(n => ModelCatalogue.PacksFolder + n));
        double warm = clock.Elapsed.TotalMilliseconds;
        string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
        // The means are integer divisions, so 1000 vertices over 3 models print 333. Math.Max
        // keeps the divisor at 1 when no model was loaded.
        Console.WriteLine($"{{\"bench\":\"catalogue\",\"packs\":{names.Length},\"models\":{models},\"load_ms\":{F(ms)},\"goal_ms\":300,\"warm_load_ms\":{F(warm)}," +
            $"\"mean_vertices\":{vertices / Math.Max(1, models)},\"max_vertices\":{maxVertices},\"mean_triangles\":{triangles / Math.Max(1, models)}," +
            $"\"max_triangles\":{maxTriangles},\"max_collider_points\":{maxPoints}}}");
        return 0;
    }
}
